/*
 * Checks that static members of the game's classes read and write the state of whichever runtime
 * is current on the thread. Read takes nine of them as one tuple. The test changes them all under
 * the first runtime, finds the defaults under the second, then switches back and finds the changes
 * intact.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The game's class-wide names reach the state of the runtime bound to the thread, so runs side by side keep apart.</summary>
public sealed class RunStateTests : IDisposable
{
    readonly HeadlessHost first = new(), second = new();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    static (int, int, bool, string, bool, bool, AdLoadingStatus, NetworkReachability, bool) Read() =>
        (GlobalScripts.CurrLevelIndex, GameManager.count, Constants.isAdPlaying, Constants.adsRemoteConfigStatus, Constants.showInterstitial,
            TIMERsad.ispause, MediationHandler.rAdStatus, Application.InternetReachability, ArrowTarget.instance_ != null);

    [Fact]
    public void Each_runtime_starts_from_the_game_s_defaults_and_keeps_its_own_values()
    {
        var defaults = (0, 0, false, "1", true, true, AdLoadingStatus.NotLoaded, NetworkReachability.ReachableViaLocalAreaNetwork, false);
        // Both hosts already exist, so the runtime is chosen explicitly and not left to the order
        // of construction.
        first.Runtime.MakeCurrent();
        Assert.Equal(defaults, Read());

        GlobalScripts.CurrLevelIndex = 7;
        GameManager.count = 3;
        Constants.isAdPlaying = true;
        Constants.adsRemoteConfigStatus = "0";
        Constants.showInterstitial = false;
        TIMERsad.ispause = false;
        MediationHandler.rAdStatus = AdLoadingStatus.Loaded;
        Application.InternetReachability = NetworkReachability.NotReachable;
        new GameObject("arrow").AddComponent<ArrowTarget>();
        // A frame runs before Read looks at instance_, so the new ArrowTarget has had its start-up
        // calls.
        first.Frame();
        var changed = (7, 3, true, "0", false, false, AdLoadingStatus.Loaded, NetworkReachability.NotReachable, true);
        Assert.Equal(changed, Read());

        second.Runtime.MakeCurrent();
        Assert.Equal(defaults, Read());

        first.Runtime.MakeCurrent();
        Assert.Equal(changed, Read());
    }
}
