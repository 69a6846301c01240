using System.Runtime.InteropServices;

namespace Barnhaul.Engine;

/// <summary>
/// Asks X11 whether a display can be opened. Opening a window without one kills the process
/// inside the native library, so the host checks first.
/// </summary>
static partial class X11Display
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>True when the default display (DISPLAY) answers.</summary>
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            nint d = XOpenDisplay(0);
            if (d == 0) return false;
            XCloseDisplay(d);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }
}
