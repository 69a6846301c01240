using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

[Collection(SharedStateCollection.Name)]
public sealed class LevelBotTests
{
    static HeadlessHost Start(int leveNo, out GameplayLayout layout, out LevelBot bot)
    {
        LevelBot? started = null;
        var host = new HeadlessHost(GameScenes.Create());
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
        Assert.True(host.Until(() =>
        {
            for (int i = 0; i < animals.Length; i++)
            {
                var p = animals[i].Transform.Position;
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
        float left = clock.Minutes * 60f + clock.Seconds, limit = n <= 2 ? 240f : 300f;
        Assert.True(left >= 0.3f * limit, $"level {n} won with {left:0} s of {limit:0} s left");
        Console.WriteLine($"level {n}: parked {bot.PhaseEnds[0]:0} s, loaded {bot.PhaseEnds[2]:0} s, finished {bot.PhaseEnds[3]:0} s of game time, {left:0} s left");
    }

    [Fact]
    public void Driving_into_a_Fail_obstacle_loses_the_level_and_opens_the_fail_panel()
    {
        using var host = Start(1, out var layout, out var bot);
        foreach (var car in layout.World.Traffic) car.SetActive(false);
        var pilot = layout.Truck.Root.GetComponent<Autopilot>()!;
        // straight at the rock beside the road south of the first junction
        var rock = WorldMap.Props.First(p => p.Kind == PropKind.Rock && p.Place == "j_sw");
        pilot.Drive([layout.Truck.Root.Transform.Position, new Vector3(rock.X, 0f, rock.Z) + new Vector3(0f, 0f, 20f)]);
        Assert.True(host.Until(() => bot.Finished, 60), bot.Report);
        Assert.Equal(LevelBotPhase.Lost, bot.Phase);
        Assert.Contains("fail panel", bot.Report);
        Assert.True(layout.FailPanel.ActiveSelf);
        Assert.False(layout.CompletePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_level_number_of_no_level_ends_the_bot_at_once_saying_so()
    {
        using var host = Start(0, out _, out var bot);
        Assert.Equal(LevelBotPhase.Lost, bot.Phase);
        Assert.Contains("LeveNo 0", bot.Report);
    }
}
