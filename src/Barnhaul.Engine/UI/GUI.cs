namespace Barnhaul.Engine;

/// <summary>Immediate-mode drawing from OnGUI: what is drawn shows this frame only.</summary>
public static class GUI
{
    /// <summary>Draws a text in window pixels (origin top left).</summary>
    public static void Label(Rect position, string text, int fontSize = 20, Color? color = null) =>
        Runtime.Current.Ui.GuiLabels.Add(new GuiLabel(position, text, fontSize, color ?? Color.White));
}

/// <summary>A label drawn by OnGUI, over a filled box when <paramref name="Background"/> is not clear.</summary>
public readonly record struct GuiLabel(Rect Position, string Text, int FontSize, Color Color, Color Background = default);
