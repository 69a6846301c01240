/*
 * Builds a centred 1000-unit view over a 3000-unit row of ten cards and drives it with pointer and
 * wheel input through UiSystem, without a real window. In the 1920×1080 layout one canvas unit is
 * one pixel, so the expected positions can be worked out by hand. The content overflows the view
 * by 2000 units, and the normalized position is the scrolled share of that overflow. Tests must
 * lay out again after scrolling before they aim at a card, which Drag does at its end.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

/// <summary>A row of cards in a scroll view, as the level lists build it: press, drag and wheel.</summary>
public sealed class ScrollViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScrollRect scroll;
    readonly List<int> pressed = new();
    UiSystem Ui => host.Runtime.Ui;

    public ScrollViewTests()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var view = new GameObject("view", canvas.Transform);
        // Centred in 1920×1080, the view spans x 460 to 1460 and y 340 to 740.
        view.AddComponent<RectTransform>().Place(new(0.5f, 0.5f), Vector2.Zero, new(1000, 400));
        view.AddComponent<Image>().RaycastTarget = true;
        scroll = view.AddComponent<ScrollRect>();
        var viewport = new GameObject("viewport", view.Transform).AddComponent<RectTransform>();
        viewport.Stretch(0);
        var content = new GameObject("content", viewport.Transform).AddComponent<RectTransform>();
        content.Place(new(0f, 0.5f), Vector2.Zero, new(3000, 400));
        content.Pivot = new(0f, 0.5f);
        scroll.Viewport = viewport;
        scroll.Content = content;
        for (int i = 0; i < 10; i++)
        {
            // The listener needs a copy of its own: a for loop has one shared variable, which
            // would read 10 in every listener by the time a card is pressed.
            int n = i;
            var card = new GameObject("card" + i, content.Transform);
            var rt = card.AddComponent<RectTransform>();
            // Cards start every 300 units and are 260 wide, leaving gaps of 40; the last ends at
            // 20 + 2700 + 260 = 2980, inside the content.
            rt.Place(new(0f, 0.5f), new(20 + i * 300, 0), new(260, 300));
            rt.Pivot = new(0f, 0.5f);
            card.AddComponent<Image>();
            card.AddComponent<Button>().OnClick.AddListener(() => pressed.Add(n));
        }
        Ui.Layout(new Vector2(1920, 1080));
        Ui.Layout(new Vector2(1920, 1080)); // the first layout measured the content
    }

    public void Dispose() => host.Dispose();

    // the first card's middle, in window pixels of a 1920×1080 window
    static readonly Vector2 FirstCard = new(460 + 20 + 130, 540);

    /// <summary>
    /// Presses at the start, moves in equal steps with the button held, then releases at the end
    /// point.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Ui.Pointer(from, true, true, false);
        for (int i = 1; i <= steps; i++) Ui.Pointer(Vector2.Lerp(from, to, i / (float)steps), true, false, false);
        Ui.Pointer(to, false, false, true);
        Ui.Layout(new Vector2(1920, 1080));
    }

    [Fact]
    public void A_press_that_stays_put_presses_the_card_and_leaves_the_list_where_it_was()
    {
        // Half the drag threshold sideways still counts as a press.
        Drag(FirstCard, FirstCard + new Vector2(UiSystem.DragToScroll / 2f, 6f));
        Assert.Equal([0], pressed);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void A_card_dragged_sideways_scrolls_the_list_and_is_not_pressed()
    {
        Drag(FirstCard, FirstCard - new Vector2(500, 0));
        Assert.Empty(pressed);
        // 500 px of a 2000-unit overflow, whole from where the press began
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 3);
        // the card now under the pointer takes a plain press
        Drag(FirstCard, FirstCard);
        // The pointer sits 150 units into the view; scrolled by 500 it is at 650 in the content,
        // and card 2 covers 620 to 880.
        Assert.Equal([2], pressed);
    }

    /// <summary>
    /// One step moves 0.17 of the overflow, 340 units; twenty steps would pass the end and stop at
    /// 1, and a positive step at the start stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.17f)]
    [InlineData(-3f, 0.51f)]
    [InlineData(-20f, 1f)]
    [InlineData(2f, 0f)]
    public void The_wheel_over_the_list_scrolls_it_by_steps_within_its_ends(float steps, float expected)
    {
        Ui.Wheel(FirstCard, steps);
        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_away_from_the_list_leaves_it_alone()
    {
        Ui.Wheel(new Vector2(100, 100), -3f);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// The smaller of w/1920 and h/1080 sets the scale: 1024×768 gives 0.533, so the width is 1920
    /// and the height 768 / 0.533 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1280, 800, 1920, 1200)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(3840, 2160, 1920, 1080)]
    public void The_canvas_is_never_smaller_than_the_reference_in_either_direction(int w, int h, float cw, float ch)
    {
        var size = Canvas.SizeFor(new Vector2(w, h));
        Assert.Equal(cw, size.X, 2);
        Assert.Equal(ch, size.Y, 2);
    }
}
