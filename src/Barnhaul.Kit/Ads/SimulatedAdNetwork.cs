using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>
/// A local ad network serving house ads for our own game behind the SDK surface of
/// <see cref="IAdsSdk"/>. Answers come after their latency in real time, on a worker thread
/// where the unit says so; a shown ad is drawn over the game by <see cref="HouseAdOverlay"/>.
/// Lives on an object that survives scene loads.
/// </summary>
public sealed class SimulatedAdNetwork : Behaviour, IAdsSdk
{
    readonly List<(double Due, Action Answer)> scheduled = new();
    readonly List<Action> dueNow = new();
    MainThreadQueue? mainThread;
    Random random = new();
    double clock;

    public AdNetworkConfig Config { get; private set; } = new();
    public HouseAdOverlay Overlay { get; private set; } = null!;

    /// <summary>Every load request the network received, by unit id, in order (tests and the log read it).</summary>
    public List<string> Requests { get; } = new();

    public void Configure(AdNetworkConfig config)
    {
        Config = config;
        random = config.Seed == 0 ? new Random() : new Random(config.Seed);
    }

    public override void Awake()
    {
        mainThread = Runtime.Current.MainThread;
        Overlay = new HouseAdOverlay(this, Transform);
    }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> completed)
    {
        var statuses = Config.Adapters
            .Select(a => new AdapterStatus(a.Name, a.Ready ? AdapterState.Ready : AdapterState.NotReady, a.Ready ? "Ready" : "Adapter timed out"))
            .ToArray();
        Schedule(Config.InitSeconds, worker: true, () => completed(statuses));
    }

    public IFullScreenAd CreateInterstitial(string unitId) => new SimulatedFullScreenAd(this, unitId, HouseAdKind.Interstitial);

    public IRewardedAd CreateRewarded(string unitId) => new SimulatedFullScreenAd(this, unitId, HouseAdKind.Rewarded);

    public IBannerView CreateBanner(string unitId, BannerSize size, BannerPosition position) => new SimulatedBannerView(this, unitId, size, position);

    public void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> completed)
    {
        var ad = new SimulatedFullScreenAd(this, unitId, HouseAdKind.AppOpen);
        ad.Loaded += () => completed(ad, null);
        ad.FailedToLoad += error => completed(null, error);
        ad.Load();
    }

    public void ExecuteInUpdate(Action action) => (mainThread ?? Runtime.Current.MainThread).Post(action);

    /// <summary>Starts answering a load of <paramref name="unitId"/>: an ad, no fill, a network error, or nothing at all.</summary>
    internal void AnswerLoad(string unitId, Action loaded, Action<string> failed)
    {
        var unit = Config.For(unitId);
        if (unit.Throws == true) throw new InvalidOperationException("The ad network is unavailable.");
        Requests.Add(unitId);
        if (unit.NeverAnswers == true) return;
        Action answer = unit.LoadFailure == true ? () => failed("Network error: the request timed out.")
            : random.NextDouble() < unit.Fill ? loaded
            : () => failed("No fill.");
        Schedule(unit.LatencySeconds ?? 0, unit.WorkerThread == true, answer);
        if (unit.AnswersTwice == true) Schedule(unit.LatencySeconds ?? 0, unit.WorkerThread == true, answer);
    }

    /// <summary>Raises an event now, on a worker thread where the unit says so.</summary>
    internal void Raise(string unitId, Action raise) => Schedule(0, Config.For(unitId).WorkerThread == true, raise);

    void Schedule(double seconds, bool worker, Action answer)
    {
        Action run = worker ? () => ThreadPool.UnsafeQueueUserWorkItem(static a => Guard(a), answer, preferLocal: false) : () => Guard(answer);
        lock (scheduled) scheduled.Add((clock + seconds, run));
    }

    static void Guard(Action answer)
    {
        // a listener's failure must not take down the network's thread
        try { answer(); }
        catch (Exception e) { Log.Error($"ads: a listener failed: {e.Message}"); }
    }

    public override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        lock (scheduled)
        {
            for (int i = 0; i < scheduled.Count; i++)
            {
                if (scheduled[i].Due <= clock)
                {
                    dueNow.Add(scheduled[i].Answer);
                    scheduled.RemoveAt(i--);
                }
            }
        }
        for (int i = 0; i < dueNow.Count; i++) dueNow[i]();
        dueNow.Clear();
        Overlay.Tick(Time.UnscaledDeltaTime);
    }
}
