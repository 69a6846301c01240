/*
 * Checks the UI parts on a headless host: rectangle placement, clicks, sliders, fill, size tags in
 * text and the place of a toast. Most tests add widgets to the shared canvas, call Layout with a
 * window size and then send pointer events or read the result. Layout has to come first, and again
 * after a change, because hit tests and item lists work from the last one. Pointer positions are
 * window pixels while widget sizes are canvas units, so at 1280×720 a unit covers two thirds of a
 * pixel.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class UiTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GameObject canvas;

    public UiTests()
    {
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    (GameObject go, Image image) Box(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, pos, size);
        return (go, go.AddComponent<Image>());
    }

    [Fact]
    public void Anchors_and_pivot_place_a_rectangle_in_its_parent()
    {
        var rt = new GameObject("r").AddComponent<RectTransform>();
        rt.AnchorMin = new(1, 1);
        rt.AnchorMax = new(1, 1);
        rt.Pivot = new(1, 1);
        rt.AnchoredPosition = new(-20, -10);
        rt.SizeDelta = new(200, 100);
        // The top right corner sits 20 and 10 units inside the parent's: x = 1920 - 20 - 200 =
        // 1700, y = 1080 - 10 - 100 = 970, with y counted upwards.
        Assert.Equal(new Rect(1700, 970, 200, 100), rt.Resolve(new Rect(0, 0, 1920, 1080)));
        // Stretch replaces the corner anchoring set above: a margin of 10 on each side leaves 1920
        // - 20 by 1080 - 20.
        rt.Stretch(10);
        Assert.Equal(new Rect(10, 10, 1900, 1060), rt.Resolve(new Rect(0, 0, 1920, 1080)));
    }

    [Fact]
    public void A_click_reaches_only_the_top_most_button()
    {
        int under = 0, over = 0;
        var (a, _) = Box("under", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        a.AddComponent<Button>().OnClick.AddListener(() => under++);
        // Added after its sibling, this box lies on top of it where they overlap.
        var (b, _) = Box("over", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        var top = b.AddComponent<Button>();
        top.OnClick.AddListener(() => over++);
        // A second listener on the same button: one click must run both, giving 1 + 10 = 11.
        top.OnClick.AddListener(() => over += 10);

        var ui = host.Runtime.Ui;
        ui.Layout(new Vector2(1280, 720));
        Click(ui, new Vector2(640, 360));
        Assert.Equal((0, 11), (under, over));
        // At two thirds scale the lower button reaches about 133 px from the centre and the upper
        // one about 33, so 120 px hits the lower alone.
        Click(ui, new Vector2(640 - 120, 360)); // inside the lower button only
        Assert.Equal((1, 11), (under, over));

        // a switched-off button still covers what lies under it
        top.Interactable = false;
        Click(ui, new Vector2(640, 360));
        Assert.Equal((1, 11), (under, over));
        Assert.False(top.Press());
    }

    /// <summary>
    /// Press and release at one point; the targets must be laid out beforehand.
    /// </summary>
    static void Click(UiSystem ui, Vector2 p)
    {
        ui.Pointer(p, true, true, false);
        ui.Pointer(p, false, false, true);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_stays_within_range()
    {
        var (go, _) = Box("slider", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(1000, 50));
        var s = go.AddComponent<Slider>();
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        var ui = host.Runtime.Ui;
        ui.Layout(new Vector2(1920, 1080));
        // The slider spans x 460 to 1460, so a press at 960 sets it to the middle before any drag.
        ui.Pointer(new Vector2(960, 540), true, true, false);
        Assert.Equal(0.5f, s.Value, 3);
        ui.Pointer(new Vector2(5000, 540), true, false, false);
        Assert.Equal(1f, s.Value);
        ui.Pointer(new Vector2(5000, 540), false, false, true);
        // NaN would slip through a plain range comparison; it must end as 0 and be reported like
        // any other change.
        s.Value = float.NaN;
        Assert.Equal(0f, s.Value);
        // The release at the same spot adds no event, so only the three real changes are listed.
        Assert.Equal([0.5f, 1f, 0f], seen);
    }

    [Fact]
    public void Inactive_widgets_are_not_laid_out_and_fill_stays_within_bounds()
    {
        var (go, image) = Box("img", canvas.Transform, new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        var ui = host.Runtime.Ui;
        ui.Layout(new Vector2(1920, 1080));
        // Only the image makes an item; the bare canvas adds none.
        Assert.Single(ui.Items);
        go.SetActive(false);
        ui.Layout(new Vector2(1920, 1080));
        Assert.Empty(ui.Items);
    }

    /// <summary>
    /// A tag without a valid number stays as text, while its closing tag is still dropped; closing
    /// an inner tag returns to the size outside it.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { "plain:36" })]
    [InlineData("Level <size=60>3</size> done", new[] { "Level :36", "3:60", " done:36" })]
    [InlineData("<size=x>odd</size>", new[] { "<size=x>odd:36" })]
    [InlineData("<size=20>a<size=10>b</size>c</size>", new[] { "a:20", "b:10", "c:20" })]
    public void Rich_text_splits_at_size_tags(string text, string[] expected)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(text, 36, runs);
        Assert.Equal(expected, runs.Select(r => $"{r.Text}:{r.Size}"));
    }

    [Fact]
    public void Rich_text_nested_past_the_kept_depth_still_closes_back_to_the_base_size()
    {
        var text = new System.Text.StringBuilder();
        for (int i = 1; i <= 40; i++) text.Append($"<size={i}>");
        text.Append("deep");
        // After 39 of the 40 closings only the outermost tag is open, so "one" has size 1, and the
        // last closing brings back 36. Levels too deep to be kept must still be counted, or the
        // closings would run out early.
        for (int i = 0; i < 39; i++) text.Append("</size>");
        text.Append("one</size>base");
        var runs = new List<TextRun>();
        RichTextParser.Parse(text.ToString(), 36, runs);
        Assert.Equal(["deep:40", "one:1", "base:36"], runs.Select(r => $"{r.Text}:{r.Size}"));
    }

    [Fact]
    public void A_toast_takes_the_strip_under_the_title_unless_text_lies_there_then_the_bottom()
    {
        var ui = host.Runtime.Ui;
        ui.Layout(new Vector2(1280, 720));
        var top = ui.NoteArea();
        // NoteTop is in canvas units, hence the scaling to the 1280-pixel window.
        Assert.Equal(UiSystem.NoteTop * 1280f / 1920f, top.Y, 2);

        // a title reaching down into the strip
        var title = new GameObject("title", canvas.Transform);
        title.AddComponent<RectTransform>().Place(new(0.5f, 1f), new(0, -150), new(900, 120));
        title.AddComponent<UIText>().Text = "CHOOSE THE LAND";
        ui.Layout(new Vector2(1280, 720));
        var moved = ui.NoteArea();
        Assert.True(moved.Y > 360f, $"the toast should go to the bottom, is at {moved}");
        // The toast keeps the same distance from the bottom edge as it had from the top.
        Assert.Equal(720f - moved.YMax, top.Y, 2);
    }
}
