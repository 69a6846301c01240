/*
 * Carries one full-screen ad from showing to closing. Show checks the ad, claims the overlay and
 * spends the load; the overlay later calls ReportReward and ReportClosed. Events go through the
 * network's Raise, so listeners run on a later network update, after the call that caused them,
 * and possibly on a worker thread.
 */
namespace Barnhaul.Kit;

/// <summary>Which house ad a full-screen ad shows.</summary>
public enum HouseAdKind { Interstitial, Rewarded, AppOpen }

/// <summary>An interstitial, rewarded or app-open ad of the simulated network.</summary>
sealed class SimulatedFullScreenAd(SimulatedAdNetwork network, string unitId, HouseAdKind kind) : SimulatedAdObject(network, unitId), IRewardedAd
{
    public HouseAdKind Kind { get; } = kind;

    public event Action? Opening;
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? EarnedReward;

    public void Show()
    {
        var unit = Network.Config.For(UnitId);
        if (unit.Throws == true) throw new InvalidOperationException("The ad network is unavailable.");
        if (!IsLoaded)
        {
            FailToShow("The ad is not ready.");
            return;
        }
        if (unit.ShowFailure == true)
        {
            FailToShow("The ad could not be presented.");
            return;
        }
        // Present both tests for a free screen and takes it, so Spend must come after: a refused
        // ad stays loaded and can be shown again.
        if (!Network.Overlay.Present(this))
        {
            FailToShow("Another ad is on screen.");
            return;
        }
        Spend();
        Network.Raise(UnitId, () =>
        {
            Opening?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue("USD", Kind == HouseAdKind.Rewarded ? 12000 : 4000));
        });
    }

    void FailToShow(string error) => Network.Raise(UnitId, () => FailedToShow?.Invoke(error));

    /// <summary>The video played to its end.</summary>
    internal void ReportReward()
    {
        Network.Raise(UnitId, () => EarnedReward?.Invoke());
        // Listeners may get the reward twice under this setting and must cope with the repeat.
        if (Network.Config.For(UnitId).AnswersTwice == true) Network.Raise(UnitId, () => EarnedReward?.Invoke());
    }

    internal void ReportClosed() => Network.Raise(UnitId, () => Closed?.Invoke());

    public override void Destroy()
    {
        // Marks the ad destroyed, so IsLoaded is false, before clearing it from the screen.
        base.Destroy();
        Network.Overlay.Dismiss(this);
    }
}
