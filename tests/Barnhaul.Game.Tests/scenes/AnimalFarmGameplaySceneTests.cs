/*
 * Starts the farm gameplay scene headless and works its buttons, countdown, dialog bar, panels and
 * HUD layout. The tests reach the controllers through game.Rig, step the host by frames or
 * seconds, and compare shown text, panel state, stored preferences, the active scene and the
 * number of scene builds. Time.TimeScale and AudioListener.Volume are global, and pause and resume
 * are checked through that pair. After a button that loads a scene, a test lets a frame run before
 * it looks at the result, and reads game.Rig again because a reload builds a new one.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

public sealed class AnimalFarmGameplaySceneTests
{
    /// <summary>
    /// Panels keep their buttons under a child called Card. A missing object and an object without
    /// a Button both end in the exception, which names the button and the panel instead of failing
    /// later on a null.
    /// </summary>
    static Button ButtonIn(GameObject panel, string name) =>
        panel.Transform.Find("Card/" + name)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name} in {panel.Name}");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Builds_headless_and_runs_five_seconds_without_an_error(int modeSet)
    {
        // ModeSet 0 plays the truck and 1 the helicopter; both must start without even a warning.
        using var game = new GameplayScene().Start((PrefKeys.ModeSet, modeSet));
        game.Host.Seconds(5);
        Assert.Empty(game.Log.Errors);
        Assert.Empty(game.Log.Warnings);
        Assert.Equal(SceneNames.AnimalFarmGameplay, game.ActiveScene);
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_the_story_line_and_silences_sound_until_resume()
    {
        using var game = new GameplayScene().Start();
        var farm = game.Rig.Farm;
        farm.Countdown.Minutes = 1;
        farm.Countdown.Seconds = 0;
        farm.Dialog.ShowDlgBar("Take Rhino to truck.");
        // Two frames are enough for three letters, so the pause below falls in the middle of the
        // typing and a line that went on would show.
        game.Host.Frames(2);
        var dialog = farm.Dialog.DlgBar_Text!;
        Assert.Equal("Tak", dialog.Text);

        Assert.True(farm.Pause.Press());
        Assert.True(farm.PausePanel.ActiveSelf);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // The host still advances ten seconds while the time scale is 0, so the unchanged text and
        // clock come from the pause and not from a lack of frames.
        game.Host.Seconds(10);
        Assert.Equal("Tak", dialog.Text);
        Assert.Equal("1:00", farm.Countdown.TimerText!.Text);

        Assert.True(ButtonIn(farm.PausePanel, "Resume").Press());
        Assert.False(farm.PausePanel.ActiveSelf);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        // Long enough to type the rest of the 20 characters, while the clock loses a single
        // second, from 1:00 to 0:59.
        game.Host.Seconds(3.1);
        Assert.Equal("Take Rhino to truck.", dialog.Text);
        Assert.Equal("0:59", farm.Countdown.TimerText.Text);
    }

    [Fact]
    public void The_dialog_bar_shows_only_once_a_line_is_typed()
    {
        // a mode value of no mode stages nothing, so no line is typed
        using var game = new GameplayScene().Start((PrefKeys.SelectMODE, FarmModes.All.Length));
        var dialog = game.Rig.Farm.Dialog;
        // The backing image sits on the dialog's own object, so its Enabled flag is what hides or
        // shows it, and that flag is what is checked.
        var backing = dialog.GetComponent<Image>()!;
        Assert.False(backing.Enabled);
        dialog.ShowDlgBar("Go to farm and bring the Rhino.");
        game.Host.Frame();
        Assert.True(backing.Enabled);
        Assert.True(dialog.Transform.Find("Tab")!.GameObject.ActiveSelf);
        Assert.True(game.Rig.Heli.Statement.Text.Length > 0);
    }

    [Fact]
    public void Resume_restores_full_volume_even_below_the_settings_volume()
    {
        using var game = new GameplayScene().Start();
        // With 0.3 set before the pause, the expected 1 shows that resume writes full volume and
        // does not bring back the earlier value.
        AudioListener.Volume = 0.3f;
        game.Rig.Farm.Pause.Press();
        ButtonIn(game.Rig.Farm.PausePanel, "Resume").Press();
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Restart_reloads_the_same_level_with_the_stars_reset()
    {
        using var game = new GameplayScene().Start((PrefKeys.CurrLevelIndex, 2), (PrefKeys.SelectMODE, 3));
        game.Rig.Farm.Pause.Press();
        // Stars are stored after the level has started, so the 0 read below must come from the
        // reload, while level index 2 and mode 3 have to survive it.
        Prefs.SetInt(PrefKeys.star, 20);
        ButtonIn(game.Rig.Farm.PausePanel, "Restart").Press();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        game.Host.Frames(2);
        // One build from Start and one from the reload.
        Assert.Equal(2, game.Builds);
        Assert.Equal(SceneNames.AnimalFarmGameplay, game.ActiveScene);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.CurrLevelIndex));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.star));
        Assert.False(game.Rig.Farm.PausePanel.ActiveSelf);
        Assert.True(game.Rig.ModeObjects[3].ActiveSelf);
    }

    [Fact]
    public void Home_goes_to_the_main_menu_and_sends_its_event()
    {
        using var game = new GameplayScene().Start((PrefKeys.MODE, 2), (PrefKeys.CurrLevelIndex, 4));
        // Emptied first, so an event sent earlier cannot satisfy the check below.
        AnalyticsService.ClearRecent();
        game.Rig.Farm.Pause.Press();
        ButtonIn(game.Rig.Farm.PausePanel, "Home").Press();
        // The event name is made from MODE and CurrLevelIndex, here 2 and 4, and it is sent by the
        // press itself, before the frame that changes the scene.
        Assert.Contains("Success_Mode_2_Level_4", AnalyticsService.Recent);
        game.Host.Frame();
        Assert.Equal(SceneNames.NEWMAINMENU, game.ActiveScene);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
    }

    [Fact]
    public void Home_without_a_main_menu_scene_is_refused_with_a_log_line_and_play_goes_on()
    {
        // Without the menus the target scene is not in the build list, so the load is refused with
        // exactly one error and the level stays.
        using var game = new GameplayScene(withMenus: false).Start();
        game.Rig.Farm.Pause.Press();
        ButtonIn(game.Rig.Farm.PausePanel, "Home").Press();
        var refusal = Assert.Single(game.Log.Errors);
        Assert.Contains("\"NEWMAINMENU\" is not in the build list", refusal);
        // Had the time scale stayed at the pause's 0, the clock would still read its starting time
        // after these four seconds.
        game.Host.Seconds(4);
        Assert.Equal(SceneNames.AnimalFarmGameplay, game.ActiveScene);
        Assert.Equal(1, game.Builds);
        Assert.Equal(1f, Time.TimeScale);
        // the rhino's first level counts down from 2:20
        Assert.Equal("2:19", game.Rig.Farm.Countdown.TimerText!.Text);
    }

    [Fact]
    public void The_result_panels_buttons_reach_the_controllers()
    {
        using var game = new GameplayScene().Start((PrefKeys.CurrLevelIndex, 1));
        var farm = game.Rig.Farm;
        // The panel is switched on directly, without winning the level, so this covers just the
        // wiring from its buttons to the controllers.
        farm.Complete.Root.SetActive(true);
        Assert.Equal("Total 0", farm.Complete.Total!.Text);
        ButtonIn(farm.Complete.Root, "NEXT").Press();
        // NEXT stores the index at once, 1 becoming 2; the scene is rebuilt by the frame that
        // follows.
        Assert.Equal(2, Prefs.GetInt(PrefKeys.CurrLevelIndex));
        game.Host.Frame();
        Assert.Equal(2, game.Builds);

        // Taken from game.Rig again, because the local farm variable still points into the first
        // build.
        game.Rig.Farm.TimeUp.Root.SetActive(true);
        ButtonIn(game.Rig.Farm.TimeUp.Root, "RESTART").Press();
        game.Host.Frame();
        Assert.Equal(3, game.Builds);

        game.Rig.Farm.Failed.Root.SetActive(true);
        ButtonIn(game.Rig.Farm.Failed.Root, "HOME").Press();
        game.Host.Frame();
        Assert.Equal(SceneNames.NEWMAINMENU, game.ActiveScene);
    }

    [Fact]
    public void Helicopter_pause_and_its_panel_buttons_reach_the_helicopter_controller()
    {
        GlobalScripts.CurrLevelIndex = 4;
        using var game = new GameplayScene();
        GlobalScripts.CurrLevelIndex = 4;
        // The helicopter's level comes from the static GlobalScripts.CurrLevelIndex, not from the
        // preference the farm levels use, so it has to be set before this call.
        game.Start((PrefKeys.ModeSet, 1), (PrefKeys.MODE, 1));
        var heli = game.Rig.Heli;
        heli.Pause.Press();
        Assert.True(heli.PausePanel.ActiveSelf);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        ButtonIn(heli.PausePanel, "Resume").Press();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));

        heli.Complete.Root.SetActive(true);
        // From level index 4, NEXT moves the index to 5, raises the stored MODE from 1 to 2 and
        // leads to the level selection instead of straight into a level.
        ButtonIn(heli.Complete.Root, "NEXT").Press();
        Assert.Equal(5, GlobalScripts.CurrLevelIndex);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.MODE));
        game.Host.Frame();
        Assert.Equal(SceneNames.AnimalHeliLevelSelection, game.ActiveScene);
    }

    [Fact]
    public void Running_out_of_time_shows_the_time_up_panel_and_silences_the_level()
    {
        using var game = new GameplayScene().Start();
        var farm = game.Rig.Farm;
        farm.Countdown.Minutes = 0;
        farm.Countdown.Seconds = 1;
        // The sound must be playing beforehand, or the silence checked below would prove nothing.
        // The level is silenced by switching off the whole group object.
        Assert.True(game.Rig.SoundGroup.GetComponent<AudioSource>()!.IsPlaying);
        game.Host.Seconds(3.1);
        Assert.True(farm.TimeUp.Root.ActiveSelf);
        Assert.False(game.Rig.SoundGroup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_HUD_fits_a_1280x720_window_without_overlaps_and_with_readable_text(int modeSet)
    {
        using var game = new GameplayScene().Start((PrefKeys.ModeSet, modeSet));
        if (modeSet == 0)
        {
            // The walking controls, the parking frame and a long line are shown together, so that
            // their boxes take part in the checks below.
            game.Rig.Farm.HorseControls.Root.SetActive(true);
            game.Rig.Farm.ParkingFrame.SetActive(true);
            game.Rig.Farm.Dialog.ShowDlgBar("Welcome To The Farm Land Lord want his Rhino to transport to city from farm. Go to farm and bring the Rhino.");
            game.Host.Seconds(3);
        }
        var ui = game.Host.Runtime.Ui;
        var window = new Vector2(1280, 720);
        // Item rectangles and scales are worked out for the window given here, so this must come
        // before they are read.
        ui.Layout(window);

        var widgets = new List<(string Name, Rect Rect)>();
        foreach (var item in ui.Items)
        {
            var r = item.Rect;
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= window.X + 0.5f && r.YMax <= window.Y + 0.5f,
                $"{item.Graphic.GameObject.Name} leaves the window: {r}");
            // The size is measured after scaling: a font of 32 at scale 0.5 gives 16 px and
            // passes, one of 30 gives 15 and fails. Empty texts are skipped.
            if (item.Graphic is UIText text && text.Text.Length > 0)
                Assert.True(text.FontSize * item.Scale >= 16f, $"{text.GameObject.Name} is {text.FontSize * item.Scale} px");
            var parent = item.Graphic.Transform.Parent?.GameObject;
            // Just the direct children of a canvas or of a group named "...Controls" are compared.
            // Deeper graphics, such as a label on its button, are meant to lie over their parent.
            if (parent?.GetComponent<Canvas>() != null || parent?.Name.EndsWith("Controls") == true)
                widgets.Add((item.Graphic.GameObject.Name, item.Rect));
        }
        // A minimum count keeps the overlap check from passing on a nearly empty list.
        Assert.True(widgets.Count >= (modeSet == 0 ? 8 : 2), string.Join(", ", widgets.Select(w => w.Name)));
        for (int i = 0; i < widgets.Count; i++)
            for (int j = i + 1; j < widgets.Count; j++)
            {
                // Each pair is compared once. The area is zero as soon as one side is zero, so
                // widgets that merely share an edge pass.
                var overlap = widgets[i].Rect.Intersect(widgets[j].Rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{widgets[i].Name} overlaps {widgets[j].Name}");
            }
    }

    [Fact]
    public void Each_panel_is_centred_across_and_its_buttons_are_large_at_1280x720()
    {
        using var game = new GameplayScene().Start();
        var farm = game.Rig.Farm;
        foreach (var panel in new[] { farm.PausePanel, farm.Complete.Root, farm.Failed.Root, farm.TimeUp.Root })
        {
            // One panel is shown at a time and hidden again at the end of the loop, so no two are
            // laid out together by this test.
            panel.SetActive(true);
            var ui = game.Host.Runtime.Ui;
            ui.Layout(new Vector2(1280, 720));
            // the promotion tiles beside the card are tiles, not the panel's buttons
            var buttons = ui.Items.Where(i => i.Graphic.GetComponent<Button>() != null && i.Graphic.Transform.IsChildOf(panel.Transform)
                && i.Graphic.GameObject.GetComponentInParent<CrossPromotion>() == null).ToList();
            Assert.NotEmpty(buttons);
            foreach (var b in buttons)
                Assert.True(b.Rect.Height >= 70f && b.Rect.Width >= 180f, $"{panel.Name}/{b.Graphic.GameObject.Name} is {b.Rect}");
            var card = ui.Items.First(i => i.Graphic.GameObject.Name == "Card" && i.Graphic.Transform.IsChildOf(panel.Transform));
            // result cards sit a little high, above the medium rectangle of 4:3 screens
            Assert.Equal(640f, card.Rect.Center.X, 2);
            // The window's middle is at 360, so a card may sit up to 70 px above it but not below.
            Assert.InRange(card.Rect.Center.Y, 290f, 360f);
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// A known hazard adds its cause on a second line; an unknown name or null leaves the given
    /// line unchanged.
    /// </summary>
    [Theory]
    [InlineData("bank", "Ouch!\nYou drove into the water.")]
    [InlineData("border wall", "Ouch!\nYou hit the edge of the map.")]
    [InlineData("hay wall", "Ouch!")]
    [InlineData(null, "Ouch!")]
    public void The_failed_message_names_the_world_s_hazards_only(string? hit, string message) =>
        Assert.Equal(message, FailCauseLine.For("Ouch!", hit));

    // a "Fail" obstacle the world does not name gets the panel's line alone
    [Theory]
    [InlineData("border wall", "You hit the edge of the map.")]
    [InlineData("bank", "You drove into the water.")]
    [InlineData("hay wall", null)]
    public void The_failed_panel_says_what_the_truck_hit(string hazard, string? cause)
    {
        using var game = new GameplayScene().Start();
        game.Host.Seconds(3.5); // past the start-up wait
        GameObject target;
        if (hazard == "hay wall")
        {
            // This obstacle is made by the test, with the Fail tag but a name that has no cause
            // line, 30 m along Z from the truck.
            target = new GameObject(hazard) { Tag = VehicleMissionScript.FailTag };
            target.Transform.Position = game.Rig.Truck.Root.Transform.Position + new Vector3(0f, 1f, 30f);
            target.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 6f);
        }
        else target = GameObject.Find(hazard)!;
        var body = game.Rig.Truck.Root.GetComponent<Rigidbody>()!;
        var at = target.Transform.Position;
        // 12 m short of it on the side facing the map's centre, heading for it
        var towards = Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z));
        // The truck starts 15 m from the target's centre and is thrown at it at 12 m/s, about 1.25
        // seconds away and well inside the limit of 5.
        body.Position = at + towards * 15f + new Vector3(0f, 0.7f, 0f);
        // The yaw turns the truck's nose, +Z, against towards. For a target at (100, 0, 0),
        // towards is (-1, 0, 0) and the yaw is 90 degrees, which faces +X.
        body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-towards.X, -towards.Z), 0f, 0f);
        body.Velocity = -towards * 12f;
        var failed = game.Rig.Farm.Failed;
        Assert.True(game.Host.Until(() => failed.Root.ActiveSelf, 5), $"the truck never hit the {hazard}");
        Assert.Equal(cause == null ? GameplayHud.FailLine : GameplayHud.FailLine + "\n" + cause, failed.Message.Text);
    }
}
