using System.Text.Json;
using System.Text.Json.Serialization;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>A configuration of the simulated network that cannot be used; the message says why.</summary>
public sealed class AdConfigException(string message) : Exception(message);

/// <summary>How one ad unit (or every unit whose id contains a key) answers; unset fields keep the wider setting.</summary>
public sealed class AdUnitSettings
{
    /// <summary>Chance, 0 to 1, that a load finds an ad.</summary>
    public double? Fill { get; set; }

    /// <summary>Seconds (real time) until the network answers a load.</summary>
    public double? LatencySeconds { get; set; }

    /// <summary>Every load fails with a network error instead of looking for an ad.</summary>
    public bool? LoadFailure { get; set; }

    /// <summary>Every show fails.</summary>
    public bool? ShowFailure { get; set; }

    /// <summary>Loads are never answered.</summary>
    public bool? NeverAnswers { get; set; }

    /// <summary>Callbacks come from a worker thread, as a real SDK's do.</summary>
    public bool? WorkerThread { get; set; }

    /// <summary>Every answer (load result, reward) comes twice.</summary>
    public bool? AnswersTwice { get; set; }

    /// <summary>Load and show throw at the caller.</summary>
    public bool? Throws { get; set; }

    internal void Over(AdUnitSettings wider)
    {
        Fill ??= wider.Fill;
        LatencySeconds ??= wider.LatencySeconds;
        LoadFailure ??= wider.LoadFailure;
        ShowFailure ??= wider.ShowFailure;
        NeverAnswers ??= wider.NeverAnswers;
        WorkerThread ??= wider.WorkerThread;
        AnswersTwice ??= wider.AnswersTwice;
        Throws ??= wider.Throws;
    }
}

/// <summary>One mediation adapter the simulated network reports at start-up.</summary>
public sealed class AdapterSettings
{
    public string Name { get; set; } = "";
    public bool Ready { get; set; } = true;
}

/// <summary>
/// Behaviour of the simulated ad network, read from JSON (<c>--ads FILE</c>). The defaults are a
/// believable network: most loads fill within a second or two, from a worker thread.
/// </summary>
public sealed class AdNetworkConfig
{
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Adapters in the order start-up reports them.</summary>
    public List<AdapterSettings> Adapters { get; set; } = [new() { Name = "HouseAds.MobileAdsAdapter" }];

    public double InitSeconds { get; set; } = 0.4;

    /// <summary>What the remote configuration says of full-screen ads: "0" switches their loads off.</summary>
    public string RemoteConfig { get; set; } = "1";

    /// <summary>Seed of the fill draws; 0 draws differently each run.</summary>
    public int Seed { get; set; }

    /// <summary>Seconds before a full-screen ad offers its close button.</summary>
    public double CloseAfterSeconds { get; set; } = 5;

    /// <summary>Length of a rewarded video; the reward is reported when it has played this long.</summary>
    public double RewardedSeconds { get; set; } = 15;

    public AdUnitSettings Defaults { get; set; } = new();

    /// <summary>Settings by unit id, or by any part of ids ("interstitial", "rewarded/low"); longer keys win.</summary>
    public Dictionary<string, AdUnitSettings> Units { get; set; } = new();

    static readonly AdUnitSettings Believable = new()
    {
        Fill = 0.9,
        LatencySeconds = 1.2,
        LoadFailure = false,
        ShowFailure = false,
        NeverAnswers = false,
        WorkerThread = true,
        AnswersTwice = false,
        Throws = false,
    };

    /// <summary>The full settings of one unit.</summary>
    public AdUnitSettings For(string unitId)
    {
        var result = new AdUnitSettings();
        foreach (var (key, settings) in Units.Where(u => unitId.Contains(u.Key, StringComparison.Ordinal)).OrderByDescending(u => u.Key.Length))
            result.Over(settings);
        result.Over(Defaults);
        result.Over(Believable);
        return result;
    }

    /// <summary>Largest ads file read: a configuration is a few hundred bytes.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static AdNetworkConfig Parse(string json)
    {
        // a document that is not JSON at all is told apart from one whose fields do not fit
        try { JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }).Dispose(); }
        catch (JsonException e) { throw new AdConfigException($"not a valid ads configuration: not valid JSON ({e.Message})"); }
        AdNetworkConfig? config;
        try { config = JsonSerializer.Deserialize<AdNetworkConfig>(json, Json); }
        catch (JsonException e) { throw new AdConfigException($"not a valid ads configuration: {JsonFieldProblem.Describe(e, typeof(AdNetworkConfig), Json.PropertyNamingPolicy!)}"); }
        if (config == null) throw new AdConfigException("the ads configuration is empty");
        config.Check();
        return config;
    }

    public static AdNetworkConfig Load(string path)
    {
        string text;
        try { text = OwnFiles.ReadText(path, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new AdConfigException($"the ads configuration \"{path}\" cannot be read: {e.Message}");
        }
        return Parse(text);
    }

    void Check()
    {
        if (Adapters == null || Adapters.Any(a => a == null || string.IsNullOrWhiteSpace(a.Name)))
            throw new AdConfigException("every adapter needs a name");
        if (!(InitSeconds >= 0) || !(CloseAfterSeconds >= 0) || !(RewardedSeconds > 0))
            throw new AdConfigException("initSeconds and closeAfterSeconds must be 0 or more, rewardedSeconds more than 0");
        Units ??= new();
        Defaults ??= new();
        foreach (var (key, unit) in Units.Append(new("defaults", Defaults)))
        {
            if (unit == null) throw new AdConfigException($"unit \"{key}\" has no settings");
            if (unit.Fill is < 0 or > 1 || unit.Fill is double.NaN) throw new AdConfigException($"fill of \"{key}\" must be between 0 and 1");
            if (unit.LatencySeconds is < 0 || unit.LatencySeconds is double.NaN) throw new AdConfigException($"latencySeconds of \"{key}\" must be 0 or more");
        }
    }
}
