using System.Globalization;

namespace Barnhaul.Engine;

/// <summary>One stored preference value: a 32-bit integer, a 32-bit float or a string.</summary>
public readonly record struct PrefValue
{
    readonly int intValue;
    readonly float floatValue;
    readonly string? stringValue;

    PrefValue(PrefType type, int intValue, float floatValue, string? stringValue)
    {
        Type = type;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue;
    }

    /// <summary>Which of the three types this value has.</summary>
    public PrefType Type { get; }

    /// <summary>The integer; 0 unless <see cref="Type"/> is <see cref="PrefType.Int"/>.</summary>
    public int Int => intValue;

    /// <summary>The float; 0 unless <see cref="Type"/> is <see cref="PrefType.Float"/>.</summary>
    public float Float => floatValue;

    /// <summary>The string; empty unless <see cref="Type"/> is <see cref="PrefType.String"/>.</summary>
    public string String => stringValue ?? "";

    /// <summary>An integer value.</summary>
    public static PrefValue FromInt(int value) => new(PrefType.Int, value, 0f, null);

    /// <summary>A float value.</summary>
    public static PrefValue FromFloat(float value) => new(PrefType.Float, 0, value, null);

    /// <summary>A string value.</summary>
    public static PrefValue FromString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(PrefType.String, 0, 0f, value);
    }

    /// <summary>The value as text, numbers in the invariant culture (a float in its shortest round-trip form).</summary>
    public override string ToString() => Type switch
    {
        PrefType.Int => intValue.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        _ => String,
    };
}
