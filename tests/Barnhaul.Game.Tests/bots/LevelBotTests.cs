/*
 * Plays the truck levels with LevelBot in a headless host and checks wins, losses and the physical
 * behaviour of truck and animals. Start loads the gameplay scene for a stored level number and
 * hands back the host, the layout and the bot that was attached on load. The win test follows the
 * animals during play; the water and rock tests take over the truck's Autopilot with a route of
 * their own. The caller owns the returned host and must dispose it.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class LevelBotTests
{
    static HeadlessHost Start(int leveNo, out GameplayLayout layout, out LevelBot bot)
    {
        LevelBot? started = null;
        var host = new HeadlessHost(GameScenes.Create());
        // The hook has to be registered before the scene loads; otherwise no bot is handed over
        // and started stays null.
        LevelBot.AttachOnLoad(host.Runtime.Scenes, b => started = b);
        Prefs.SetInt(PrefKeys.LeveNo, leveNo);
        Assert.True(host.Start(Game.GameplayScene.Name));
        host.Frame();
        layout = Built.Find<GameplayLayout>()!;
        bot = started!;
        return host;
    }

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_the_level(int n)
    {
        using var host = Start(n, out var layout, out var bot);
        var animals = GameObject.Find(VehicleMissionScript.AnimalsName)!.GetComponent<LevelAnimals>()!._Animals;
        float longestJump = 0f;
        var last = new Vector3[animals.Length];
        for (int i = 0; i < animals.Length; i++) last[i] = animals[i].Transform.Position;
        // The condition also does the measuring: each time it is evaluated it compares the animals
        // with their previous positions, so it must run to its end on every call.
        Assert.True(host.Until(() =>
        {
            for (int i = 0; i < animals.Length; i++)
            {
                var p = animals[i].Transform.Position;
                // Animals already parented to the loading zone move with the truck, so their
                // distance does not count. Their last position is still updated below.
                if (animals[i].Transform.Parent != layout.LoadingZone.Transform) longestJump = MathF.Max(longestJump, Vector3.Distance(p, last[i]));
                last[i] = p;
            }
            return bot.Finished;
        }, 600), $"still playing: {bot.Report}");
        Assert.True(bot.Phase == LevelBotPhase.Won, bot.Report);
        Assert.True(layout.CompletePanel.ActiveSelf);
        Assert.Equal(2, GameManager.count);
        Assert.All(animals, a => Assert.Same(layout.LoadingZone.Transform, a.Transform.Parent));
        Assert.True(longestJump < 0.5f, $"an animal moved {longestJump:0.00} m in one frame");
        // the bot drives no faster than a player: a level it only just wins is too long for one
        var clock = layout.Manager._time!;
        // Levels 1 and 2 are measured against 240 s and the others against 300 s, so at least 72 s
        // or 90 s must be left.
        float left = clock.Minutes * 60f + clock.Seconds, limit = n <= 2 ? 240f : 300f;
        Assert.True(left >= 0.3f * limit, $"level {n} won with {left:0} s of {limit:0} s left");
        Console.WriteLine($"level {n}: parked {bot.PhaseEnds[0]:0} s, loaded {bot.PhaseEnds[2]:0} s, finished {bot.PhaseEnds[3]:0} s of game time, {left:0} s left");
    }

    [Fact]
    public void Driving_into_water_loses_the_level_and_opens_the_fail_panel()
    {
        using var host = Start(1, out var layout, out var bot);
        // Traffic is switched off so that only the pond can end this run.
        foreach (var car in layout.World.Traffic) car.SetActive(false);
        var pilot = layout.Truck.Root.GetComponent<Autopilot>()!;
        var pond = WorldMap.Props.First(p => p.Kind == PropKind.Pond && p.Place == "farm");
        // This route replaces the bot's driving, while the bot itself keeps watching the level and
        // reports the loss.
        pilot.Drive([layout.Truck.Root.Transform.Position, new Vector3(pond.X, 0f, pond.Z)]);
        Assert.True(host.Until(() => bot.Finished, 60), bot.Report);
        Assert.Equal(LevelBotPhase.Lost, bot.Phase);
        Assert.Contains("fail panel", bot.Report);
        Assert.True(layout.FailPanel.ActiveSelf);
        Assert.False(layout.CompletePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Driving_into_a_rock_stops_the_truck_and_the_level_goes_on()
    {
        using var host = Start(1, out var layout, out var bot);
        foreach (var car in layout.World.Traffic) car.SetActive(false);
        var pilot = layout.Truck.Root.GetComponent<Autopilot>()!;
        // straight at the rock beside the road south of the first junction, aiming past it
        var rock = WorldMap.Props.First(p => p.Kind == PropKind.Rock && p.Place == "j_sw");
        var at = new Vector3(rock.X, 0f, rock.Z);
        var start = layout.Truck.Root.Transform.Position;
        // The target lies 20 m beyond the rock on the line from the start, so the truck keeps
        // pushing against it instead of stopping short. Height is removed from the start to keep
        // the direction level.
        pilot.Drive([start, at + Vector3.Normalize(at - start with { Y = 0f }) * 20f]);
        // The level is expected to go on, so there is no end to wait for and a fixed time is
        // played.
        host.Seconds(30);
        Assert.False(layout.FailPanel.ActiveSelf, bot.Report);
        Assert.Equal(1f, Time.TimeScale);
        var truck = layout.Truck.Root.Transform.Position;
        Assert.True(Vector3.Distance(truck with { Y = 0f }, at) < 10f, $"the truck is {Vector3.Distance(truck with { Y = 0f }, at):0} m from the rock");
        // The product is negative while the truck is still on the starting side. Along one axis,
        // with the start at 0, the rock at 10 and the truck at 7, it is -3 times 10.
        Assert.True(Vector3.Dot(truck - at, at - start) < 0f, "the truck went through the rock");
    }

    [Fact]
    public void A_level_number_of_no_level_ends_the_bot_at_once_saying_so()
    {
        using var host = Start(0, out _, out var bot);
        Assert.Equal(LevelBotPhase.Lost, bot.Phase);
        Assert.Contains("LeveNo 0", bot.Report);
    }
}
