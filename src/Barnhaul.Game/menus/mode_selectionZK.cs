using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The mode screen's choice of run kind: truck and farm levels (after a 5 s ad break) or helicopter levels.</summary>
public sealed class mode_selectionZK : Behaviour
{
    public GameObject? loading;

    public override void Start() => Ads.Call(static h => h.ShowSbanner(AdPosition.TopRight));

    public void truckscene() => ToFarmLevels();

    public void nextscene() => ToFarmLevels();

    public void loadscene()
    {
        SceneManager.LoadScene(SceneNames.AnimalFarmLevelSelection);
        CancelInvoke(nameof(loadscene));
    }

    public void Heliscene() => SceneManager.LoadScene(SceneNames.AnimalHeliLevelSelection);

    public void Back_Button() => SceneManager.LoadScene(SceneNames.NEWMAINMENU);

    void ToFarmLevels()
    {
        loading?.SetActive(true);
        Ads.Call(static h => h.LoadInterstitial());
        Invoke(nameof(loadscene), 5f);
    }
}
