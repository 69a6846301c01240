namespace Barnhaul.Engine;

/// <summary>The type a stored preference value has.</summary>
public enum PrefType
{
    /// <summary>A 32-bit signed integer (booleans are 0 and 1).</summary>
    Int,

    /// <summary>A 32-bit float.</summary>
    Float,

    /// <summary>A string.</summary>
    String,
}
