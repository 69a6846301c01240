/*
 * Tests how ad configuration JSON is read: what AdNetworkConfig refuses and with which message,
 * and how For combines settings for a placement path. Parse takes the text itself and Load takes a
 * file path; both report failure as AdConfigException.
 */
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

public sealed class AdNetworkConfigTests
{
    /// <summary>
    /// Covers broken JSON, unknown fields, wrong types and values out of range. Messages name the
    /// field by its path in the JSON, with list positions as in adapters[0]. A key that contains a
    /// dot is quoted, as in units['a.b'], so it cannot be read as two levels.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not a valid ads configuration")]
    [InlineData("""{ "fillRate": 1 }""", "not a valid ads configuration")]
    [InlineData("""{ "defaults": { "fill": 1.5 } }""", "fill of \"defaults\" must be between 0 and 1")]
    [InlineData("""{ "units": { "rewarded": { "latencySeconds": -1 } } }""", "latencySeconds of \"rewarded\" must be 0 or more")]
    [InlineData("""{ "rewardedSeconds": 0 }""", "rewardedSeconds more than 0")]
    [InlineData("""{ "adapters": [ { "ready": true } ] }""", "every adapter needs a name")]
    [InlineData("null", "empty")]
    [InlineData("""{ "defaults": { "fill": "high" } }""", "\"defaults.fill\" must be a number")]
    [InlineData("""{ "seed": 1.5 }""", "\"seed\" must be a whole number")]
    [InlineData("""{ "units": { "a.b": { "workerThread": 1 } } }""", "\"units['a.b'].workerThread\" must be true or false")]
    [InlineData("""{ "adapters": [ { "name": 3 } ] }""", "\"adapters[0].name\" must be a text")]
    [InlineData("""{ "adapters": {} }""", "\"adapters\" must be a list")]
    [InlineData("""{ "units": [] }""", "\"units\" must be an object")]
    [InlineData("[]", "it must be an object")]
    [InlineData("""{ "defaults": { "fil": 1 } }""", "unknown field \"defaults.fil\"")]
    [InlineData("""{ "adapters": [ { "nme": "x" } ] }""", "unknown field \"adapters[0].nme\"")]
    public void A_configuration_that_cannot_be_used_is_refused_with_its_reason_in_the_words_of_its_fields(string json, string reason)
    {
        var e = Assert.Throws<AdConfigException>(() => AdNetworkConfig.Parse(json));
        Assert.Contains(reason, e.Message);
        // the serializer's own words name .NET types
        Assert.DoesNotContain("System.", e.Message);
        Assert.DoesNotContain("Barnhaul.", e.Message);
    }

    /// <summary>
    /// A file that cannot be found gives the same exception type as bad content, so a caller needs
    /// only one catch.
    /// </summary>
    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        var e = Assert.Throws<AdConfigException>(() => AdNetworkConfig.Load("/nonexistent/ads.json"));
        Assert.Contains("/nonexistent/ads.json", e.Message);
    }

    /// <summary>
    /// Settings are merged field by field, not taken whole from the best match. A field that the
    /// longest key leaves out is looked up in a shorter key, then in the defaults.
    /// </summary>
    [Fact]
    public void The_longest_matching_key_wins_then_wider_keys_then_the_defaults()
    {
        var config = AdNetworkConfig.Parse("""
            {
              "defaults": { "latencySeconds": 3 },
              "units": { "rewarded": { "fill": 0.5, "workerThread": false }, "rewarded/low": { "fill": 0 } }
            }
            """);
        // Each value has a different source: fill 0 comes from "rewarded/low", workerThread false
        // from "rewarded", and latency 3 from the defaults.
        var low = config.For("house/rewarded/low");
        Assert.Equal((0.0, false, 3.0), (low.Fill!.Value, low.WorkerThread!.Value, low.LatencySeconds!.Value));
        Assert.Equal(0.5, config.For("house/rewarded/high").Fill);
        // No unit key matches a banner and the file's defaults give neither field, so 0.9 and true
        // are values built into the configuration class.
        var other = config.For("house/banner/high");
        Assert.Equal((0.9, true), (other.Fill!.Value, other.WorkerThread!.Value));
    }
}
