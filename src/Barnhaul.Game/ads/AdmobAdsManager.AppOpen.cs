/*
 * Keeps at most one app-open ad, loaded by LoadAppOpenAd and presented by ShowAppOpenAd. SDK
 * callbacks go through ExecuteInUpdate, so the shared fields change on the main thread rather than
 * inside the callback. An ad that closed or failed to show is dropped, and another show needs a
 * new load first.
 */
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

public partial class AdmobAdsManager
{
    static readonly TimeSpan AppOpenFreshFor = TimeSpan.FromHours(4);
    bool appOpenReactionsAttached;

    /// <summary>The loaded app-open ad, dropped once shown or failed.</summary>
    public IFullScreenAd? Appopenad;

    /// <summary>When <see cref="Appopenad"/> was loaded (UTC).</summary>
    public DateTime loadTime;

    public bool isShowingAd;

    /// <summary>An app-open ad is loaded and fewer than 4 hours old.</summary>
    public bool IsAdAvailable => Appopenad != null && Runtime.Current.WallClock.GetUtcNow().UtcDateTime - loadTime < AppOpenFreshFor;

    public void LoadAppOpenAd()
    {
        // An expired ad stays in Appopenad but does not block a new load; loaded at 10:00, it
        // counts as available until just before 14:00.
        if (IsAdAvailable) return;
        Log.Info("Loading the app open ad.");
        Sdk.LoadAppOpen(ADMOB_ID.ADMOB_APPOPEN_ID, (ad, error) => Sdk.ExecuteInUpdate(() =>
        {
            MainThread.AssertMainThread("app-open load");
            if (ad == null)
            {
                Log.Info(string.Format("Failed to load the ad. (reason: {0})", error));
                return;
            }
            Appopenad = ad;
            // The new ad object has no handlers yet; without this reset its show would attach
            // none, and closing it would not clear Appopenad.
            appOpenReactionsAttached = false;
            Log.Info("App open ad loaded");
            loadTime = Runtime.Current.WallClock.GetUtcNow().UtcDateTime;
        }));
    }

    public override void ShowAppOpenAd()
    {
        if (!IsAdAvailable || isShowingAd) return;
        Log.Info("Showing app open ad.");
        var ad = Appopenad!;
        // isShowingAd turns true only when Opening is processed, so a second show can get here
        // before that; the flag keeps one ad from getting its handlers twice.
        if (!appOpenReactionsAttached)
        {
            appOpenReactionsAttached = true;
            ad.Closed += () => Sdk.ExecuteInUpdate(() =>
            {
                Log.Info("Closed app open ad");
                Appopenad = null;
                isShowingAd = false;
            });
            ad.FailedToShow += error => Sdk.ExecuteInUpdate(() =>
            {
                Log.Info(string.Format("Failed to present the ad (reason: {0})", error));
                Appopenad = null;
            });
            ad.Opening += () => Sdk.ExecuteInUpdate(() =>
            {
                Log.Info("Displayed app open ad");
                isShowingAd = true;
            });
            ad.ImpressionRecorded += () => Sdk.ExecuteInUpdate(() => Log.Info("Recorded ad impression"));
            ad.Paid += value => Sdk.ExecuteInUpdate(() =>
                Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros)));
        }
        ad.Show();
    }
}
