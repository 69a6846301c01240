namespace Barnhaul.Kit;

/// <summary>
/// The mobile ads SDK as the game's ad manager sees it. Callbacks of the ad objects may arrive
/// on any thread; <see cref="ExecuteInUpdate"/> carries work over to the next frame's main thread.
/// A real network's adapter implements this in place of <see cref="SimulatedAdNetwork"/>.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="completed"/> gets the adapters in the SDK's own order.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> completed);

    IFullScreenAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    IBannerView CreateBanner(string unitId, BannerSize size, BannerPosition position);

    /// <summary>Loads an app-open ad; the completion gets the ad or the error's message.</summary>
    void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> completed);

    /// <summary>Runs <paramref name="action"/> on the main thread during the next frame update.</summary>
    void ExecuteInUpdate(Action action);
}

/// <summary>An interstitial-type ad: loaded once, shown once.</summary>
public interface IFullScreenAd
{
    string UnitId { get; }
    bool IsLoaded { get; }

    /// <summary>Asks the network for an ad; the answer comes as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load();

    void Show();
    void Destroy();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<string>? FailedToShow;
    event Action? ImpressionRecorded;
    event Action<AdValue>? Paid;
}

/// <summary>A rewarded ad: <see cref="EarnedReward"/> comes when the video has played to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action? EarnedReward;
}

/// <summary>A banner view: it loads and displays its ad, and comes on screen by itself once loaded unless hidden.</summary>
public interface IBannerView
{
    string UnitId { get; }
    void Load();
    void Show();
    void Hide();
    void SetPosition(BannerPosition position);
    void Destroy();

    /// <summary>The user tapped the banner (opening) and came back from what it opened (closed).</summary>
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<AdValue>? Paid;
}
