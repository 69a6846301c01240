using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class playerscriptTests
{
    /// <summary>A traffic van as the world builds it: the follower on the root, the solid part tagged "traffic" with hazard lights as child 0.</summary>
    static (WaypointFollower Follower, GameObject Hazard) Van(Vector3 at)
    {
        var van = new GameObject("van");
        van.Transform.Position = at;
        van.AddComponent<Rigidbody>().IsKinematic = true;
        var follower = van.AddComponent<WaypointFollower>();
        follower.SetPath([at, at + new Vector3(50, 0, 0)]);
        // The tag sits on the child with the collider, while the follower is on the root, so the
        // crash code has to find its way up from the part that was hit.
        var body = new GameObject("body", van.Transform) { Tag = playerscript.TrafficTag };
        body.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 3);
        var hazard = new GameObject("hazard", body.Transform);
        hazard.SetActive(false);
        return (follower, hazard);
    }

    /// <summary>
    /// The van is stopped at the moment of impact, but the fail panel waits: it is still hidden
    /// after 1.8 s and shown by 2.1 s.
    /// </summary>
    [Fact]
    public void A_crash_into_traffic_stops_the_van_and_fails_two_seconds_later()
    {
        using var rig = new ZoneRig();
        var s = rig.Script<playerscript>();
        var (follower, hazard) = Van(new Vector3(0, 1, 6));
        // The truck's front is at z = 3 and the van's side at z = 4.5, so at 8 units per second
        // they meet in about 0.2 s, well inside the limit of 2 s.
        rig.Body.Velocity = new Vector3(0, 0, 8);
        Assert.True(rig.Host.Until(() => hazard.ActiveSelf, 2), "no crash");
        Assert.True(follower.IsPausedForGood);
        rig.Host.Seconds(1.8);
        Assert.False(s.levelfail!.ActiveSelf, "failed before the 2 s were up");
        rig.Host.Seconds(0.3);
        Assert.True(s.levelfail.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(AnalyticsService.Recent);
    }

    /// <summary>
    /// A finish reached while the failure is still pending wins, and the pending failure must not
    /// appear afterwards.
    /// </summary>
    [Fact]
    public void Reaching_the_finish_within_two_seconds_of_a_traffic_crash_completes_the_level()
    {
        using var rig = new ZoneRig((PrefKeys.MHorse, 1));
        var s = rig.Script<playerscript>();
        var (_, hazard) = Van(new Vector3(0, 1, 6));
        rig.Body.Velocity = new Vector3(0, 0, 8);
        Assert.True(rig.Host.Until(() => hazard.ActiveSelf, 2));
        rig.Zone(VehicleMissionScript.FinishTag, rig.Truck.Transform.Position);
        rig.Steps(1);
        Assert.True(s.LevelComplete!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Runs the host well past the 2 s delay, with the time scale already at 0, to show that
        // the fail panel stays hidden.
        rig.Host.Seconds(5);
        Assert.False(s.levelfail!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HLevel));
    }

    /// <summary>
    /// The unlock key gets the counter plus one, and the counter itself is left alone. At dog level
    /// 5 nothing is unlocked, so the key still reads 0.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.MSheep, PrefKeys.SLevel, 2, PrefKeys.SUnlockLevels, 3)]
    [InlineData(PrefKeys.MCow3, PrefKeys.CLevel, 1, PrefKeys.CUnlockLevels, 2)]
    [InlineData(PrefKeys.MLion, PrefKeys.LLevel, 4, PrefKeys.LUnlockLevels, 5)]
    [InlineData(PrefKeys.MDog, PrefKeys.DogLevel, 4, PrefKeys.DogUnlockLevels, 5)]
    [InlineData(PrefKeys.MDog, PrefKeys.DogLevel, 5, PrefKeys.DogUnlockLevels, 0)]
    public void Finish_writes_the_unlock_counter(string flag, string counter, int value, string unlock, int expected)
    {
        using var rig = new ZoneRig((flag, 1), (counter, value));
        rig.Script<playerscript>();
        rig.Zone(VehicleMissionScript.FinishTag);
        rig.Steps(1);
        Assert.Equal(expected, Prefs.GetInt(unlock));
        Assert.Equal(value, Prefs.GetInt(counter));
        Assert.Empty(AnalyticsService.Recent);
    }

    /// <summary>
    /// SelectMODE is set to 5 throughout as a distraction: the result has to follow MODE alone. No
    /// frame is run, so the choice must be made as the script is added.
    /// </summary>
    [Theory]
    [InlineData(0, "horsecontrols")]
    [InlineData(1, "lioncontrols")]
    [InlineData(7, "cowcontrols")]
    public void MODE_picks_the_control_set(int mode, string expected)
    {
        using var rig = new ZoneRig((PrefKeys.MODE, mode), (PrefKeys.SelectMODE, 5));
        Assert.Equal(expected, rig.Script<playerscript>().animalcontroller!.Name);
    }

    [Fact]
    public void A_fail_crash_shows_no_ad()
    {
        using var rig = new ZoneRig();
        var s = rig.Script<playerscript>();
        // The recorder must exist before the crash, or a shown ad would go unnoticed and the test
        // would pass for nothing.
        var ads = new GameObject("ads").AddComponent<RecordingAds>();
        var wall = new GameObject("wall") { Tag = VehicleMissionScript.FailTag };
        wall.Transform.Position = new Vector3(0, 1, 6);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        // The wall's near face is at z = 5.5, 2.5 units ahead of the truck, so the crash comes
        // after about 0.25 s.
        rig.Body.Velocity = new Vector3(0, 0, 10);
        Assert.True(rig.Host.Until(() => s.levelfail!.ActiveSelf, 2));
        Assert.DoesNotContain(nameof(MediationHandler.ShowInterstitial), ads.Calls);
        Assert.Equal(0f, Time.TimeScale);
    }
}
