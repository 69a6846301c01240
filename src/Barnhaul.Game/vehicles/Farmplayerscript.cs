using System.Collections;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The truck's mission logic in the farm gameplay: picks the animal's control set by
/// `SelectMODE`, aims the animal camera after a 3 s real-time wait, parks on "parking" and
/// "park1" zones (then the animal walks), completes the level on "Finish" (counters, panel,
/// analytics) and fails it on a "Fail" crash (panel, interstitial, analytics).
/// </summary>
public sealed class Farmplayerscript : VehicleMissionScript
{
    public GameObject? successparticles;
    public GameObject? animaltargetz;

    protected override string ControlKey => PrefKeys.SelectMODE;

    // Disabling the truck script stops its start-up wait; its contact reactions stay in force.
    public override void OnDisable() => StopAllCoroutines();

    protected override IEnumerator wait()
    {
        yield return new WaitForSecondsRealtime(3f);
        var list = LevelList(out var holder);
        if (list == null || list._Animals.Length == 0) yield break;
        _1stanimal = holder;
        _sheep = list._Animals[0];
        if (list.AnimalArry.Length == 0) yield break;
        animaltargetz = list.AnimalArry[0];
        if (animaltargetz == null) yield break;
        var follow = maincam?.GetComponent<FollowCamera>();
        if (follow == null) yield break;
        follow.Target = animaltargetz.Transform;
        follow.Distance = list.camdistance;
        follow.Height = list.camheight;
    }

    protected override void ShowParkingProgress()
    {
        parkingimgg?.SetActive(true);
        _parkingimg?.GameObject.SetActive(true);
        successparticles?.SetActive(true);
    }

    protected override void HideParkingProgress() => successparticles?.SetActive(false);

    protected override bool ProgressFull(float fill) => fill >= 1f;

    protected override void BeforePark1()
    {
        if (Prefs.GetInt(PrefKeys.MLion) > 0 && _sheep != null && _sheep.Transform.ChildCount > 2)
            _sheep.Transform.GetChild(2).GameObject.SetActive(true);
    }

    protected override void AfterPark1()
    {
        if (Flag(PrefKeys.MCow)) CowManager.instance?.arrowlevel5?.SetActive(true);
    }

    // the seven cows share one counter: each cow flag that is 1 adds its 1
    protected override void CreditFinish() => CreditModes(static (counter, _) => Prefs.SetInt(counter.Key, Prefs.GetInt(counter.Key) + 1));

    protected override void AfterFinish() => LevelEvents.Complete();

    protected override void FailNow()
    {
        DisableListener();
        levelfail?.SetActive(true);
        PanelActions.ShowInterstitial();
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
        LevelEvents.Fail();
    }
}
