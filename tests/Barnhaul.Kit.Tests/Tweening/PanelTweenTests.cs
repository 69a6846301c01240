/*
 * Checks the slides that PanelTween runs on a panel's anchored position: delay, timing,
 * replacement and their fate when a scene is loaded. The host advances 0.1 s a frame, so frame
 * counts read as tenths of a second, and its two empty scenes give the tests something to load.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit.Tests;

public sealed class PanelTweenTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneList().Add("A", _ => { }).Add("B", _ => { }), frameSeconds: 0.1);

    public PanelTweenTests() => host.Start("A");

    public void Dispose() => host.Dispose();

    static RectTransform Panel(Vector2 at)
    {
        var rect = new GameObject("panel").AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        return rect;
    }

    [Fact]
    public void A_slide_waits_its_delay_then_moves_linearly_in_unscaled_time_even_while_paused()
    {
        var rect = Panel(new Vector2(0f, 1000f));
        // Scaled time stands still from here on, so movement must come from unscaled time.
        Time.TimeScale = 0f;
        PanelTween.AnchorPosition(rect, Vector2.Zero, 1f, 0.5f);
        host.Frames(5);
        Assert.Equal(new Vector2(0f, 1000f), rect.AnchoredPosition);
        host.Frames(5);
        Assert.Equal(500f, rect.AnchoredPosition.Y, 1);
        // Five frames would finish the slide exactly; the sixth keeps rounding of the summed times
        // from mattering.
        host.Frames(6);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.False(PanelTween.IsSliding(rect));
    }

    [Fact]
    public void A_new_slide_replaces_the_panels_last_one_and_slides_survive_scene_loads_of_surviving_panels()
    {
        var rect = Panel(Vector2.Zero);
        GameObject.DontDestroyOnLoad(rect.GameObject);
        PanelTween.AnchorPosition(rect, new Vector2(100f, 0f), 1f);
        host.Frames(5);
        // Starts with the panel about halfway, near x = 50. The old slide must be gone, or it
        // would go on pulling x towards 100.
        PanelTween.AnchorPosition(rect, new Vector2(0f, 200f), 1f);
        SceneManager.LoadScene("B");
        host.Frames(11);
        Assert.Equal(new Vector2(0f, 200f), rect.AnchoredPosition);
    }

    [Fact]
    public void A_destroyed_panels_slide_is_dropped()
    {
        var rect = Panel(Vector2.Zero);
        PanelTween.AnchorPosition(rect, new Vector2(100f, 0f), 1f);
        host.Frame();
        // This panel isn't marked to survive, so it goes with scene A while its slide is still
        // running.
        SceneManager.LoadScene("B");
        host.Frames(3);
        Assert.False(PanelTween.IsSliding(rect));
    }
}
