/*
 * Composes the pictures for full-screen ads and banners from coloured, rounded rectangles. Scene
 * and Banner are the entry points; both place the same Truck at different scales, and the shapes
 * go through Shape, which keeps them from taking the pointer. Later shapes cover earlier ones, so
 * the order of calls is the depth order.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>Our own house-ad art, drawn from plain shapes: a farm at dusk with the orange truck.</summary>
static class HouseArt
{
    static readonly Color Grass = new(0.36f, 0.66f, 0.25f), BarnRed = new(0.72f, 0.16f, 0.12f), Roof = new(0.45f, 0.1f, 0.08f);
    static readonly Color TruckOrange = new(0.98f, 0.55f, 0.12f), Glass = new(0.72f, 0.88f, 0.98f), Tyre = new(0.1f, 0.1f, 0.1f);

    /// <summary>The full-screen picture inside a 1500×860 card.</summary>
    public static void Scene(Transform card)
    {
        Shape(card, "Sun", new(0f, 1f), new(120, -250), new(170, 170), new Color(1f, 0.88f, 0.35f), 85f);
        Shape(card, "Hill", new(0f, 0f), new(40, 200), new(760, 300), new Color(0.45f, 0.74f, 0.3f), 150f);
        Shape(card, "Ground", new(0.5f, 0f), new(0, 0), new(1500, 300), Grass, 36f);
        // the fence stands behind the truck
        Shape(card, "Fence", new(0.5f, 0f), new(60, 350), new(520, 14), new Color(0.95f, 0.92f, 0.85f));
        // Six posts stand 100 units apart, at x from -180 to 320.
        for (int i = 0; i < 6; i++)
            Shape(card, "Post", new(0.5f, 0f), new(-180 + i * 100, 300), new(16, 80), new Color(0.95f, 0.92f, 0.85f));
        Barn(card, new(1f, 0f), new(-140, 230));
        Truck(card, new(0f, 0f), new(220, 200), 1f);
    }

    /// <summary>The banner's content: a small truck, the name and a call to play.</summary>
    public static void Banner(Transform box, Vector2 size, bool tall)
    {
        // The truck is 630 units wide at scale 1, so 0.19 makes it about 120 wide. In a 400-wide
        // banner it ends near x = 130, and the label, 250 wide and 14 in from the right, starts at
        // 136.
        Truck(box, new(0f, 0f), tall ? new(24, 40) : new(10, 8), tall ? 0.3f : 0.19f);
        var label = UiParts.Node(box, "Label", tall ? new(0.5f, 1f) : new(1f, 0.5f), tall ? new(0, -24) : new(-14, 0),
            tall ? new(size.X - 30, 100) : new(size.X - 150, size.Y - 8)).AddComponent<UIText>();
        label.Text = tall ? "BARNHAUL\n<size=26>New levels every week</size>" : "BARNHAUL <size=22>Free!</size>";
        label.FontSize = tall ? 48 : 30;
        label.Bold = true;
        label.Wrap = tall;
        label.Color = BarnRed;
        label.Alignment = tall ? TextAnchor.UpperCenter : TextAnchor.MiddleRight;
        // Only the tall banner has room for the play button below its text.
        if (!tall) return;
        var play = Shape(box, "Play", new(1f, 0f), new(-16, 36), new(130, 60), new Color(0.2f, 0.65f, 0.25f), 30f);
        var caption = UiParts.Fill(play.Transform, "Caption").AddComponent<UIText>();
        caption.Text = "PLAY";
        caption.FontSize = 32;
        caption.Bold = true;
    }

    static void Barn(Transform parent, Vector2 anchor, Vector2 at)
    {
        Shape(parent, "Barn", anchor, at, new(380, 220), BarnRed, 6f);
        // Each tier is 120 narrower and shifted 60 left from the right-hand anchor, which keeps
        // the steps centred. Tiers rise by 44 but are 46 high, so they overlap by 2 and leave no
        // gap.
        for (int i = 0; i < 3; i++)
            Shape(parent, "Roof", anchor, at + new Vector2(-60 * i + 10, 220 + 44 * i), new(400 - 120 * i, 46), Roof, 8f);
        Shape(parent, "Door", anchor, at + new Vector2(-125, 0), new(130, 150), new Color(0.95f, 0.92f, 0.85f), 4f);
        // Inset by 12 on each side, so the paler door behind it shows as a frame.
        Shape(parent, "DoorIn", anchor, at + new Vector2(-137, 12), new(106, 126), Roof);
    }

    /// <summary>
    /// Offsets within the truck and its sizes scale with s, but the position given in at does not.
    /// </summary>
    static void Truck(Transform parent, Vector2 anchor, Vector2 at, float s)
    {
        Shape(parent, "Bed", anchor, at + new Vector2(0, 40) * s, new Vector2(430, 150) * s, TruckOrange, 14f * s);
        Shape(parent, "Rails", anchor, at + new Vector2(10, 190) * s, new Vector2(410, 18) * s, new Color(0.5f, 0.3f, 0.15f));
        Shape(parent, "Cab", anchor, at + new Vector2(440, 40) * s, new Vector2(190, 190) * s, TruckOrange, 18f * s);
        Shape(parent, "Window", anchor, at + new Vector2(500, 140) * s, new Vector2(110, 70) * s, Glass, 10f * s);
        foreach (float x in new[] { 50f, 260f, 480f })
        {
            // A radius of half the side turns the square into a circle; the hub's offset of 30
            // centres its 40 units in the tyre's 100.
            Shape(parent, "Tyre", anchor, at + new Vector2(x, 0) * s, new Vector2(100, 100) * s, Tyre, 50f * s);
            Shape(parent, "Hub", anchor, at + new Vector2(x + 30, 30) * s, new Vector2(40, 40) * s, new Color(0.8f, 0.8f, 0.8f), 20f * s);
        }
    }

    /// <summary>
    /// Pointer hits are switched off so that the art does not take taps meant for the banner's own
    /// button.
    /// </summary>
    static Image Shape(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color, float radius = 0f)
    {
        var image = UiParts.Image(parent, name, anchor, at, size, color, radius);
        image.RaycastTarget = false;
        return image;
    }
}
