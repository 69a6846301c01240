/*
 * Covers the banner kinds on fake views: the loads at start-up, the step to the next tier after a
 * failure, showing, hiding and closing. The small, adaptive and smart kinds use the same unit ids,
 * and Sdk.Banner returns the newest live view of a unit, so the order of loads decides which kind
 * a test is driving. Callbacks are raised inside ads.Answer, which also runs the frame that hands
 * them to the manager; without that frame the assertions would see the old state.
 */
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class BannerTests : IDisposable
{
    readonly AdsFixture ads = new();
    AdmobId U => ads.Units;
    AdmobAdsManager M => ads.Manager;

    public void Dispose() => ads.Dispose();

    [Fact]
    public void Start_up_loads_the_small_banner_top_right_and_the_medium_rectangle_hidden_bottom_left()
    {
        ads.Started();
        var small = ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_HIGH__ECPM);
        var medium = ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM);
        Assert.Equal((BannerPosition.TopRight, false), (small.Position, small.Hidden));
        Assert.Equal((BannerPosition.BottomLeft, true), (medium.Position, medium.Hidden));

        // A medium rectangle counts as ready once its load is answered, and it is the show call
        // that makes it visible.
        ads.Answer(medium.RaiseLoaded);
        Assert.True(M.IsMediumBannerReady());
        M.ShowMediumBanner(AdPosition.BottomLeft);
        Assert.False(medium.Hidden);
        Assert.Contains("KX >> Admob:mediumBanner:WillDisplay_H_Ecpm", ads.Lines);
        M.hideMediumBanner();
        Assert.True(medium.Hidden);
    }

    [Fact]
    public void Hiding_the_small_banner_hides_every_tier_view_with_one_line_each()
    {
        ads.Started();
        // The order matters: a tier's view is created when the tier above has failed, and
        // Sdk.Banner throws if the unit has no view yet. After the low failure the tier returns to
        // High with the status NoInventory, and three views exist to be hidden.
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_HIGH__ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_MEDIUM__ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_LOW__ECPM).RaiseFailed());
        Assert.Equal(AdTier.High, M.SmallBanner.Waterfall.Tier);
        Assert.Equal(AdLoadingStatus.NoInventory, MediationHandler.smallBannerStatus);

        M.hideSmallBanner();
        Assert.Equal(3, ads.Count("KX >> Admob:smallBanner:Hide"));
        // The fake's list holds the views of all banner kinds, so the filter picks the small
        // banner's by the path in their unit id, as in house/banner/high.
        Assert.All(ads.Sdk.Banners.Where(b => b.UnitId.Contains("/banner/")), b => Assert.True(b.Hidden));
    }

    [Fact]
    public void A_show_moves_the_existing_view_and_a_loaded_small_banner_is_not_loaded_again()
    {
        ads.Started();
        var small = ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_HIGH__ECPM);
        ads.Answer(small.RaiseLoaded);
        M.ShowSbanner(AdPosition.TopLeft);
        Assert.Equal(BannerPosition.TopLeft, small.Position);
        M.LoadSmallBanner();
        // The one request is the one from start-up; neither the show nor the explicit load added
        // another.
        Assert.Equal(1, ads.Sdk.RequestsOf(U.ADMOB_BANNER_AD_ID_HIGH__ECPM));
    }

    [Fact]
    public void The_medium_rectangle_that_failed_goes_back_to_not_loaded_and_the_next_tier()
    {
        ads.Started();
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM).RaiseFailed("No fill."));
        Assert.Equal(AdLoadingStatus.NotLoaded, MediationHandler.mediumBannerStatus);
        Assert.Equal(AdTier.Medium, M.MediumBanner.Waterfall.Tier);
        // The failure alone created this view. Like the first it starts hidden, so moving down a
        // tier does not put a rectangle on screen.
        Assert.True(ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM).Hidden);
    }

    [Fact]
    public void The_adaptive_banner_stays_on_the_low_tier_after_a_low_failure()
    {
        ads.Started();
        M.LoadSmallAdaptiveBanner();
        // the adaptive kind shares the small banner's units; its views are the newest of each unit
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_HIGH__ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_MEDIUM__ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_LOW__ECPM).RaiseFailed());
        // The small banner goes back to High after a low failure, but this kind stays where it is.
        // The next load therefore asks for the low unit once more, which the count taken before it
        // shows.
        Assert.Equal(AdTier.Low, M.SmallAdaptiveBanner.Waterfall.Tier);
        int low = ads.Sdk.RequestsOf(U.ADMOB_BANNER_AD_ID_LOW__ECPM);
        M.LoadSmallAdaptiveBanner();
        Assert.Equal(low + 1, ads.Sdk.RequestsOf(U.ADMOB_BANNER_AD_ID_LOW__ECPM));
    }

    [Fact]
    public void Hiding_the_smart_banner_hides_only_the_view_of_the_tier_in_use()
    {
        ads.Started();
        M.LoadSmallSmartBanner();
        var high = ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_HIGH__ECPM);
        ads.Answer(() => high.RaiseFailed());
        var medium = ads.Sdk.Banner(U.ADMOB_BANNER_AD_ID_MEDIUM__ECPM);
        M.HideSmallSmartBannerEvent();
        // The failed high view is left as it was, because the tier in use had moved to Medium by
        // the time of the hide.
        Assert.Equal((false, true), (high.Hidden, medium.Hidden));
        Assert.Equal(1, ads.Count("KX >> Admob:smallSmartBanner:Hide"));
        Assert.Contains("KX >> Admob:smallSmartBanner:LoadRequest", ads.Lines);
    }

    [Fact]
    public void A_loaded_medium_rectangle_stays_hidden_until_shown_and_a_closed_overlay_points_it_back_at_high()
    {
        ads.Started();
        // Two failures bring the rectangle down to Low, where the ad then loads. Being loaded does
        // not reveal it; the show call below does.
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM).RaiseFailed());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM).RaiseFailed());
        Assert.Equal(AdTier.Low, M.MediumBanner.Waterfall.Tier);
        var low = ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM);
        ads.Answer(low.RaiseLoaded);
        Assert.True(low.Hidden);
        M.ShowMbanner(AdPosition.BottomLeft);
        Assert.False(low.Hidden);
        Assert.Contains("KX >> Admob:mediumBanner:Loaded_M_Ecpm", ads.Lines); // the low tier writes the medium line

        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM).RaiseOpening());
        ads.Answer(() => ads.Sdk.Banner(U.ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM).RaiseClosed());
        Assert.Equal(AdTier.High, M.MediumBanner.Waterfall.Tier); // a closed overlay points it back at the top
        M.ShowMediumBanner(AdPosition.BottomLeft);
        Assert.Contains("KX >> Admob:mediumBanner:WillDisplay_H_Ecpm", ads.Lines); // the high view from start-up is still there
    }

    [Fact]
    public void Banner_shows_before_start_up_do_nothing()
    {
        // Create stops before the network reports its adapters, so no banner view exists. The
        // shows must neither create one nor write their ShowCall line.
        ads.Create();
        M.ShowSmallBanner(AdPosition.TopRight);
        M.ShowMediumBanner(AdPosition.BottomLeft);
        Assert.Empty(ads.Sdk.Banners);
        Assert.DoesNotContain(ads.Lines, l => l.Contains("Banner:ShowCall"));
    }
}
