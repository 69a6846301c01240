using System.Collections;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The vehicle mission logic of the other modes: as the truck's, but the control set follows
/// `MODE`, a finish writes the unlock counters, there are no ads or analytics, and a crash into
/// traffic stops that vehicle and fails the level 2 s later. Its routines run on while it is disabled.
/// </summary>
public sealed class playerscript : VehicleMissionScript
{
    public const string TrafficTag = WorldBuilder.TrafficTag;

    protected override string ControlKey => PrefKeys.MODE;
    // Under MODE the first two values show the horse's and the lion's own sets, not the sets the farm modes swap.
    protected override ControlSetKind? ControlSetOf(int value) => value is 0 or 1 ? (ControlSetKind)value : base.ControlSetOf(value);

    protected override IEnumerator wait()
    {
        yield return new WaitForSecondsRealtime(3f);
        if (!TakeFirstAnimal()) yield break;
        AimCamera(maincam, _sheep);
    }

    protected override void ShowParkingProgress()
    {
        parkingimgg?.SetActive(false);
        _parkingimg?.GameObject.SetActive(true);
    }

    // The image keeps its amount within 0..1, so "equal to 1" completes on the same step as "at least 1".
    protected override bool ProgressFull(float fill) => fill == 1f;

    protected override void OnRelease(FarmMode mode)
    {
        if (mode.Script == MissionKind.Cow) Log.Info("check");
    }

    // the rhino's unlock is its counter itself, so its finish adds 1 as the truck's does
    protected override void CreditFinish() => CreditModes(static (counter, value) => Prefs.SetInt(counter.Unlock!, value + 1));

    protected override void FailNow()
    {
        DisableListener();
        levelfail?.SetActive(true);
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        base.OnCollisionEnter(collision);
        var hit = collision.GameObject;
        if (hit.Tag != TrafficTag) return;
        hit.Transform.Parent?.GameObject.GetComponent<WaypointFollower>()?.Pause();
        if (hit.Transform.ChildCount > 0) hit.Transform.GetChild(0).GameObject.SetActive(true);
        StartCoroutine(nameof(waitfail));
    }

    IEnumerator waitfail()
    {
        yield return new WaitForSeconds(2f);
        if (!TryEndLevel()) yield break;
        levelfail?.SetActive(true);
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
    }
}
