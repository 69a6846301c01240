/*
 * Implements the ad SDK interfaces with objects that do nothing by themselves: a load adds its
 * unit id to the shared Requests list, and a show counts or flips a flag. A test finds the live
 * object with Ad or Banner and plays the network's answer with a Raise method. Events run at once
 * on the calling thread, while work given to ExecuteInUpdate waits in the main-thread queue, so a
 * test runs a host frame before it checks the outcome.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// An ads SDK the test drives by hand: it records every object and load request, and raises each
/// callback when the test says so, on whichever thread the test calls from.
/// </summary>
public sealed class FakeAdsSdk(MainThreadQueue mainThread) : IAdsSdk
{
    /// <summary>
    /// Null until Initialize is called, which is how tests tell that the network was not started.
    /// </summary>
    public Action<IReadOnlyList<AdapterStatus>>? InitCompletion;
    public Action<IFullScreenAd?, string?>? AppOpenCompletion;
    public readonly List<FakeAd> Ads = new();
    public readonly List<FakeBanner> Banners = new();
    /// <summary>
    /// Holds the loads of all ad kinds in call order and keeps duplicates, so retries can be
    /// counted.
    /// </summary>
    public readonly List<string> Requests = new();

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> completed) => InitCompletion = completed;
    public IFullScreenAd CreateInterstitial(string unitId) => Add(new FakeAd(this, unitId));
    public IRewardedAd CreateRewarded(string unitId) => Add(new FakeAd(this, unitId));

    public IBannerView CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        // The size is not kept, so tests on this fake cannot check it.
        var banner = new FakeBanner(this, unitId, position);
        Banners.Add(banner);
        return banner;
    }

    public void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> completed)
    {
        // Recorded here because an app-open ad has no object to load: the test creates one and
        // passes it to the stored completion, or passes null and an error.
        Requests.Add(unitId);
        AppOpenCompletion = (ad, error) => completed(ad, error);
    }

    public void ExecuteInUpdate(Action action) => mainThread.Post(action);

    FakeAd Add(FakeAd ad)
    {
        Ads.Add(ad);
        return ad;
    }

    /// <summary>The live ad object of a unit (the newest, since closes re-create them).</summary>
    public FakeAd Ad(string unitId) => Ads.Last(a => a.UnitId == unitId && !a.Destroyed);

    /// <summary>
    /// Throws when the unit has no live view, so a test that names a tier not yet reached fails at
    /// this call.
    /// </summary>
    public FakeBanner Banner(string unitId) => Banners.Last(b => b.UnitId == unitId && !b.Destroyed);

    public int RequestsOf(string unitId) => Requests.Count(r => r == unitId);
}

public sealed class FakeAd(FakeAdsSdk sdk, string unitId) : IRewardedAd
{
    public string UnitId { get; } = unitId;
    public bool IsLoaded { get; private set; }
    public bool Destroyed { get; private set; }
    public int Shows;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? EarnedReward;

    public void Load() => sdk.Requests.Add(UnitId);
    /// <summary>
    /// Raises no event; the test decides if and when the ad opens, closes or fails to show.
    /// </summary>
    public void Show() => Shows++;
    public void Destroy() => Destroyed = true;

    public void RaiseLoaded()
    {
        // Set before the event, so that a handler reading IsLoaded already sees true.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void RaiseFailed(string error = "No fill.") => FailedToLoad?.Invoke(error);

    public void RaiseOpening()
    {
        // An opened ad is used up, so the flag drops before the handlers run. The order of the
        // events below is the order in which the app-open test expects its log lines.
        IsLoaded = false;
        Opening?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdValue("USD", 1000));
    }

    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseFailedToShow() => FailedToShow?.Invoke("could not present");
    /// <summary>
    /// Separate from the close, so a test can raise the reward before it, after it or not at all.
    /// </summary>
    public void RaiseReward() => EarnedReward?.Invoke();
}

public sealed class FakeBanner(FakeAdsSdk sdk, string unitId, BannerPosition position) : IBannerView
{
    public string UnitId { get; } = unitId;
    public BannerPosition Position { get; private set; } = position;
    /// <summary>
    /// A new view counts as visible until the game calls Hide, so a hidden one proves that the call
    /// was made.
    /// </summary>
    public bool Hidden { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public void Load() => sdk.Requests.Add(UnitId);
    public void Show() => Hidden = false;
    public void Hide() => Hidden = true;
    public void SetPosition(BannerPosition position) => Position = position;
    public void Destroy() => Destroyed = true;

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailed(string error = "No fill.") => FailedToLoad?.Invoke(error);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaisePaid() => Paid?.Invoke(new AdValue("USD", 500));
}
