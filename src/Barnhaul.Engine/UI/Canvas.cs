using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Root of a UI tree. Its size in reference units keeps the reference height (1080) and
/// follows the window's aspect, so a 16:9 window sees exactly 1920×1080.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas size in reference units for a window of <paramref name="pixels"/>.</summary>
    public static Vector2 SizeFor(Vector2 pixels) =>
        pixels.Y <= 0f ? ReferenceResolution : new Vector2(pixels.X * ReferenceResolution.Y / pixels.Y, ReferenceResolution.Y);

    /// <summary>Pixels per reference unit for a window of <paramref name="pixels"/>.</summary>
    public static float ScaleFor(Vector2 pixels) => pixels.Y <= 0f ? 1f : pixels.Y / ReferenceResolution.Y;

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
