using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Root of a UI tree, scaled by the smaller of the window's width and height against the
/// 1920×1080 reference: a 16:9 window sees exactly 1920×1080 units, a narrower one (4:3, 16:10)
/// gains height, a wider one (21:9) gains width, so whatever fits at 16:9 fits everywhere.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas size in reference units for a window of <paramref name="pixels"/>.</summary>
    public static Vector2 SizeFor(Vector2 pixels) => pixels / ScaleFor(pixels);

    /// <summary>Pixels per reference unit for a window of <paramref name="pixels"/>.</summary>
    public static float ScaleFor(Vector2 pixels) =>
        pixels.X <= 0f || pixels.Y <= 0f ? 1f : MathF.Min(pixels.X / ReferenceResolution.X, pixels.Y / ReferenceResolution.Y);

    internal override void HandleEnable()
    {
        Runtime.Current.Ui.Canvases.Add(this);
        base.HandleEnable();
    }

    internal override void HandleDisable()
    {
        Runtime.Current.Ui.Canvases.Remove(this);
        base.HandleDisable();
    }
}
