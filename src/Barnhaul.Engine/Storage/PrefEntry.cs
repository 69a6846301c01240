namespace Barnhaul.Engine;

/// <summary>A key of the store with its value.</summary>
/// <param name="Key">The key, case-sensitive.</param>
/// <param name="Value">The value and its type.</param>
public readonly record struct PrefEntry(string Key, PrefValue Value);
