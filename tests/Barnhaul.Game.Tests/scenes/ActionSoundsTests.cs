/*
 * Runs whole levels or single actions on a headless host, then reads the mixer's record of played
 * clips to see which of them were audible. Time passes in a test just where it asks the host for
 * seconds or waits on a condition. The record keeps growing until it is cleared, so the tests that
 * count plays clear it first.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>Every action of a level is heard: scripted runs, checked against the mixer's record of what started and at what loudness.</summary>
public sealed class ActionSoundsTests
{
    // the clips heard at least once since the record began, and how often
    static Dictionary<string, int> Heard(HeadlessHost host)
    {
        var mixer = host.Runtime.Audio;
        // A clip that started but was not audible is dropped here, so a missing key means either
        // never played or played silently.
        return Enumerable.Range(0, mixer.PlayedCount).Select(mixer.Played).Where(p => p.Heard)
            .GroupBy(p => p.Clip).ToDictionary(g => g.Key, g => g.Count());
    }

    static void AssertHeard(HeadlessHost host, params string[] clips)
    {
        var heard = Heard(host);
        // Gathers the absent clips before asserting, so one failure names them all beside what was
        // heard.
        var missing = clips.Where(c => !heard.ContainsKey(c)).ToArray();
        Assert.True(missing.Length == 0, $"not heard: {string.Join(", ", missing)}; heard: {string.Join(", ", heard.Select(h => $"{h.Key} x{h.Value}"))}");
    }

    [Fact]
    public void A_truck_level_sounds_the_horn_stars_parking_ramp_arrival_call_steps_and_the_complete_jingle()
    {
        using var game = new FarmLevelScene().Start(3, 0, bot: true);
        var input = game.Host.Runtime.Input;
        // The key stays down for 0.2 seconds, so frames run while it is held.
        input.SetDeviceKey(KeyCode.H, true);
        game.Host.Seconds(0.2);
        input.SetDeviceKey(KeyCode.H, false);
        var rig = game.Rig;
        var engine = rig.Truck.Truck.Audio.Engine!;
        Assert.True(game.Host.Until(() => rig.Truck.Truck.Controller.SpeedKmh > 30f, 60), "the bot never got going");
        // The engine is judged on its own source at this moment, above 30 km/h, and not by the
        // clip list at the end.
        Assert.True(game.Host.Runtime.Audio.Audible(engine) > 0f && engine.IsPlaying, "the engine is not heard on the road");
        Assert.True(game.Host.Until(() => game.Bots[0].Finished, 600), game.Bots[0].Report);
        AssertHeard(game.Host, "horn", "star", "parking-fill", "ramp", "call-deer", "steps", "jingle-complete");
    }

    [Fact]
    public void A_walked_animal_calls_on_arrival_and_on_Up_and_kicks_aloud()
    {
        using var game = new FarmLevelScene().Start(3, 0);
        var animal = GameObject.FindObjectsOfType<Farm_Human_Controller1>().First();
        // Cleared before the animal is enabled, so the count of two covers one call on arrival and
        // one from _downstate, with the kick adding none.
        game.Host.Runtime.Audio.ClearRecord();
        animal.Enabled = true;
        game.Host.Seconds(0.2);
        animal.Kick();
        game.Host.Seconds(1.2);
        animal._downstate();
        game.Host.Seconds(3);
        var heard = Heard(game.Host);
        AssertHeard(game.Host, "kick");
        Assert.Equal(2, heard["call-deer"]);
    }

    [Fact]
    public void The_countdown_ticks_its_last_ten_steps_and_time_up_plays_the_fail_jingle_while_a_paused_level_still_clicks()
    {
        using var game = new FarmLevelScene().Start(3, 0);
        var countdown = game.Rig.Farm.Countdown;
        countdown.Minutes = 0f;
        // Thirteen seconds leave steps before the last ten, so a count of exactly 10 also shows
        // that the earlier ones are silent.
        countdown.Seconds = 13f;
        game.Host.Runtime.Audio.ClearRecord();
        Assert.True(game.Host.Until(() => game.Rig.Farm.TimeUp.Root.ActiveSelf, 60), "the time never ran out");
        game.Host.Seconds(0.5);
        var heard = Heard(game.Host);
        Assert.Equal(10, heard["countdown-tick"]);
        AssertHeard(game.Host, "jingle-fail");

        game.Host.Runtime.Audio.ClearRecord();
        // Even with the listener at zero, the click of the pause button must be recorded as heard.
        AudioListener.Volume = 0f;
        Assert.True(game.Rig.Farm.Pause.Press());
        AssertHeard(game.Host, "ui-click");
    }

    [Fact]
    public void A_helicopter_run_thumps_louder_with_the_engine_and_lifts_and_drops_its_animal_aloud()
    {
        using var game = new GameplayScene(frameSeconds: 1.0 / 60.0);
        GlobalScripts.CurrLevelIndex = 0;
        game.Start((PrefKeys.ModeSet, 1), (PrefKeys.SelectMODE, 4), (PrefKeys.Tank1, 0), (PrefKeys.MODE, 3));
        var rotor = game.Rig.Helicopter.Controller.HelicopterSound!;
        var bot = HeliBot.Attach(game.Rig);
        // Read before the flight begins, since the volume rises with the engine: exactly 0 here,
        // above 0.2 by the pick-up.
        float idle = rotor.Volume;
        Assert.True(game.Host.Until(() => bot.PickedUpAt > 0f, 600), bot.Report);
        Assert.Equal(0f, idle);
        Assert.True(rotor.IsPlaying && rotor.Volume > 0.2f && game.Host.Runtime.Audio.Audible(rotor) > 0f, $"rotor at volume {rotor.Volume:F2}, pitch {rotor.Pitch:F2} in flight");
        Assert.True(game.Host.Until(() => bot.Finished, 600), bot.Report);
        AssertHeard(game.Host, "sling-lift", "sling-drop", "jingle-complete");
    }
}
