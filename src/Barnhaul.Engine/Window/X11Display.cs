using System.Runtime.InteropServices;

namespace Barnhaul.Engine;

/// <summary>
/// Asks X11 whether a display can be opened. Opening a window without one kills the process
/// inside the native library, so the host checks first.
/// </summary>
static partial class X11Display
{
    const int Attempts = 5;
    const int RetryMilliseconds = 100;

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>
    /// Connects to the default display (DISPLAY), or returns null when none answers. The caller
    /// keeps the connection until its window is open: an X server with no clients left resets
    /// itself, and a window opened during that reset fails to connect.
    /// </summary>
    public static Connection? Open()
    {
        if (!OperatingSystem.IsLinux()) return new Connection(0);
        // a server that is resetting refuses for a moment; an unset display never answers
        int attempts = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? 1 : Attempts;
        try
        {
            for (int i = 0; i < attempts; i++)
            {
                if (i > 0) Thread.Sleep(RetryMilliseconds);
                nint d = XOpenDisplay(0);
                if (d != 0) return new Connection(d);
            }
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public sealed class Connection(nint display) : IDisposable
    {
        nint display = display;

        public void Dispose()
        {
            if (display != 0) XCloseDisplay(display);
            display = 0;
        }
    }
}
