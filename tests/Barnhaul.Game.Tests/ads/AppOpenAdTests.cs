/*
 * Follows an app-open ad through the scripted SDK from load to show and close, or to a failed
 * load. Loaded starts the manager, puts in a clock the test can move and answers the pending
 * request with a FakeAd, which counts its shows.
 */
namespace Barnhaul.Game.Tests;

public sealed class AppOpenAdTests : IDisposable
{
    readonly AdsFixture ads = new();
    readonly ManualWallClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    AdmobAdsManager M => ads.Manager;

    public void Dispose() => ads.Dispose();

    FakeAd Loaded()
    {
        ads.Started();
        // Set before the load is answered, so that the ad's load time and its later age are
        // measured on the same clock.
        ads.Host.Runtime.WallClock = clock;
        var ad = new FakeAd(ads.Sdk, ads.Units.ADMOB_APPOPEN_ID);
        ads.Answer(() => ads.Sdk.AppOpenCompletion!(ad, null));
        Assert.Contains("App open ad loaded", ads.Lines);
        return ad;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3.99, 1)]
    [InlineData(4, 0)]
    public void An_ad_is_shown_only_while_it_is_younger_than_four_hours(double hours, int shows)
    {
        var ad = Loaded();
        clock.Now += TimeSpan.FromHours(hours);
        M.ShowAppOpenAd();
        Assert.Equal(shows, ad.Shows);
    }

    [Fact]
    public void A_run_shows_at_most_one_app_open_ad()
    {
        var ad = Loaded();
        M.ShowAppOpenAd();
        ads.Answer(ad.RaiseOpening);
        M.ShowAppOpenAd(); // on screen already
        ads.Answer(ad.RaiseClosed);
        M.ShowAppOpenAd(); // dropped after its close
        Assert.Equal(1, ad.Shows);
        // The log is compared from the first show onwards, so a second show would appear as extra
        // lines.
        Assert.Equal(["Showing app open ad.", "Displayed app open ad", "Recorded ad impression", "Received paid event. (currency: USD, value: 1000", "Closed app open ad"],
            ads.Lines.SkipWhile(l => l != "Showing app open ad."));
    }

    [Fact]
    public void A_failed_load_is_logged_and_not_tried_again()
    {
        ads.Started();
        ads.Answer(() => ads.Sdk.AppOpenCompletion!(null, "No fill."));
        M.ShowAppOpenAd();
        Assert.Contains("Failed to load the ad. (reason: No fill.)", ads.Lines);
        Assert.Equal(1, ads.Sdk.RequestsOf(ads.Units.ADMOB_APPOPEN_ID));
    }
}
