using System.Globalization;

namespace Barnhaul.Game;

/// <summary>
/// One kind of analytics event name: a fixed prefix and one part, or two parts with fixed text
/// between them. The game builds its names with these and the summary reads them back with the
/// same ones, so a name is spelled in one place.
/// </summary>
public sealed class EventName(string prefix, string between = "")
{
    public string Prefix => prefix;

    public string Of(string part) => prefix + part;

    public string Of(int part) => prefix + part;

    public string Of(string first, string second) => prefix + first + between + second;

    public string Of(int first, int second) => prefix + first + between + second;

    /// <summary>The part after the prefix; false for a name of another kind.</summary>
    public bool TryRead(string name, out string part)
    {
        bool ours = name.StartsWith(prefix, StringComparison.Ordinal);
        part = ours ? name[prefix.Length..] : "";
        return ours;
    }

    public bool TryRead(string name, out int part)
    {
        part = 0;
        return TryRead(name, out string text) && TryNumber(text, out part);
    }

    /// <summary>The two parts, split where the text between first appears.</summary>
    public bool TryRead(string name, out string first, out string second)
    {
        first = second = "";
        if (!TryRead(name, out string rest)) return false;
        int at = rest.IndexOf(between, StringComparison.Ordinal);
        if (between.Length == 0 || at < 0) return false;
        first = rest[..at];
        second = rest[(at + between.Length)..];
        return true;
    }

    public bool TryRead(string name, out int first, out int second)
    {
        first = second = 0;
        return TryRead(name, out string a, out string b) && TryNumber(a, out first) && TryNumber(b, out second);
    }

    static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
