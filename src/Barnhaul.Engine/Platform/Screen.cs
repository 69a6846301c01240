namespace Barnhaul.Engine;

/// <summary>The running game's window size in pixels (the headless host reports 1920×1080).</summary>
public static class Screen
{
    public static int width => (int)Runtime.Current.Ui.WindowPixels.X;
    public static int height => (int)Runtime.Current.Ui.WindowPixels.Y;
}
