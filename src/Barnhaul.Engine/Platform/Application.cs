namespace Barnhaul.Engine;

/// <summary>Facts about the device and the process, and the few things the game asks of them, for the current runtime.</summary>
public static class Application
{
    static PlatformState P => Runtime.Current.Platform;

    /// <summary>Network reachability; the command line's --offline sets it off.</summary>
    public static NetworkReachability InternetReachability
    {
        get => P.InternetReachability;
        set => P.InternetReachability = value;
    }

    /// <summary>Asks the host of the running game to end after this frame; it then closes the store itself.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>
    /// Opens a web page in the desktop's browser. Anything but an absolute http or https address
    /// is refused with a log line; false when nothing was opened.
    /// </summary>
    public static bool OpenURL(string? address)
    {
        var uri = WebPage.Check(address, out var reason);
        if (uri == null)
        {
            Log.Warning($"not opening \"{address}\": {reason}");
            return false;
        }
        return Runtime.Current.OpenWebPage(uri);
    }

    /// <summary>The machine's figures, read once; tests put in the figures of another device.</summary>
    public static DeviceFigures Device
    {
        get => P.Device;
        set => P.Device = value;
    }

    public static int ProcessorCount => Device.ProcessorCount;

    /// <summary>Installed memory in megabytes.</summary>
    public static int SystemMemorySize => Device.SystemMemoryMB;

    /// <summary>Dedicated graphics memory in megabytes (0 for a GPU that shares system memory).</summary>
    public static int GraphicsMemorySize => Device.GraphicsMemoryMB;

    public static int ProcessorFrequency => Device.ProcessorFrequencyMHz;

    public static DeviceType DeviceType => Device.DeviceType;

    /// <summary>The frame rate the game asks for (-1: the platform default). Hosts draw uncapped beyond the display refresh, so only a value under it would matter.</summary>
    public static int TargetFrameRate
    {
        get => P.TargetFrameRate;
        set => P.TargetFrameRate = value;
    }

    /// <summary>Whether the game asked the display never to dim while it runs.</summary>
    public static bool ScreenNeverSleeps
    {
        get => P.ScreenNeverSleeps;
        set => P.ScreenNeverSleeps = value;
    }
}
