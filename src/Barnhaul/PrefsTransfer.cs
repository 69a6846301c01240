/*
 * Moves the save store to and from a JSON file for the two `prefs` subcommands. Export runs inside
 * withStore: ToJson turns the store into text and the text goes to the file. Import runs the other
 * way in two stages. Read and TryParse first turn the whole file into a typed list without
 * touching a store, and only a complete list goes on to withStore and Import. PrefKeys decides
 * which type a key must have, so the form of a number in the file does not choose it.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>
/// `prefs export FILE` and `prefs import FILE`: the save store as one JSON object of key and value.
/// An import checks every key and its type first and changes nothing when any is wrong.
/// </summary>
static class PrefsTransfer
{
    /// <summary>Adds both commands to `prefs`; <paramref name="withStore"/> opens the data folder's store around an action.</summary>
    public static void AddTo(Command prefs, Func<ParseResult, Func<PrefStore, int>, int> withStore)
    {
        var file = new Argument<string>("FILE");
        var export = new Command("export", "Write every stored key and value to a JSON file") { file };
        export.SetAction(p => withStore(p, store => Export(store, p.GetValue(file)!)));
        var import = new Command("import", "Store the keys of a JSON file; any unknown key or wrong type refuses the whole file") { file };
        // the file is read and checked whole before the store is opened
        import.SetAction(p => Read(p.GetValue(file)!) is { } values ? withStore(p, store => Import(store, values)) : ExitCodes.BadArguments);
        prefs.Subcommands.Add(export);
        prefs.Subcommands.Add(import);
    }

    static int Export(PrefStore store, string path)
    {
        try
        {
            // ToJson finishes before WriteAllText opens the file, so a failure while building the
            // text leaves an existing file as it was. The encoding argument false leaves out the
            // byte order mark.
            File.WriteAllText(path, ToJson(store), new UTF8Encoding(false));
            return ExitCodes.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"barnhaul: cannot write \"{path}\": {Cli.FileProblem(e)}");
            return ExitCodes.DataUnusable;
        }
    }

    /// <summary>The file's keys and values, or null with the reason printed.</summary>
    static List<(string Key, PrefValue Value)>? Read(string path)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"barnhaul: cannot read \"{path}\": {Cli.FileProblem(e)}");
            return null;
        }
        if (TryParse(json, out var values, out var error)) return values;
        Console.Error.WriteLine($"barnhaul: {path}: {error}; nothing was imported");
        return null;
    }

    /// <summary>
    /// Sets the keys one at a time in file order and stops at the first refusal; it does not undo
    /// the keys set before that one. The values come from TryParse, so each already has its key's
    /// type.
    /// </summary>
    static int Import(PrefStore store, List<(string Key, PrefValue Value)> values)
    {
        foreach (var (key, value) in values)
        {
            bool written = value.Type switch
            {
                PrefType.Int => store.TrySetInt(key, value.Int),
                PrefType.Float => store.TrySetFloat(key, value.Float),
                _ => store.TrySetString(key, value.String),
            };
            if (!written)
            {
                Console.Error.WriteLine($"barnhaul: the save store refused \"{key}\"; the import stopped there");
                return ExitCodes.DataUnusable;
            }
        }
        return ExitCodes.Success;
    }

    /// <summary>The store as a JSON object, keys in ordinal order, each value in its own type.</summary>
    public static string ToJson(PrefStore store)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, and disposing it flushes. This inner
        // block must therefore close before the buffer is read below, or the text would be cut
        // short.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var e in store.GetEntries())
            {
                switch (e.Value.Type)
                {
                    case PrefType.Int: w.WriteNumber(e.Key, e.Value.Int); break;
                    // JSON has no NaN or infinity, and WriteNumber throws ArgumentException for
                    // them, which Export reports as a failed write. A whole float such as 1 is
                    // written as 1 and still imports as a float, because the key sets the type.
                    case PrefType.Float: w.WriteNumber(e.Key, e.Value.Float); break;
                    default: w.WriteString(e.Key, e.Value.String); break;
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Reads a JSON object of known keys, each value of its key's type; on the first problem, false with the reason.</summary>
    public static bool TryParse(string json, out List<(string Key, PrefValue Value)> values, out string error)
    {
        values = [];
        error = "";
        JsonDocument doc;
        // With duplicates disallowed, {"a":1,"a":2} throws JsonException here and is reported as
        // invalid JSON, so neither value silently wins.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false }); }
        catch (JsonException e)
        {
            error = $"not valid JSON ({e.Message})";
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file must hold one JSON object of keys and values";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var type = PrefKeys.TypeOf(p.Name);
                if (type == null)
                {
                    error = $"unknown key \"{p.Name}\"";
                    return false;
                }
                // The error below quotes the raw text, which is readable only while doc is open.
                // After a failure here, values still holds the entries before the bad one, so a
                // caller should use it only when the result is true.
                if (!TryValue(p.Value, type.Value, out var value))
                {
                    error = $"\"{p.Name}\" must be {Describe(type.Value)}, got {p.Value.GetRawText()}";
                    return false;
                }
                values.Add((p.Name, value));
            }
        }
        return true;
    }

    /// <summary>
    /// A case matches only when both the type and its guard hold; anything else, such as null, true
    /// or a quoted number for an Int key, falls to default and gives false.
    /// </summary>
    static bool TryValue(JsonElement e, PrefType type, out PrefValue value)
    {
        value = default;
        switch (type)
        {
            // The kind is tested first because TryGetInt32 throws on an element that is not a
            // number. It gives false for 3.5 and for 3000000000, which is past the int range.
            case PrefType.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i):
                value = PrefValue.FromInt(i);
                return true;
            // float.TryParse turns a number too large for a float, such as 1e39, into infinity and
            // still succeeds, so IsFinite is what refuses it. The invariant culture keeps the dot
            // as the decimal sign on every machine.
            case PrefType.Float when e.ValueKind == JsonValueKind.Number && float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f):
                value = PrefValue.FromFloat(f);
                return true;
            case PrefType.String when e.ValueKind == JsonValueKind.String:
                value = PrefValue.FromString(e.GetString()!);
                return true;
            default:
                return false;
        }
    }

    static string Describe(PrefType type) => type switch
    {
        PrefType.Int => "a whole number",
        PrefType.Float => "a number",
        _ => "a text",
    };
}
