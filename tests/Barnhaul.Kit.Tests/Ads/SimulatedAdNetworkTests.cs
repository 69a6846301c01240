/*
 * Runs SimulatedAdNetwork on a headless host and checks the events, timing and overlay that
 * callers of its ads see. A test passes JSON to Network, creates an ad by unit id, subscribes to
 * its events, calls Load and then advances the host so the answer can arrive. Show comes only
 * after a load has been answered. The host and network fields belong to one test, since xUnit
 * builds a new instance of the class for each.
 */
using System.Collections.Concurrent;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    readonly HeadlessHost host = new();
    SimulatedAdNetwork network = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes this test's host runtime current before creating the GameObject, then stores the
    /// network in the field so that tests can reach its overlay.
    /// </summary>
    SimulatedAdNetwork Network(string json)
    {
        host.Runtime.MakeCurrent();
        var config = AdNetworkConfig.Parse(json);
        network = new GameObject("Ads").AddComponent<SimulatedAdNetwork>(n => n.Configure(config));
        return network;
    }

    /// <summary>
    /// The outer JSON object is left open on purpose: callers append "}" or a units section
    /// followed by "}". Zero latency without a worker thread lets loads be answered within a few
    /// frames.
    /// </summary>
    const string Instant = """{ "closeAfterSeconds": 2, "rewardedSeconds": 6, "defaults": { "fill": 1, "latencySeconds": 0, "workerThread": false } """;

    IRewardedAd LoadedRewarded(string json = Instant + "}")
    {
        Network(json);
        var ad = network.CreateRewarded("house/rewarded/high");
        ad.Load();
        // Even with zero latency the answer needs frames to arrive, so the ad is not checked
        // straight after Load.
        host.Frames(2);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    [Fact]
    public void A_rewarded_video_reports_the_reward_only_once_played_to_its_end()
    {
        var ad = LoadedRewarded();
        int rewards = 0, closes = 0;
        ad.EarnedReward += () => rewards++;
        ad.Closed += () => closes++;
        ad.Show();
        host.Seconds(1);
        Assert.Equal(HouseAdKind.Rewarded, network.Overlay.Showing);
        Assert.False(network.Overlay.CanClose);
        network.Overlay.CloseShowing(); // no close button yet
        // 1 + 4.9 = 5.9 s of play, just short of the 6 s that earn the reward; the next 0.3 s pass
        // that mark.
        host.Seconds(4.9);
        Assert.Equal(0, rewards);
        host.Seconds(0.3);
        Assert.Equal(1, rewards);
        network.Overlay.CloseShowing();
        host.Frame();
        Assert.Equal((1, 1), (rewards, closes));
        Assert.Null(network.Overlay.Showing);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        var ad = LoadedRewarded();
        int rewards = 0, closes = 0;
        ad.EarnedReward += () => rewards++;
        ad.Closed += () => closes++;
        ad.Show();
        // 2.5 s lies past the 2 s after which closing is allowed, but before the 6 s reward.
        host.Seconds(2.5);
        Assert.True(network.Overlay.CanClose);
        network.Overlay.CloseShowing();
        // Runs beyond the 6 s mark, so a reward timer that survived the close would show up in the
        // count.
        host.Seconds(10);
        Assert.Equal((0, 1), (rewards, closes));
    }

    /// <summary>
    /// Pairs a unit's settings with its events, joined by commas in order of arrival. An empty
    /// answer means that no event was raised, and a double answer raises Loaded twice for one Load.
    /// </summary>
    public static TheoryData<string, string> LoadAnswers => new()
    {
        { """{ "fill": 0 }""", "failed:No fill." },
        { """{ "loadFailure": true }""", "failed:Network error: the request timed out." },
        { """{ "neverAnswers": true }""", "" },
        { """{ "answersTwice": true }""", "loaded,loaded" },
        { """{ "fill": 1 }""", "loaded" },
    };

    [Theory]
    [MemberData(nameof(LoadAnswers))]
    public void A_unit_answers_its_loads_as_configured(string unit, string answers)
    {
        // The key "interstitial/high" matches the unit created below, so the row's settings
        // override the instant defaults.
        Network(Instant + ", \"units\": { \"interstitial/high\": " + unit + " } }");
        var seen = new List<string>();
        var ad = network.CreateInterstitial("house/interstitial/high");
        ad.Loaded += () => seen.Add("loaded");
        ad.FailedToLoad += e => seen.Add("failed:" + e);
        ad.Load();
        host.Seconds(1);
        Assert.Equal(answers, string.Join(",", seen));
    }

    [Fact]
    public void A_throwing_network_throws_at_the_caller_and_other_units_are_untouched()
    {
        Network(Instant + """, "units": { "rewarded": { "throws": true } } }""");
        // CreateRewarded runs before Assert.Throws is entered, so the exception has to come from
        // Load itself.
        Assert.Throws<InvalidOperationException>(network.CreateRewarded("house/rewarded/low").Load);
        var other = network.CreateInterstitial("house/interstitial/low");
        other.Load();
        host.Frames(2);
        Assert.True(other.IsLoaded);
    }

    [Fact]
    public void Answers_come_from_a_worker_thread_after_their_latency()
    {
        Network("""{ "defaults": { "fill": 1, "latencySeconds": 1, "workerThread": true } }""");
        // The handler runs on another thread than the assertions, hence a concurrent collection.
        var threads = new ConcurrentBag<int>();
        var ad = network.CreateInterstitial("house/interstitial/high");
        ad.Loaded += () => threads.Add(Environment.CurrentManagedThreadId);
        ad.Load();
        host.Seconds(0.9);
        Assert.Empty(threads);
        host.Seconds(0.2);
        // Host time is at 1.1 s, past the latency, but the worker runs in real time, so the test
        // waits up to 2000 ms for it. Single also proves that just one answer came.
        Assert.True(SpinWait.SpinUntil(() => !threads.IsEmpty, 2000));
        Assert.NotEqual(Environment.CurrentManagedThreadId, threads.Single());
    }

    [Fact]
    public void A_banner_is_on_screen_at_its_place_once_loaded_unless_hidden()
    {
        Network(Instant + "}");
        var small = network.CreateBanner("house/banner/high", BannerSize.Banner, BannerPosition.TopRight);
        var medium = network.CreateBanner("house/mediumbanner/high", BannerSize.MediumRectangle, BannerPosition.BottomLeft);
        small.Load();
        medium.Load();
        // Hidden before its load is answered, so the medium banner must stay off screen after
        // loading, until Show is called.
        medium.Hide();
        Assert.Empty(network.Overlay.VisibleBanners);
        host.Frames(2);
        Assert.Equal([(BannerSize.Banner, BannerPosition.TopRight)], network.Overlay.VisibleBanners);
        medium.Show();
        small.SetPosition(BannerPosition.Top);
        Assert.Equal([(BannerSize.Banner, BannerPosition.Top), (BannerSize.MediumRectangle, BannerPosition.BottomLeft)], network.Overlay.VisibleBanners);
        small.Destroy();
        Assert.Single(network.Overlay.VisibleBanners);
    }

    [Fact]
    public void A_second_full_screen_ad_while_one_is_on_screen_fails_to_show()
    {
        Network(Instant + "}");
        var first = network.CreateInterstitial("house/interstitial/high");
        var second = network.CreateInterstitial("house/interstitial/medium");
        first.Load();
        second.Load();
        host.Frames(2);
        string? failure = null;
        second.FailedToShow += e => failure = e;
        first.Show();
        second.Show();
        // The refusal is checked a frame after Show, and the first ad must still hold the overlay.
        host.Frame();
        Assert.Equal("Another ad is on screen.", failure);
        Assert.Equal(HouseAdKind.Interstitial, network.Overlay.Showing);
    }
}
