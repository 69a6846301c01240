/*
 * Plays the helicopter mode in a headless gameplay scene that advances in frames of a sixtieth of
 * a second. Start chooses the set-up through the static level index and then starts the scene; the
 * tests act through buttons, device keys, the gamepad or the helicopter's own input and read the
 * result from the objects in the rig. The restart test uses a host of its own, because it has to
 * pass through several scenes.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>The helicopter set-up of the gameplay scene as a player meets it: staging, controls, views, info and restart.</summary>
public sealed class HeliSceneTests : IDisposable
{
    readonly GameplayScene game = new(frameSeconds: 1.0 / 60.0);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The index is written before the scene starts, because the scene picks its set-up while
    /// starting. ModeSet is 1 for each helicopter test.
    /// </summary>
    Helicopter Start(int index)
    {
        GlobalScripts.CurrLevelIndex = index;
        game.Start((PrefKeys.ModeSet, 1));
        return game.Rig.Helicopter;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_set_up_stands_the_helicopter_on_its_start_pod_and_aims_the_arrow_at_the_pick_up(int index)
    {
        var heli = Start(index);
        var level = HeliLevels.All[index];
        var stage = game.Rig.HeliPanels.ActiveLevels[index]!.GetComponent<HeliSetup>()!.Stage!;
        var start = WorldMap.Place(level.Start);
        var at = heli.Root.Transform.Position;
        // Only the ground position is compared, so the height at which the helicopter stands plays
        // no part.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(start.X, start.Z)) < 0.5f, $"helicopter at {at}");
        Assert.Same(stage.PickupTarget, heli.Arrow._target);
        Assert.True(stage.GroundAnimal.ActiveInHierarchy);
        Assert.False(stage.Pod.ActiveSelf || stage.CarriedAnimal.ActiveSelf);
        Assert.Equal(TriggerZone.CarriedAnimalTag, stage.CarriedAnimal.Tag);
        Assert.Equal(TriggerZone.PlayerTag, heli.Root.Tag);
        Assert.Equal(level.HasCountdown, game.Rig.Heli.Countdown.GameObject.ActiveSelf);
        // the other nine are never built
        Assert.Single(game.Rig.HeliPanels.ActiveLevels, s => s!.GetComponent<HeliSetup>()!.Stage != null);
    }

    public static TheoryData<string> Hands => new() { "button", "gamepad", "bot" };

    [Theory]
    [MemberData(nameof(Hands))]
    public void Buttons_gamepad_and_bot_hold_the_same_speed_up_key(string hand)
    {
        var heli = Start(0);
        var input = game.Host.Runtime.Input;
        var button = game.Rig.Heli.Buttons[(int)PressedKeyCode.SpeedUpPressed];
        // Each hand becomes a delegate that presses on true and releases on false, so the steps
        // below are the same for the three. The last arm takes "bot".
        Action<bool> hold = hand switch
        {
            "button" => down => { if (down) button.OnPointerDown(default); else button.OnPointerUp(default); }
            ,
            "gamepad" => down => input.GamepadTriggers = new Vector2(0f, down ? 1f : 0f),
            _ => down => heli.Input.Press(PressedKeyCode.SpeedUpPressed, down),
        };
        hold(true);
        game.Host.Seconds(1);
        Assert.True(Input.GetKey(KeyCode.Space));
        float force = heli.Controller.EngineForce;
        // One second gives about 50 * 0.1 = 5; the range leaves room for 40 to 55 steps, as the
        // press need not land exactly on a step.
        Assert.InRange(force, 4f, 5.5f);   // 0.1 a step, 50 steps a second
        hold(false);
        game.Host.Seconds(0.5);
        Assert.False(Input.GetKey(KeyCode.Space));
        // Letting go must not lower the force. The upper bound allows five more steps of 0.1
        // before the release takes hold, whereas a key still held would add about 2.5 in this half
        // second.
        Assert.InRange(heli.Controller.EngineForce, force, force + 0.5f);
        // The cast cuts off the fraction, so a force of 4.9 is shown as 4.
        Assert.Equal("Engine value [ " + (int)heli.Controller.EngineForce + " ] ", game.Rig.Heli.Controls.EngineForceView!.Text);
    }

    [Fact]
    public void V_switches_the_camera_to_the_high_view_and_back()
    {
        var heli = Start(0);
        var follow = heli.Views.Follow!;
        Assert.Same(heli.Views.Chase, follow.Target);
        game.Host.Runtime.Input.SetDeviceKey(HelicopterViews.ViewKey, true);
        game.Host.Frame();
        Assert.Same(heli.Views.High, follow.Target);
        // The key is up for one whole frame, so that the next press counts as a new one and not as
        // the same key still held.
        game.Host.Runtime.Input.SetDeviceKey(HelicopterViews.ViewKey, false);
        game.Host.Frame();
        game.Host.Runtime.Input.SetDeviceKey(HelicopterViews.ViewKey, true);
        game.Host.Frame();
        Assert.Same(heli.Views.Chase, follow.Target);
        Assert.Contains("V view", HeliHud.KeyHint);
    }

    [Fact]
    public void The_info_panel_hides_the_engine_value_restart_and_info_while_it_is_shown()
    {
        Start(0);
        var ui = game.Rig.Heli.Controls;
        GameObject[] others = [ui.EngineForceView!.GameObject, ui.RestartButton!, ui.InfoButton!];
        ui.ShowInfo();
        Assert.True(ui.InfoPanel!.ActiveSelf);
        Assert.All(others, o => Assert.False(o.ActiveSelf));
        ui.HideInfo();
        Assert.False(ui.InfoPanel.ActiveSelf);
        Assert.All(others, o => Assert.True(o.ActiveSelf));
    }

    [Fact]
    public void Restart_loads_Main_which_passes_on_to_the_gameplay_scene_at_the_same_set_up()
    {
        // This host is given the full set of scenes, since the restart leaves the gameplay scene
        // and comes back to it by way of Main.
        using var host = new HeadlessHost(GameScenes.Create());
        GlobalScripts.CurrLevelIndex = 3;
        Prefs.SetInt(PrefKeys.ModeSet, 1);
        Assert.True(host.Start(AnimalFarmGameplayScene.Name));
        host.Frame();
        UIGameController.runtime!.RestartGame();
        // Two frames let both scene changes happen, first to Main and then on to gameplay.
        host.Frame();
        host.Frame();
        Assert.Equal(AnimalFarmGameplayScene.Name, SceneManager.GetActiveScene().Name);
        // The panels are looked up again after the restart, so the checks read the newly loaded
        // scene. A stage under index 3 shows that the set-up was built and not just remembered.
        var panels = GameObject.FindObjectOfType<playerscriptZK>()!;
        Assert.Equal(3, panels.remainder);
        Assert.NotNull(panels.ActiveLevels[3]!.GetComponent<HeliSetup>()!.Stage);
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
    }
}
