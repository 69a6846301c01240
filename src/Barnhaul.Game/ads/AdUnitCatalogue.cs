/*
 * Reads the embedded AdUnits.json into two sets of unit ids, Release and Test. Shipped runs
 * ReadResource, then Parse, and keeps the result in a static field; if either throws, the field
 * stays null and the next access tries again.
 */
using System.Text.Json;

namespace Barnhaul.Game;

/// <summary>The build's unit records, read from the embedded AdUnits.json.</summary>
public sealed class AdUnitCatalogue
{
    public AdmobId Release { get; set; } = new();
    public AdmobId Test { get; set; } = new();

    static AdUnitCatalogue? shipped;

    /// <summary>The records this build ships with, read once.</summary>
    public static AdUnitCatalogue Shipped => shipped ??= Parse(ReadResource());

    public static AdUnitCatalogue Parse(string json)
    {
        // A key that matches no property throws instead of being dropped, so a misspelt name shows
        // at once; letter case is ignored.
        var options = new JsonSerializerOptions { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow, PropertyNameCaseInsensitive = true };
        return JsonSerializer.Deserialize<AdUnitCatalogue>(json, options) ?? throw new InvalidDataException("AdUnits.json is empty.");
    }

    static string ReadResource()
    {
        using var stream = typeof(AdUnitCatalogue).Assembly.GetManifestResourceStream("Barnhaul.Game.ads.AdUnits.json")
            ?? throw new InvalidDataException("AdUnits.json is not in the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
