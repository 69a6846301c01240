namespace Barnhaul.Kit;

/// <summary>Result of the analytics service's start-up check.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableOther }
