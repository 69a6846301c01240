/*
 * Runs GameManager in a headless host against a ten-level layout built in code. Layout stores the
 * level number and creates the level roots, player, camera, countdown and animals; its Start then
 * creates the manager and hands it those objects. Tests run frames and read back the manager, the
 * scene objects and the counters count, percount and totalcount. Those counters are reached
 * through the class and not through a manager, so a value that a start would reset has to be set
 * after Start.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class GameManagerTests
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before Levels and Player are
    /// created.
    /// </summary>
    sealed class Layout : IDisposable
    {
        public readonly HeadlessHost Host = new(new SceneList().Add(GameManager.GameplayScene, _ => { }));
        public readonly GameObject Levels = new("Levels");
        public readonly GameObject Player = new("player");
        public readonly FollowCamera Camera;
        public readonly TimeCounter Time;
        public readonly LevelAnimals List;
        public GameManager Manager = null!;

        public Layout(int leveNo)
        {
            // Stored before Start, because the manager takes its level from this key when it
            // starts.
            Prefs.SetInt(PrefKeys.LeveNo, leveNo);
            // Each spawn has its own place and turn, so a wrong level shows in the player's pose:
            // level 3 gives (30, 0, 5) and 0.3 radians.
            for (int n = 1; n <= 10; n++)
            {
                var root = new GameObject("Level " + n, Levels.Transform);
                var spawn = new GameObject("spawn", root.Transform);
                spawn.Transform.Position = new Vector3(n * 10, 0, 5);
                spawn.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, n * 0.1f);
                root.SetActive(false);
            }
            Camera = new GameObject("cam").AddComponent<FollowCamera>();
            Time = new GameObject("countdown").AddComponent<TimeCounter>();
            var animals = new GameObject(VehicleMissionScript.AnimalsName);
            List = animals.AddComponent<LevelAnimals>();
            List._Animals = [Walker("a"), Walker("b"), Walker("c")];
        }

        static GameObject Walker(string name)
        {
            var o = new GameObject(name);
            // Off at first, so a controller found enabled later was switched on by the manager.
            o.AddComponent<Farm_Human_Controller1>().Enabled = false;
            return o;
        }

        public GameManager Start()
        {
            // Awake waits until the block ends, by which time the four fields below are set.
            using (Host.Runtime.DeferAwake())
            {
                Manager = new GameObject("gm").AddComponent<GameManager>();
                Manager._levels = Levels;
                Manager._player = Player;
                Manager._maincam = Camera;
                Manager._time = Time;
            }
            return Manager;
        }

        public void Dispose()
        {
            // Engine.Time is qualified because the field Time hides the class. The scale goes back
            // to 1 while the host still exists.
            Engine.Time.TimeScale = 1f;
            Host.Dispose();
        }
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(10, 5)]
    public void A_level_number_starts_its_level_with_its_minutes(int n, float minutes)
    {
        using var l = new Layout(n);
        // Both counters begin with values other than the expected 2 and 0, so the checks prove
        // that the start writes them.
        GameManager.totalcount = 0;
        GameManager.count = 3;
        l.Start();
        Assert.Equal(minutes, l.Time.Minutes);
        Assert.Equal(2, GameManager.totalcount);
        Assert.Equal(0, GameManager.count);
        Assert.Equal(n, l.Manager.RunningLevel);
        // Level numbers count from 1 and children from 0, so level 3 is child 2 and the other nine
        // stay inactive.
        for (int i = 0; i < 10; i++) Assert.Equal(i == n - 1, l.Levels.Transform.GetChild(i).GameObject.ActiveSelf);
        var spawn = l.Levels.Transform.GetChild(n - 1).GetChild(0);
        Assert.Equal(spawn.Position, l.Player.Transform.Position);
        Assert.Equal(spawn.Rotation, l.Player.Transform.Rotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void A_level_number_outside_the_layout_starts_no_level_and_the_scene_runs_on(int n)
    {
        using var l = new Layout(n);
        // 7 and 9 are marks: finding them unchanged shows that no level start wrote the total or
        // the minutes.
        GameManager.totalcount = 7;
        l.Time.Minutes = 9;
        l.Start();
        // Five seconds go past the four-second hand-over, so that step also runs without a level.
        l.Host.Seconds(5);
        Assert.Equal(0, l.Manager.RunningLevel);
        Assert.All(l.Levels.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(Vector3.Zero, l.Player.Transform.Position);
        Assert.Equal(7, GameManager.totalcount);
        Assert.Equal(9, l.Time.Minutes);
        Assert.True(l.Manager.check, "the scene keeps running");
    }

    [Fact]
    public void The_camera_and_controls_go_to_the_animal_of_the_turn_from_four_seconds_on()
    {
        using var l = new Layout(1);
        l.Start();
        l.Host.Seconds(4.5);
        // Time is up, but percount is still 0 from the start, and on that turn the camera gets no
        // target.
        Assert.Null(l.Camera.Target);
        GameManager.percount = 1;
        l.Host.Frame();
        Assert.Same(l.List._Animals[1].Transform, l.Camera.Target);
        Assert.True(l.List._Animals[1].GetComponent<Farm_Human_Controller1>()!.Enabled);
        // The three animals have indices 0 to 2, so 3 is one past the end and the camera keeps its
        // target.
        GameManager.percount = 3;
        l.Host.Frame();
        Assert.Same(l.List._Animals[1].Transform, l.Camera.Target);
    }

    [Fact]
    public void Once_all_are_aboard_the_last_animal_is_not_woken_again()
    {
        using var l = new Layout(1);
        l.Start();
        l.Host.Seconds(4.5);
        GameManager.percount = 1;
        l.Host.Frame();
        var controller = l.List._Animals[1].GetComponent<Farm_Human_Controller1>()!;
        // the loading zone takes it: its controller goes off and the count is full
        controller.Enabled = false;
        // percount still points at animal 1, so only the full count keeps its controller off
        // during the next frames.
        GameManager.count = GameManager.totalcount;
        l.Host.Frames(3);
        Assert.False(controller.Enabled);
    }

    [Fact]
    public void Nothing_is_handed_over_before_four_seconds()
    {
        using var l = new Layout(2);
        l.Start();
        // Set after Start, which resets the turn to 0. The two runs then check at 3.8 and 4.2
        // seconds, either side of the limit.
        GameManager.percount = 1;
        l.Host.Seconds(3.8);
        Assert.Null(l.Camera.Target);
        l.Host.Seconds(0.4);
        Assert.NotNull(l.Camera.Target);
    }

    [Fact]
    public void A_second_manager_resets_count_and_turn_but_keeps_the_total()
    {
        using var l = new Layout(4);
        l.Start();
        GameManager.count = 2;
        GameManager.percount = 1;
        // Level 0 starts no level, so the second start leaves totalcount at 5 while it clears the
        // other two.
        Prefs.SetInt(PrefKeys.LeveNo, 0);
        GameManager.totalcount = 5;
        l.Start();
        Assert.Equal((0, 0, 5), (GameManager.count, GameManager.percount, GameManager.totalcount));
    }

    [Fact]
    public void The_buttons_set_the_time_scale_load_scenes_and_report()
    {
        using var l = new Layout(3);
        Prefs.SetInt(PrefKeys.MODE, 6);
        Prefs.SetInt(PrefKeys.CurrLevelIndex, 2);
        var pause = new GameObject("pause panel");
        pause.SetActive(false);
        var gm = l.Start();
        gm._pausepannel = pause;
        AnalyticsService.ClearRecent();
        gm._pause();
        Assert.Equal((0f, true), (Time.TimeScale, pause.ActiveSelf));
        gm._resume();
        Assert.Equal((1f, false), (Time.TimeScale, pause.ActiveSelf));
        // Paused again so that the scale is 0, which proves that _home itself restores it to 1.
        gm._pause();
        gm._home();
        Assert.Equal(1f, Time.TimeScale);
        gm._Next();
        // The whole list is compared, so the five button calls together send just these two
        // events, built from mode 6 and level 2.
        Assert.Equal(["Success_Mode_6_Level_2", "Next_level_6_Level_2"], AnalyticsService.Recent);
        l.Host.Frame();
        Assert.Equal(GameManager.GameplayScene, SceneManager.GetActiveScene().Name);
    }
}
