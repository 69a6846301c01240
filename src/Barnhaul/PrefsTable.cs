using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>The output of "prefs list --all": every key the game knows with its type, default and stored value.</summary>
static class PrefsTable
{
    const string NotStored = "-";

    public static void WriteAll(TextWriter output, PrefStore store)
    {
        output.WriteLine("KEY\tTYPE\tDEFAULT\tSTORED");
        foreach (string key in PrefKeys.All)
        {
            var type = PrefKeys.TypeOf(key)!.Value;
            output.WriteLine($"{key}\t{Cli.TypeName(type)}\t{Show(Default(type))}\t{Stored(store, key, type)}");
        }
        // keys the game does not know, written by hand or by another version
        foreach (var e in store.GetEntries())
            if (PrefKeys.TypeOf(e.Key) == null)
                output.WriteLine($"{Escape(e.Key)}\t{Cli.TypeName(e.Value.Type)}\t{NotStored}\t{Show(e.Value)}");
    }

    static PrefValue Default(PrefType type) => type switch
    {
        PrefType.Int => PrefValue.FromInt(0),
        PrefType.Float => PrefValue.FromFloat(0f),
        _ => PrefValue.FromString(""),
    };

    static string Stored(PrefStore store, string key, PrefType type)
    {
        if (!store.TryGet(key, out var value)) return NotStored;
        // a value of another type reads as the default, so say what it is
        return value.Type == type ? Show(value) : $"{Show(value)} ({Cli.TypeName(value.Type)}, read as the default)";
    }

    static string Show(PrefValue value) => value.Type == PrefType.String ? $"\"{Escape(value.String)}\"" : value.ToString();

    /// <summary>
    /// A key or value as one cell of a tab-separated line: tab, line breaks, other control
    /// characters and the backslash itself written as backslash escapes.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\x1f') && !text.Contains('\\', StringComparison.Ordinal)) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
            escaped.Append(c switch
            {
                '\\' => "\\\\",
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                < ' ' => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        return escaped.ToString();
    }
}
