using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>What both gameplay panel controllers do the same way.</summary>
public static class PanelActions
{
    /// <summary>Stored <c>ModeSet</c> 0 runs the truck and farm root, 1 the helicopter root; any other value changes neither.</summary>
    public static void SelectRoot(GameObject? farmRoot, GameObject? heliRoot)
    {
        switch (Prefs.GetInt(PrefKeys.ModeSet))
        {
            case 0:
                farmRoot?.SetActive(true);
                heliRoot?.SetActive(false);
                break;
            case 1:
                farmRoot?.SetActive(false);
                heliRoot?.SetActive(true);
                break;
        }
    }

    /// <summary>Time scale 1 and master volume 1: every way back into play or out of a level.</summary>
    public static void Play()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }

    /// <summary>The restart buttons: back into play in a fresh gameplay scene.</summary>
    public static void Restart()
    {
        Play();
        SceneManager.LoadScene(SceneNames.AnimalFarmGameplay);
    }

    /// <summary>Asks the ad manager, if any, to load the next interstitial.</summary>
    public static void LoadInterstitial() => Ads.Call(static h => h.LoadInterstitial());

    public static void ShowInterstitial() => Ads.Call(static h => h.ShowInterstitial());

    /// <summary>The small banner of the gameplay scene, top right (the HUD keeps that corner free).</summary>
    public static void ShowTopRightBanner() => Ads.Call(static h => h.ShowSbanner(AdPosition.TopRight));
}
