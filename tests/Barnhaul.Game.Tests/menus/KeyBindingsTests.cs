/*
 * Tests the player's key and gamepad bindings: how they are kept as "Name=Value;" text in one
 * preference, how taking a value used elsewhere in the group swaps the two, and how a change
 * reaches the axes, the helicopter's ControlPanel and the panels that edit the bindings. A test
 * changes a binding through KeyBindings or a panel, then reads it back through Get, the runtime's
 * input or the stored text. Physical input is faked on the runtime's input object, and frames are
 * run afterwards so that the game reads it.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class KeyBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own fixture and Dispose
    /// ends it.
    /// </summary>
    readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The frame after the release lets the game see the key up, so a following tap counts as a new
    /// press.
    /// </summary>
    void Tap(KeyCode key)
    {
        game.Host.Runtime.Input.SetDeviceKey(key, true);
        game.Host.Frame();
        game.Host.Runtime.Input.SetDeviceKey(key, false);
        game.Host.Frame();
    }

    [Theory]
    [InlineData("", "A", "Space")]
    [InlineData("DriveLeft=J;FlyUp=LeftShift;", "J", "LeftShift")]
    [InlineData("DriveLeft=Escape;FlyUp=Banana;Nobody=K;garbage;=X", "A", "Space")]
    [InlineData("DriveLeft=UpArrow;FlyUp=999", "A", "Space")]
    public void Stored_keys_are_read_and_anything_unreadable_keeps_the_default(string stored, string left, string climb)
    {
        // Written when the game is already running, so Get has to follow the preference. In the
        // rows, Escape and UpArrow are real keys but refused for these actions, Banana is no key,
        // Nobody no action, and 999 must not pass as a number although .NET's enum parsing would
        // accept one.
        Prefs.SetString(PrefKeys.KeyBindings, stored);
        Assert.Equal((left, climb), (KeyBindings.Get(KeyBindings.DriveLeft).ToString(), KeyBindings.Get(KeyBindings.Fly[0]).ToString()));
    }

    [Fact]
    public void A_remapped_key_steers_the_named_axis_at_once_and_the_arrows_still_do()
    {
        Assert.True(KeyBindings.Set(KeyBindings.DriveLeft, KeyCode.J));
        // Escape is refused and Set returns false; the stored text below shows that nothing is
        // written for it, nor for actions still on their defaults.
        Assert.False(KeyBindings.Set(KeyBindings.DriveRight, KeyCode.Escape));
        Assert.Equal("DriveLeft=J;", Prefs.GetString(PrefKeys.KeyBindings));

        var input = game.Host.Runtime.Input;
        input.SetDeviceKey(KeyCode.J, true);
        // Half a second gives the axis time to reach its full value, which is compared exactly.
        game.Host.Seconds(0.5);
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));
        input.SetDeviceKey(KeyCode.J, false);
        input.SetDeviceKey(KeyCode.A, true);
        game.Host.Seconds(0.5);
        // Zero proves two things: the axis has come back after J was released, and A, the former
        // key, no longer steers.
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        input.SetDeviceKey(KeyCode.A, false);
        // The arrow works beside the chosen key and is not replaced by a remap.
        input.SetDeviceKey(KeyCode.LeftArrow, true);
        game.Host.Seconds(0.5);
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_key_taken_from_another_action_of_the_group_swaps_but_driving_and_flying_may_share_one()
    {
        Assert.True(KeyBindings.Set(KeyBindings.DriveLeft, KeyCode.J));
        // DriveLeft holds J at this point, so it receives D, the key DriveRight gives up. No
        // action is left without a key.
        Assert.True(KeyBindings.Set(KeyBindings.DriveRight, KeyCode.J));
        Assert.Equal((KeyCode.D, KeyCode.J), (KeyBindings.Get(KeyBindings.DriveLeft), KeyBindings.Get(KeyBindings.DriveRight)));
        // The runtime's axis keys must follow the swap too, not just the stored bindings.
        Assert.Equal((KeyCode.D, KeyCode.J), (game.Host.Runtime.Input.AxisLeft, game.Host.Runtime.Input.AxisRight));

        var turnLeft = KeyBindings.Fly[6];
        // Flying is a group of its own, so J can go to turning left while DriveRight keeps it.
        // Giving J to Fly[7] afterwards swaps inside the flying group, and turning left gets E.
        Assert.True(KeyBindings.Set(turnLeft, KeyCode.J));
        Assert.Equal((KeyCode.J, KeyCode.J), (KeyBindings.Get(turnLeft), KeyBindings.Get(KeyBindings.DriveRight)));
        Assert.True(KeyBindings.Set(KeyBindings.Fly[7], KeyCode.J));
        Assert.Equal((KeyCode.E, KeyCode.J), (KeyBindings.Get(turnLeft), KeyBindings.Get(KeyBindings.Fly[7])));
    }

    [Fact]
    public void The_helicopters_key_panel_takes_the_flying_keys_when_they_are_applied()
    {
        var panel = new GameObject("keys").AddComponent<ControlPanel>();
        // The frame lets the panel start before the binding changes, so the test covers a panel
        // that is already running.
        game.Host.Frame();
        KeyBindings.Set(KeyBindings.Fly[6], KeyCode.Z);
        // The order of this list is that of KeyBindings.Fly, so just index 6 differs from the
        // defaults. No frame is run after Set: the panel is updated at once.
        Assert.Equal([KeyCode.Space, KeyCode.C, KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.Z, KeyCode.E], panel.keyCodes);
        Assert.Equal("SPACE up   C down\nW S forward, back\nA D sideways\nZ E turn   V view\npad  LY LX fly  RX turn\nLT/RT RY engine", KeyBindings.FlyHint());
        // Reset must reach the running panel as well, and it empties the stored text rather than
        // writing the defaults out.
        KeyBindings.Reset();
        Assert.Equal(KeyCode.Q, panel.keyCodes[6]);
        Assert.Equal(HeliHud.KeyHint, KeyBindings.FlyHint());
        Assert.Equal("", Prefs.GetString(PrefKeys.KeyBindings));
    }

    [Fact]
    public void The_keys_panel_waits_for_the_next_key_and_Escape_cancels()
    {
        var holder = new GameObject("remap");
        // The object stays inactive while the arrays are filled, so the panel finds its actions
        // and texts when it is switched on and can show the current keys.
        holder.SetActive(false);
        var panel = holder.AddComponent<KeyRemapPanel>();
        panel.actions = [KeyBindings.DriveUp, KeyBindings.DriveDown];
        panel.keyTexts = [new GameObject("up").AddComponent<UIText>(), new GameObject("down").AddComponent<UIText>()];
        holder.SetActive(true);
        Assert.Equal(("W", "S"), (panel.keyTexts[0].Text, panel.keyTexts[1].Text));

        // The index picks the entry in both actions and keyTexts, so the two arrays must be in the
        // same order.
        panel.Listen(0);
        Assert.Equal("PRESS A KEY", panel.keyTexts[0].Text);
        Tap(KeyCode.Return); // reserved: still waiting
        Assert.Equal("PRESS A KEY", panel.keyTexts[0].Text);
        Tap(KeyCode.Alpha8);
        Assert.Equal("8", panel.keyTexts[0].Text);
        Assert.Equal(KeyCode.Alpha8, game.Host.Runtime.Input.AxisUp);

        panel.Listen(1);
        Tap(KeyCode.Escape);
        // After the cancel the panel no longer listens, so K changes nothing and the second entry
        // is still S.
        Tap(KeyCode.K);
        Assert.Equal(("8", "S"), (panel.keyTexts[0].Text, panel.keyTexts[1].Text));
    }

    [Fact]
    public void The_gamepads_buttons_press_the_keys_the_player_gives_them_and_Backspace_leaves_one_pressing_nothing()
    {
        var input = game.Host.Runtime.Input;
        Assert.Equal([KeyCode.Space, KeyCode.Escape, KeyCode.C, KeyCode.None, KeyCode.None, KeyCode.None], input.PadButtonKeys);
        // Space already sits on another pad button and stays there: unlike the driving keys, two
        // buttons may press the same key, and no swapped entry appears in the stored text below.
        Assert.True(KeyBindings.Set(KeyBindings.Pad[(int)PadButton.RightShoulder], KeyCode.Space));
        Assert.True(KeyBindings.Set(KeyBindings.Pad[(int)PadButton.North], KeyCode.Escape));
        // Escape may be given to a pad button, as just done, but not to a driving action.
        Assert.False(KeyBindings.Set(KeyBindings.DriveUp, KeyCode.Escape));
        Assert.Equal(KeyCode.Space, input.PadButtonKeys[(int)PadButton.RightShoulder]);

        var holder = new GameObject("remap");
        holder.SetActive(false);
        var panel = holder.AddComponent<KeyRemapPanel>();
        panel.actions = [KeyBindings.Pad[(int)PadButton.South], KeyBindings.DriveUp];
        panel.keyTexts = [new GameObject("south").AddComponent<UIText>(), new GameObject("up").AddComponent<UIText>()];
        holder.SetActive(true);
        panel.Listen(0);
        // For a pad button Backspace means "press nothing" and shows as a dash; for a keyboard
        // action, as in the next tap, it is a key like others and becomes the binding.
        Tap(KeyCode.Backspace);
        panel.Listen(1);
        Tap(KeyCode.Backspace);
        Assert.Equal(("-", "BACKSPACE"), (panel.keyTexts[0].Text, panel.keyTexts[1].Text));
        Assert.Equal(KeyCode.None, input.PadButtonKeys[(int)PadButton.South]);
        // Both sides are split and sorted because the order of the entries does not matter; the
        // final semicolon gives an empty piece on each side.
        Assert.Equal("PadSouth=None;PadNorth=Escape;PadRightShoulder=Space;DriveUp=Backspace;".Split(';').Order(),
            Prefs.GetString(PrefKeys.KeyBindings).Split(';').Order());
    }

    [Theory]
    [InlineData("", "LeftStickX", "Triggers")]
    [InlineData("PadSteer=RightStickX;PadFlyClimb=None;DriveLeft=J;", "RightStickX", "None")]
    [InlineData("PadSteer=Banana;PadFlyClimb=7;Nobody=LeftStickX;PadSteer", "LeftStickX", "Triggers")]
    public void Stored_pad_axes_are_read_beside_the_keys_and_anything_unreadable_keeps_the_default(string stored, string steer, string engine)
    {
        // Axes share the preference with the keys, as the DriveLeft entry shows. None is a valid
        // choice and is kept, while an unknown name, a bare number or an entry without "=" leaves
        // the default.
        Prefs.SetString(PrefKeys.KeyBindings, stored);
        Assert.Equal((steer, engine), (KeyBindings.Get(KeyBindings.PadSteer).ToString(), KeyBindings.Get(KeyBindings.FlyAxes[0]).ToString()));
    }

    [Fact]
    public void A_pad_axis_taken_from_another_control_of_its_group_swaps_keeps_the_keys_and_steers_at_once()
    {
        Assert.True(KeyBindings.Set(KeyBindings.DriveLeft, KeyCode.J));
        // LeftStickY belongs to PadGas, which takes over LeftStickX in exchange; the key set
        // before must survive the change.
        KeyBindings.Set(KeyBindings.PadSteer, PadAxis.LeftStickY);
        Assert.Equal((PadAxis.LeftStickY, PadAxis.LeftStickX), (KeyBindings.Get(KeyBindings.PadSteer), KeyBindings.Get(KeyBindings.PadGas)));
        Assert.Equal(KeyCode.J, KeyBindings.Get(KeyBindings.DriveLeft));
        // flying keeps its own: its forward stays on the left stick's Y
        Assert.Equal(PadAxis.LeftStickY, KeyBindings.Get(KeyBindings.FlyAxes[1]));

        KeyBindings.Set(KeyBindings.PadSteer, PadAxis.RightStickX);
        var input = game.Host.Runtime.Input;
        input.GamepadRightStick = new System.Numerics.Vector2(-1f, 0f);
        // The left stick is pushed fully forward, but gas now reads its X, which is 0. Vertical
        // must therefore stay 0 while the right stick alone gives -1 on Horizontal.
        input.GamepadStick = new System.Numerics.Vector2(0f, 1f);
        game.Host.Frame();
        Assert.Equal((-1f, 0f), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
        input.GamepadRightStick = default;
        input.GamepadStick = default;

        KeyBindings.Reset();
        Assert.Equal((PadAxis.LeftStickX, PadAxis.LeftStickY), (input.PadHorizontal, input.PadVertical));
    }

    // the helicopter's keys held by the pad after a remap: control, its new axis, the pad's input, the key it holds
    [Theory]
    [InlineData(-1, "None", 0f, 0f, 0f, 0f, 0f, 1f, "Space")]          // out of the box: the right trigger raises the engine
    [InlineData(1, "RightStickY", 0f, 0f, 0f, 1f, 0f, 0f, "W")]         // forward moved to the right stick...
    [InlineData(1, "RightStickY", 0f, 1f, 0f, 0f, 0f, 0f, "Space")]     // ...and climbing swapped to the left stick's Y
    [InlineData(3, "Triggers", 0f, 0f, 0f, 0f, 1f, 0f, "Q")]            // turning on the triggers: left trigger turns left
    [InlineData(2, "None", -1f, 0f, 0f, 0f, 0f, 0f, "")]                 // sideways on nothing: the stick holds no key
    public void The_helicopter_s_pad_axes_follow_the_players_choice(int control, string axis, float lx, float ly, float rx, float ry, float lt, float rt, string key)
    {
        var go = new GameObject("Heli");
        var panel = go.AddComponent<ControlPanel>();
        var heliInput = go.AddComponent<HelicopterInput>(h => h.Panel = panel);
        // A control of -1 stands for no remap: Apply alone passes the current bindings on. In the
        // Triggers row, turning takes the axis from the engine control, which gets RightStickX in
        // return.
        if (control >= 0) KeyBindings.Set(KeyBindings.FlyAxes[control], Enum.Parse<PadAxis>(axis));
        else KeyBindings.Apply();
        var input = game.Host.Runtime.Input;
        (input.GamepadStick, input.GamepadRightStick, input.GamepadTriggers) = (new(lx, ly), new(rx, ry), new(lt, rt));
        game.Host.Frames(2);
        // Filtering the panel's own keys by what is held gives the whole set, so a second key
        // pressed by mistake fails the test as surely as a missing one.
        var held = panel.keyCodes.Where(Input.GetKey).Select(k => k.ToString()).ToArray();
        Assert.Equal(key == "" ? [] : new[] { key }, held);
        (input.GamepadStick, input.GamepadRightStick, input.GamepadTriggers) = (default, default, default);
        // The pad is let go and two more frames run, so the keys it held can be released before
        // the fixture ends.
        game.Host.Frames(2);
        Assert.True(heliInput.IsActiveAndEnabled);
    }

    [Fact]
    public void The_sticks_panel_steps_a_control_to_the_next_axis_and_the_flying_hint_shows_the_pad()
    {
        var holder = new GameObject("sticks");
        // Kept inactive until the arrays are filled, as the panel shows its axes when it is
        // switched on.
        holder.SetActive(false);
        var panel = holder.AddComponent<PadAxisPanel>();
        panel.actions = [KeyBindings.PadSteer, KeyBindings.PadGas, KeyBindings.FlyAxes[0]];
        panel.axisTexts = [new GameObject("a").AddComponent<UIText>(), new GameObject("b").AddComponent<UIText>(), new GameObject("c").AddComponent<UIText>()];
        holder.SetActive(true);
        Assert.Equal(("LEFT STICK X", "LEFT STICK Y", "TRIGGERS"), (panel.axisTexts[0].Text, panel.axisTexts[1].Text, panel.axisTexts[2].Text));
        // The next axis after LEFT STICK X is the one gas holds, so stepping one control changes
        // two texts.
        panel.Cycle(0);
        Assert.Equal(("LEFT STICK Y", "LEFT STICK X"), (panel.axisTexts[0].Text, panel.axisTexts[1].Text));
        // The step after Triggers is None, shown as a dash.
        panel.Cycle(2);
        Assert.Equal("-", panel.axisTexts[2].Text);
        // The hint shows the dash in place of LT/RT, while LY and LX stay: the swap made above was
        // among the driving controls.
        Assert.EndsWith("pad  LY LX fly  RX turn\n- RY engine", KeyBindings.FlyHint());
    }
}
