namespace Barnhaul.Engine;

/// <summary>Whether the device reaches a network.</summary>
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
