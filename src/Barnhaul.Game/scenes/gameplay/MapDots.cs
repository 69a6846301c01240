using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A kept pool of round marks on the minimap, placed afresh each frame: the heading-up map draws
/// its roads, its route and its pens with them. Marks left over in a frame are switched off.
/// </summary>
public sealed class MapDots
{
    const int Pixels = 16;
    static readonly Lazy<Texture2D> dot = new(Draw);

    readonly Image[] images;
    readonly RectTransform[] rects;
    int used, shown;

    public MapDots(Transform parent, string name, int count, Color colour, bool round = true)
    {
        images = new Image[count];
        rects = new RectTransform[count];
        for (int i = 0; i < count; i++)
        {
            var image = GameUi.Box(parent, name, GameUi.Center, Vector2.Zero, new Vector2(8f, 8f), colour);
            if (round) image.Texture = dot.Value;
            image.RaycastTarget = false;
            image.Enabled = false;
            images[i] = image;
            rects[i] = image.Rect;
        }
    }

    /// <summary>Marks placed since the last <see cref="Begin"/>.</summary>
    public int Used => used;

    public void Begin() => used = 0;

    /// <summary>Places the next mark; false once the pool is used up.</summary>
    public bool Put(Vector2 at, float size)
    {
        if (used == images.Length) return false;
        var rect = rects[used];
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size, size);
        if (!images[used].Enabled) images[used].Enabled = true;
        used++;
        return true;
    }

    /// <summary>Switches every mark off.</summary>
    public void Clear()
    {
        Begin();
        End();
    }

    /// <summary>Switches off the marks this frame did not use.</summary>
    public void End()
    {
        for (int i = used; i < shown; i++) images[i].Enabled = false;
        shown = used;
    }

    // a disc with a soft rim, so overlapping marks read as one line
    static Texture2D Draw()
    {
        var tex = new Texture2D("map dot", Pixels, Pixels);
        float c = Pixels / 2f;
        for (int y = 0; y < Pixels; y++)
            for (int x = 0; x < Pixels; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                byte a = (byte)(255f * Math.Clamp((1f - d) * 4f, 0f, 1f));
                tex.SetPixel(x, y, new Color32(255, 255, 255, a));
            }
        tex.Apply();
        return tex;
    }
}
