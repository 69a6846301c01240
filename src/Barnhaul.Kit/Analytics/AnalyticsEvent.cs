using System.Text.Json;
using System.Text.Json.Serialization;

namespace Barnhaul.Kit;

/// <summary>One logged event as it stands in the events file: UTC time, event name and the run that sent it.</summary>
public sealed record AnalyticsEvent(
    [property: JsonPropertyName("time")] DateTime Time,
    [property: JsonPropertyName("event")] string Name,
    [property: JsonPropertyName("run")] string Run)
{
    /// <summary>The event as one line of JSON, without the line end.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, AnalyticsEventJson.Default.AnalyticsEvent);

    /// <summary>Reads a line written by <see cref="ToJson"/>; false for anything else (a torn or foreign line).</summary>
    public static bool TryParse(string line, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnalyticsEvent? e)
    {
        e = null;
        try { e = JsonSerializer.Deserialize(line, AnalyticsEventJson.Default.AnalyticsEvent); }
        catch (JsonException) { }
        return e is { Name: not null, Run: not null };
    }
}

[JsonSerializable(typeof(AnalyticsEvent))]
internal sealed partial class AnalyticsEventJson : JsonSerializerContext;
