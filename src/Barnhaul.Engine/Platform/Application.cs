namespace Barnhaul.Engine;

/// <summary>Facts about the device and the process, and the few things the game asks of them.</summary>
public static class Application
{
    /// <summary>Network reachability; the command line's --offline sets it off.</summary>
    public static NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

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

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>Installed memory in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
