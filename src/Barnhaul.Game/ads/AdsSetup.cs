using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>Puts the ad manager, with the house-ad network under it, into a run.</summary>
public static class AdsSetup
{
    /// <summary>Creates the manager object of the run in the active scene, with the device checks; it survives every scene change.</summary>
    public static AdmobAdsManager Create(AdNetworkConfig config, bool testAds = false)
    {
        Constants.adsRemoteConfigStatus = config.RemoteConfig;
        new GameObject("GPULevelChecker").AddComponent<GPULevelChecker>();
        var go = new GameObject("AdmobAdsManager");
        go.AddComponent<DeviceTesting>();
        var network = go.AddComponent<SimulatedAdNetwork>(n => n.Configure(config));
        return AddManager(go, network, testAds, rewardedAtStart: true);
    }

    /// <summary>The manager on <paramref name="go"/>, talking to <paramref name="sdk"/>, with the shipped unit records.</summary>
    public static AdmobAdsManager AddManager(GameObject go, IAdsSdk sdk, bool testAds, bool rewardedAtStart)
    {
        var catalogue = AdUnitCatalogue.Shipped;
        return go.AddComponent<AdmobAdsManager>(m =>
        {
            m.Sdk = sdk;
            m.enableTestAds = testAds;
            m.enableRewardedAds = rewardedAtStart;
            m.AndroidAdmob_ID = catalogue.Release;
            m.TestAdmob_ID = catalogue.Test;
            m.mediation = m;
        });
    }

    /// <summary>Creates the manager in the first scene <paramref name="runtime"/> loads, whichever scene that is.</summary>
    public static void InFirstScene(Runtime runtime, AdNetworkConfig config)
    {
        void Loaded(Scene scene)
        {
            runtime.Scenes.SceneLoaded -= Loaded;
            Create(config);
        }
        runtime.Scenes.SceneLoaded += Loaded;
    }
}
