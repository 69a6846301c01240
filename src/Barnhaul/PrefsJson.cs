using System.Globalization;
using System.Text.Json;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>
/// The save store as one JSON object of key and value, as `prefs export` writes it and `prefs import`
/// reads it back. A float that JSON has no number for is written as the text "NaN", "Infinity" or
/// "-Infinity".
/// </summary>
static class PrefsJson
{
    static readonly Dictionary<string, float> NamedFloats = new(StringComparer.Ordinal)
    {
        ["NaN"] = float.NaN,
        ["Infinity"] = float.PositiveInfinity,
        ["-Infinity"] = float.NegativeInfinity,
    };

    /// <summary>
    /// The entries as a JSON object, in the order given. An entry that an import would refuse (a key
    /// the game does not know, a value of another type than its key's) is left out and named in <paramref name="leftOut"/>.
    /// </summary>
    public static byte[] Write(IEnumerable<PrefEntry> entries, out List<string> leftOut)
    {
        leftOut = [];
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                var type = PrefKeys.TypeOf(key);
                if (type != value.Type)
                {
                    // the game reads such an entry as its default, so the save loses nothing by it
                    leftOut.Add(type == null ? $"\"{key}\" (not a key of the game)" : $"\"{key}\" (holds {Cli.TypeName(value.Type)} where the game reads {Cli.TypeName(type.Value)})");
                    continue;
                }
                switch (value.Type)
                {
                    case PrefType.Int: w.WriteNumber(key, value.Int); break;
                    case PrefType.Float when float.IsFinite(value.Float): w.WriteNumber(key, value.Float); break;
                    case PrefType.Float: w.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(key, value.String); break;
                }
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a JSON object of known keys, each value of its key's type; on the first problem, false with the reason.</summary>
    public static bool TryRead(string json, out List<PrefEntry> entries, out string error)
    {
        entries = [];
        error = "";
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false }); }
        catch (JsonException e)
        {
            error = $"not valid JSON ({e.Message})";
            return false;
        }
        catch (InvalidOperationException)
        {
            // met while the names are compared for duplicates
            error = HalfCharacter;
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file must hold one JSON object of keys and values";
                return false;
            }
            try
            {
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    var type = PrefKeys.TypeOf(p.Name);
                    if (type == null)
                    {
                        error = $"unknown key \"{p.Name}\"";
                        return false;
                    }
                    if (!TryValue(p.Value, type.Value, out var value))
                    {
                        error = $"\"{p.Name}\" must be {Describe(type.Value)}, got {p.Value.GetRawText()}";
                        return false;
                    }
                    entries.Add(new PrefEntry(p.Name, value));
                }
            }
            catch (InvalidOperationException)
            {
                // the parser lets "\ud800" through; only reading it as text finds the missing half
                error = HalfCharacter;
                entries.Clear();
                return false;
            }
        }
        return true;
    }

    const string HalfCharacter = "not valid JSON (a \\u escape stands for half a character)";

    static bool TryValue(JsonElement e, PrefType type, out PrefValue value)
    {
        value = default;
        switch (type)
        {
            case PrefType.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i):
                value = PrefValue.FromInt(i);
                return true;
            case PrefType.Float when e.ValueKind == JsonValueKind.Number && float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f):
                value = PrefValue.FromFloat(f);
                return true;
            case PrefType.Float when e.ValueKind == JsonValueKind.String && NamedFloats.TryGetValue(e.GetString()!, out float named):
                value = PrefValue.FromFloat(named);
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
        PrefType.Float => "a number (or \"NaN\", \"Infinity\", \"-Infinity\")",
        _ => "a text",
    };
}
