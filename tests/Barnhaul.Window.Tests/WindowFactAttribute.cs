namespace Barnhaul.Window.Tests;

/// <summary>
/// A fact that needs a virtual X screen (xvfb-run) and, when asked, xdotool; it is skipped,
/// saying which tool is missing, where they cannot be had.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsXdotool = false)
    {
        if (!OperatingSystem.IsLinux()) Skip = "window tests run on Linux under xvfb-run";
        else if (Tools.Find("xvfb-run") == null) Skip = "xvfb-run is not installed (Debian package xvfb), so no display can be had";
        else if (needsXdotool && Tools.Find("xdotool") == null) Skip = "xdotool is not installed, so the window cannot be clicked";
    }
}
