using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>The game's UI colours; they stay the same in every environment.</summary>
public static class UiPalette
{
    public static readonly Color CardFill = Color.Rgb(28, 38, 52, 252);
    public static readonly Color CardEdge = Color.Rgb(255, 200, 70);
    public static readonly Color HudFill = Color.Rgb(20, 28, 40, 200);
    /// <summary>
    /// Alpha 160 of 255 hides about 63% of the view behind a modal, leaving it visible but subdued.
    /// </summary>
    public static readonly Color Dimmer = Color.Rgb(8, 12, 18, 160);
    public static readonly Color Title = Color.Rgb(255, 214, 90);
    public static readonly Color Text = Color.Rgb(248, 246, 240);
    public static readonly Color Muted = Color.Rgb(190, 200, 212);

    public static readonly Color Go = Color.Rgb(67, 170, 72);
    public static readonly Color Action = Color.Rgb(33, 118, 230);
    public static readonly Color Warn = Color.Rgb(240, 130, 20);
    public static readonly Color Stop = Color.Rgb(214, 52, 48);
    public static readonly Color Quiet = Color.Rgb(84, 98, 118);
    public static readonly Color Star = Color.Rgb(255, 200, 40);

    /// <summary>Dark lettering for light fills (gold, yellow), where white would not read.</summary>
    public static readonly Color Ink = UiParts.Ink;

    /// <summary>The lettering that reads on <paramref name="fill"/>: <see cref="Ink"/> on light fills, <see cref="Text"/> on the rest.</summary>
    public static Color TextOn(Color fill) => UiParts.IsLight(fill) ? Ink : Text;
}
