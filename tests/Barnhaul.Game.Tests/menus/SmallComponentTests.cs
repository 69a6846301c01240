/*
 * Tries small components one at a time on bare objects, moving the host's clock by hand and
 * reading active flags, positions, label text and colours afterwards. Delays are pinned by looking
 * shortly before or shortly after they fall due. Setting Time.TimeScale to 0 tells the components
 * that run on game time from those that run on unscaled time. The last test builds menu pieces
 * with GameUi and needs no clock.
 */
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests.menus;

public sealed class SmallComponentTests : IDisposable
{
    readonly MenuFixture game = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so objects, clock and time scale are not carried
    /// from one test to the next.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Fact]
    public void PanelJustOff_drops_every_pending_hide_when_it_hides_and_PanelOff_keeps_them()
    {
        var just = new GameObject("just").AddComponent<PanelJustOff>();
        var off = new GameObject("off").AddComponent<PanelOff>();
        game.Host.Seconds(1);
        // The hide comes 3 s after an enable. The enable at 0 s is due at 3 s and this one, at 1
        // s, is due at 4 s; the check at 3.05 s therefore sees only the first hide done.
        just.GameObject.SetActive(false); just.GameObject.SetActive(true); // a second hide pending, 1 s later
        off.GameObject.SetActive(false); off.GameObject.SetActive(true);
        game.Host.Seconds(2.05);
        Assert.False(just.GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);

        // Showing them again at 3.05 s asks for a hide at about 6.05 s, past the end of the test.
        // Whatever hides by 4.1 s can only come from the enable at 1 s.
        just.GameObject.SetActive(true);
        off.GameObject.SetActive(true);
        game.Host.Seconds(1.05); // the first enable's second hide is due now
        Assert.True(just.GameObject.ActiveSelf);
        Assert.False(off.GameObject.ActiveSelf);
    }

    [Fact]
    public void Self_hiding_panels_stand_still_while_the_game_is_paused()
    {
        var off = new GameObject("off").AddComponent<PanelOff>();
        // Five seconds is longer than the 3 s delay, so a timer on real time would have hidden the
        // panel. Once time runs again, the full delay is still to come.
        Time.TimeScale = 0f;
        game.Host.Seconds(5);
        Assert.True(off.GameObject.ActiveSelf);
        Time.TimeScale = 1f;
        game.Host.Seconds(3.1);
        Assert.False(off.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_frame_time_display_settles_at_20_ms_at_50_fps_and_stays_across_scene_loads()
    {
        game.Host.FrameSeconds = 0.02;
        var fps = new GameObject("fps").AddComponent<fpsDisplay>();
        // Frames of 0.02 s are 20 ms, and 1 / 0.02 = 50 fps. The 200 frames run here give the
        // displayed value time to settle.
        game.Host.Seconds(4);
        Assert.Equal("20.0 ms (50 fps)", fpsDisplay.Text(fps.deltaTime));

        var label = Assert.Single(game.Host.Runtime.Ui.GuiLabels);
        Assert.Equal((new Rect(0, 150, 1920, 21), 108, Color.Red), (label.Position, label.FontSize, label.Color));

        SceneManager.LoadScene(SceneNames.NEWMAINMENU);
        game.Host.Frame();
        Assert.False(fps.IsDestroyed);
    }

    [Fact]
    public void The_intro_camera_components_bracket_a_levels_opening_shot()
    {
        GameObject O(string n) => new(n);
        var (animcam, maincam, controls, mission, time, pause) = (O("anim"), O("main"), O("rcc"), O("mission"), O("time"), O("pause"));
        // Starts off, so that finding it on later shows the component switched it.
        animcam.SetActive(false);
        var holder = O("intro");
        // The holder stays inactive until the fields are filled, because enabling the components
        // acts on those references.
        holder.SetActive(false);
        var on = holder.AddComponent<LevelOnAnim>();
        (on.animcam, on.maincam, on.rcccontrols, on.missionpanel, on.time, on.pause) = (animcam, maincam, controls, mission, time, pause);
        var off = holder.AddComponent<AnimOff>();
        (off.animcam, off.maincam, off.rcccontrols, off.time, off.pause) = (animcam, maincam, controls, time, pause);

        holder.SetActive(true);
        Assert.Equal([true, false, false, false, false, false], new[] { animcam, maincam, controls, mission, time, pause }.Select(o => o.ActiveSelf));
        // AnimOff is given no mission panel, so the states are read only after the holder has been
        // switched off as well.
        off.animationoff();
        holder.SetActive(false);
        Assert.Equal([false, true, true, true, true, true], new[] { animcam, maincam, controls, mission, time, pause }.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void The_chapters_panel_slides_in_half_a_second_after_it_is_shown_and_out_after_it_is_hidden()
    {
        var go = new GameObject("chapters");
        go.SetActive(false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, 2220f);
        go.AddComponent<ChaptersMoveAnimationZK>();
        Time.TimeScale = 0f; // the slides run in unscaled time
        go.SetActive(true);
        // At 0.45 s the slide has not begun; by 1.55 s it has ended exactly at 0.
        game.Host.Seconds(0.45);
        Assert.Equal(2220f, rect.AnchoredPosition.Y);
        game.Host.Seconds(1.1);
        Assert.Equal(0f, rect.AnchoredPosition.Y);
        // The way out is checked on an object that is already inactive, so the slide must not
        // depend on the panel staying active.
        go.SetActive(false);
        game.Host.Seconds(1.6);
        Assert.Equal(2220f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void Titles_and_captions_on_light_fills_are_dark_and_on_dark_fills_light()
    {
        // the gold title ribbons and the yellow REVIVE button took white lettering once, which did not read
        var privacy = GameUi.Modal(new GameObject("c").Transform, "Notice", "PRIVACY & ADS", UiPalette.CardEdge, new(800f, 400f));
        // Each lettering colour is checked on one modal title and one button caption, since the
        // two are built by different GameUi methods.
        Assert.Equal(UiPalette.Ink, privacy.Title.Color);
        var revive = GameUi.RoundButton(new GameObject("h").Transform, "Revive", "REVIVE", UiPalette.Star, GameUi.TopLeft, default, 124f, null);
        Assert.Equal(UiPalette.Ink, revive.Transform.Find("Caption")!.GetComponent<UIText>()!.Color);
        var play = GameUi.BigButton(new GameObject("m").Transform, "Play", "PLAY", UiPalette.Go, GameUi.Center, default, new(400f, 120f), () => { });
        Assert.Equal(UiPalette.Text, play.Transform.Find("Caption")!.GetComponent<UIText>()!.Color);
        var pause = GameUi.Modal(new GameObject("p").Transform, "Pause", "PAUSED", UiPalette.Action, new(800f, 400f));
        Assert.Equal(UiPalette.Text, pause.Title.Color);
    }
}
