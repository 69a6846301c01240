/*
 * Shared layout check for the promotion tests. It lays the UI out at three screen sizes, splits
 * the items into graphics under the holder and buttons outside it, and asserts that the graphics
 * stay on screen and overlap no button.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public static class PromoLayout
{
    /// <summary>The promotion graphics under <paramref name="holder"/> stay on screen and off every button, from 16:9 down to 4:3.</summary>
    public static void AssertClearOfButtons(UiSystem ui, Transform holder)
    {
        foreach (var screen in new[] { new Vector2(1280, 720), new Vector2(1920, 1080), new Vector2(1024, 768) })
        {
            // Rectangles belong to the latest layout, so the items are queried again after each
            // call.
            ui.Layout(screen);
            var promo = ui.Items.Where(i => i.Graphic.Transform.IsChildOf(holder)).ToArray();
            var buttons = ui.Items.Where(i => i.Graphic.GetComponent<Button>() != null && !i.Graphic.Transform.IsChildOf(holder)).ToArray();
            // Without these two checks an empty list would skip the loops and the test would pass
            // having compared nothing.
            Assert.NotEmpty(promo);
            Assert.NotEmpty(buttons);
            foreach (var p in promo)
            {
                Assert.True(p.Rect.X >= 0 && p.Rect.Y >= 0 && p.Rect.XMax <= screen.X && p.Rect.YMax <= screen.Y,
                    $"{p.Graphic.GameObject.Name} leaves the {screen} screen: {p.Rect}");
                foreach (var b in buttons)
                {
                    var overlap = p.Rect.Intersect(b.Rect);
                    // Only a shared area counts, so a graphic may touch a button's edge.
                    Assert.True(overlap.Width * overlap.Height == 0, $"{p.Graphic.GameObject.Name} covers {b.Graphic.GameObject.Name} at {screen}");
                }
            }
        }
    }
}
