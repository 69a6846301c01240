namespace Barnhaul.Kit;

/// <summary>Which house ad a full-screen ad shows.</summary>
public enum HouseAdKind { Interstitial, Rewarded, AppOpen }

/// <summary>An interstitial, rewarded or app-open ad of the simulated network.</summary>
sealed class SimulatedFullScreenAd(SimulatedAdNetwork network, string unitId, HouseAdKind kind) : IRewardedAd
{
    volatile bool loaded, destroyed;

    public string UnitId { get; } = unitId;
    public HouseAdKind Kind { get; } = kind;
    public bool IsLoaded => loaded && !destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? EarnedReward;

    public void Load()
    {
        if (destroyed) throw new ObjectDisposedException(UnitId, "The ad was destroyed.");
        network.AnswerLoad(UnitId, () =>
        {
            if (destroyed) return;
            loaded = true;
            Loaded?.Invoke();
        }, error =>
        {
            if (!destroyed) FailedToLoad?.Invoke(error);
        });
    }

    public void Show()
    {
        var unit = network.UnitSettings(UnitId);
        if (unit.Throws == true) throw new InvalidOperationException("The ad network is unavailable.");
        if (!IsLoaded)
        {
            network.Raise(UnitId, () => FailedToShow?.Invoke("The ad is not ready."));
            return;
        }
        if (unit.ShowFailure == true)
        {
            network.Raise(UnitId, () => FailedToShow?.Invoke("The ad could not be presented."));
            return;
        }
        if (!network.Overlay.Present(this))
        {
            network.Raise(UnitId, () => FailedToShow?.Invoke("Another ad is on screen."));
            return;
        }
        loaded = false; // an ad is shown once
        network.Raise(UnitId, () =>
        {
            Opening?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", Kind == HouseAdKind.Rewarded ? 12000 : 4000));
        });
    }

    /// <summary>The video played to its end.</summary>
    internal void ReportReward()
    {
        network.Raise(UnitId, () => EarnedReward?.Invoke());
        if (network.UnitSettings(UnitId).AnswersTwice == true) network.Raise(UnitId, () => EarnedReward?.Invoke());
    }

    internal void ReportClosed() => network.Raise(UnitId, () => Closed?.Invoke());

    public void Destroy()
    {
        destroyed = true;
        network.Overlay.Dismiss(this);
    }
}
