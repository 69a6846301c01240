/*
 * Builds the settings modal and, over it, the key and gamepad-stick modals, all hidden at first
 * and opened and closed by switching their roots on and off. The settings' logic sits on a
 * separate object that stays active, while the key and stick panels carry theirs on their own
 * roots. Row and Columns lay out the buttons and report a press as an index, which the receiving
 * component uses to find the choice or action. So the order of captions, actions and text arrays
 * has to agree.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The settings panel: music and effects volumes, the three quality levels, the three control schemes, the countdown and the frame-time readout; hidden.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// A caption's position in these lists is the number its row passes on when pressed, so
    /// reordering a list changes what each button chooses.
    /// </summary>
    static readonly string[] Qualities = ["LOW", "MEDIUM", "HIGH"];
    static readonly string[] Schemes = ["BUTTONS", "TILT", "WHEEL"];
    static readonly string[] Countdowns = ["NORMAL", "RELAXED"];
    static readonly string[] OffOn = ["OFF", "ON"];
    // short enough that the cards and their title tabs stay below the top-right banner on 4:3 screens
    const float SettingsHeight = 992f;
    /// <summary>
    /// On the settings card these buttons cover depths 852 to 952 of 992. The last row starts at
    /// 730, so one more at the usual step of 120 would start at 850 and run into them.
    /// </summary>
    static readonly Vector2 PanelButton = new(360f, 100f);

    public static GameObject Build(Transform canvas)
    {
        var m = GameUi.Modal(canvas, "SettingsPanel", "SETTINGS", UiPalette.Action, new Vector2(1300f, SettingsHeight));
        var card = m.Card.Transform;
        // on an object that stays active, so the stored choices apply when the screen opens
        var panel = new GameObject("SettingsController", canvas).AddComponent<SoundSettingPanel>();
        m.Root.SetActive(false);

        // The two sliders share one line: a 240 caption and a 320 track make 560, which fits in
        // the 590 between their left edges at 70 and 660.
        panel.musicvalue = VolumeSlider(card, "Music", "MUSIC", 70f, SoundVolumes.Music, panel.music);
        panel.soundvalue = VolumeSlider(card, "Effects", "EFFECTS", 660f, SoundVolumes.Effects, panel.sound);

        (panel.qualitybtns, panel.qualityhovers) = Row(card, "Quality", "GRAPHICS", -250f, Qualities, panel.quality);
        (_, panel.controlhover) = Row(card, "Control", "STEERING", -370f, Schemes, panel.SetMobileController);
        OnOff(panel.GameObject, card, "Countdown", "TIMER", -490f, Countdowns, PrefKeys.RelaxedCountdown, null);
        OnOff(panel.GameObject, card, "FrameTime", "FRAME TIME", -610f, OffOn, PrefKeys.ShowFrameTime, _ => FrameTimeDisplay.Apply());
        FrameTimeDisplay.Apply();
        // Has to come after the SoundSettingPanel is added: a quality level sets the 3D scale to
        // its own share, so the stored share must be applied after the stored quality. On the
        // controller object it also keeps following quality changes.
        RenderScaleRow.Build(panel.GameObject, card, -730f);

        // Made after the settings modal on the same canvas, so it lies over it; its DONE hides
        // only itself and leaves the settings open below.
        var keys = KeysPanel(canvas);
        GameUi.BigButton(card, "Keys", "KEYS", UiPalette.Action, GameUi.BottomCenter, new Vector2(-200f, 40f), PanelButton, () => keys.SetActive(true));
        GameUi.BigButton(card, "Close", "DONE", UiPalette.Go, GameUi.BottomCenter, new Vector2(200f, 40f), PanelButton, () => m.Root.SetActive(false));
        return m.Root;
    }

    // A caption and a slider side by side, half the card wide.
    static Slider VolumeSlider(Transform card, string name, string label, float x, float value, Action changed)
    {
        var slider = SettingsSlider.Build(card, name, label, -120f, x: x, labelWidth: 240f, trackWidth: 320f);
        // The value is set before the listener is added, so filling in the stored volume does not
        // call changed while the panel's slider field is still unassigned.
        slider.Value = value;
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }

    // Over the settings: the drive and walk keys, the flying keys and the gamepad's buttons side by side.
    static GameObject KeysPanel(Transform canvas)
    {
        var m = GameUi.Modal(canvas, "KeysPanel", "KEYS", UiPalette.Action, new Vector2(1400f, SettingsHeight));
        var card = m.Card.Transform;
        var panel = m.Root.AddComponent<KeyRemapPanel>();
        var groups = new (string Title, KeyAction[] Actions)[] { ("DRIVE & WALK", KeyBindings.Drive), ("FLY", KeyBindings.Fly), ("GAMEPAD", KeyBindings.Pad) };
        // Flattened in the same group and row order that Columns counts in, so actions[i],
        // keyTexts[i] and the index passed to Listen mean the same key.
        panel.actions = groups.SelectMany(g => g.Actions).ToArray();
        // The three columns start at 40, 495 and 950, and each is 215 + 5 + 205 = 425 wide, so the
        // last ends at 1375 on the 1400 card. A fourth group would not fit.
        panel.keyTexts = Columns(card, "", "Key", groups.Select(g => (g.Title, g.Actions.Select(a => a.Caption).ToArray())).ToArray(),
            new ColumnLayout(40f, 455f, 70f, 215f, 205f, 26f), panel.Listen);
        GameUi.Label(card, "Note", "The arrow keys always drive and walk too. A gamepad button takes the key pressed next; Backspace clears it.",
            26f, GameUi.TopLeft, new Vector2(40f, -470f), new Vector2(420f, 200f), TextAnchor.UpperLeft, UiPalette.Muted);
        var sticks = SticksPanel(canvas);
        GameUi.BigButton(card, "ResetKeys", "RESET", UiPalette.Warn, GameUi.BottomCenter, new Vector2(-400f, 40f), PanelButton, panel.ResetKeys);
        GameUi.BigButton(card, "Sticks", "PAD STICKS", UiPalette.Action, GameUi.BottomCenter, new Vector2(0f, 40f), PanelButton, () => sticks.SetActive(true));
        GameUi.BigButton(card, "KeysDone", "DONE", UiPalette.Go, GameUi.BottomCenter, new Vector2(400f, 40f), PanelButton, () => m.Root.SetActive(false));
        m.Root.SetActive(false);
        return m.Root;
    }

    // Over the keys: which gamepad axis drives, walks and flies; each button steps to the next axis.
    static GameObject SticksPanel(Transform canvas)
    {
        var m = GameUi.Modal(canvas, "SticksPanel", "PAD STICKS", UiPalette.Action, new Vector2(1300f, 700f));
        var card = m.Card.Transform;
        var panel = m.Root.AddComponent<PadAxisPanel>();
        var groups = new (string Title, PadAxisAction[] Actions)[] { ("DRIVE & WALK", KeyBindings.DriveAxes), ("FLY", KeyBindings.FlyAxes) };
        // Same index rule as for the keys: Cycle gets the position in this flattened array, which
        // is also the position in axisTexts.
        panel.actions = groups.SelectMany(g => g.Actions).ToArray();
        panel.axisTexts = Columns(card, "Stick", "Stick", groups.Select(g => (g.Title, g.Actions.Select(a => a.Caption).ToArray())).ToArray(),
            new ColumnLayout(50f, 620f, 74f, 290f, 270f, 28f), panel.Cycle);
        GameUi.Label(card, "StickNote", "Press a button to move that control to the next stick axis. RESET on the keys puts them back.",
            26f, GameUi.TopLeft, new Vector2(50f, -330f), new Vector2(560f, 150f), TextAnchor.UpperLeft, UiPalette.Muted);
        GameUi.BigButton(card, "SticksDone", "DONE", UiPalette.Go, GameUi.BottomCenter, new Vector2(0f, 40f), PanelButton, () => m.Root.SetActive(false));
        m.Root.SetActive(false);
        return m.Root;
    }

    /// <summary>Where a panel's columns of captions and buttons go: first column, column and row steps, caption and button widths, caption size.</summary>
    readonly record struct ColumnLayout(float Left, float ColumnStep, float RowStep, float Caption, float Button, float Font);

    // Columns of a title over rows of a caption and a button; a button passes its row's index over all columns. Returns the buttons' captions.
    static UIText[] Columns(Transform card, string labelPrefix, string buttonPrefix, (string Title, string[] Captions)[] groups, ColumnLayout l, Action<int> press)
    {
        var texts = new List<UIText>();
        for (int g = 0; g < groups.Length; g++)
        {
            float x = l.Left + g * l.ColumnStep;
            GameUi.Label(card, labelPrefix + "Group" + g, groups[g].Title, 40f, GameUi.TopLeft, new Vector2(x, -90f), new Vector2(l.Caption + l.Button + 10f, 66f),
                TextAnchor.MiddleLeft, UiPalette.Title, bold: true);
            for (int row = 0; row < groups[g].Captions.Length; row++)
            {
                // The count so far is the index over all columns: after a first column of 3 rows,
                // the second column's first row gets 3. It is a fresh variable in each pass, so
                // the button's lambda keeps its own number.
                int i = texts.Count;
                var at = new Vector2(x, -160f - row * l.RowStep);
                GameUi.Label(card, labelPrefix + "Action" + i, groups[g].Captions[row], l.Font, GameUi.TopLeft, at, new Vector2(l.Caption, 64f), TextAnchor.MiddleLeft);
                var button = GameUi.BigButton(card, buttonPrefix + i, "", UiPalette.Quiet, GameUi.TopLeft, at + new Vector2(l.Caption + 5f, 0f), new Vector2(l.Button, 64f),
                    () => press(i), 28f);
                // The buttons are made with an empty caption; their text components go back to the
                // caller in index order, for its panel to fill in.
                texts.Add(button.Transform.Find("Caption")!.GameObject.GetComponent<UIText>()!);
            }
        }
        return [.. texts];
    }

    /// <summary>
    /// A Row whose choice belongs to an OnOffOption under a prefs key. The key and callback are set
    /// while the component is added, then Row supplies the hovers, and only then can ShowStored
    /// mark the stored choice. The component sits on the holder, not on the card, so it stays
    /// active while the settings are hidden.
    /// </summary>
    static void OnOff(GameObject holder, Transform card, string name, string label, float y, string[] captions, string key, Action<int>? changed)
    {
        var option = holder.AddComponent<OnOffOption>(o =>
        {
            o.key = key;
            o.changed = changed;
        });
        (_, option.hovers) = Row(card, name, label, y, captions, option.Choose);
        option.ShowStored();
    }

    /// <summary>
    /// A label and one button per caption, at x 380, 660 and 940 for three. Each button gets a
    /// highlight box, made first so that it lies behind and shows as a rim of 10 on each side. The
    /// boxes start hidden and are returned for the caller's component to switch.
    /// </summary>
    static (GameObject[] Buttons, GameObject[] Hovers) Row(Transform card, string name, string label, float y, string[] captions, Action<int> choose)
    {
        GameUi.Label(card, name + "Label", label, 44f, GameUi.TopLeft, new Vector2(70f, y - 10f), new Vector2(300f, 80f), TextAnchor.MiddleLeft, bold: true);
        var buttons = new GameObject[captions.Length];
        var hovers = new GameObject[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // A for loop has one i for all passes, so lambdas capturing it would all pass
            // captions.Length after the loop; the copy keeps each button's own index.
            int index = i;
            var pos = new Vector2(380f + i * 280f, y);
            var hover = GameUi.Box(card, name + "Hover" + i, GameUi.TopLeft, pos + new Vector2(-10f, 10f), new Vector2(270f, 120f), UiPalette.Star, 34f);
            hover.GameObject.SetActive(false);
            hovers[i] = hover.GameObject;
            buttons[i] = GameUi.BigButton(card, name + i, captions[i], UiPalette.Quiet, GameUi.TopLeft, pos, new Vector2(250f, 100f), () => choose(index), 40f).GameObject;
        }
        return (buttons, hovers);
    }
}
