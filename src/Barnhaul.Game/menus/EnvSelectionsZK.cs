/*
 * Picking an environment saves it, then spends a 5 s loading wait requesting an interstitial if
 * none is ready before the mode screen opens.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The environment screen: stores snow, forest or desert and leads on to the mode screen 5 s later.</summary>
public sealed class EnvSelectionsZK : Behaviour
{
    public GameObject? loading;

    public override void Start() => Ads.Call(static h =>
    {
        h.ShowInterstitial();
        h.ShowSbanner(AdPosition.TopRight);
    });

    public void EnvMode_Selection(int index)
    {
        // Stored as passed, so callers must send 0 snow, 1 forest or 2 desert.
        Prefs.SetInt(PrefKeys.ModeEnv, index);
        loading?.SetActive(true);
        LoadAD();
        Invoke(nameof(loadingoff), 5f);
    }

    public void LoadAD() => Ads.Call(static h =>
    {
        if (!h.IsInterstitialAdReady()) h.LoadInterstitial();
    });

    public void loadingoff() => SceneManager.LoadScene(SceneNames.AnimalFarmModeselection);

    public void Back_Button() => SceneManager.LoadScene(SceneNames.NEWMAINMENU);

    /// <summary>
    /// Drops a pending loadingoff, so leaving within the 5 s wait cannot trigger a late scene
    /// change.
    /// </summary>
    public override void OnDisable() => CancelInvoke();
}
