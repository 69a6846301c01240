namespace Barnhaul.Engine;

/// <summary>Facts about the device and the process, and the few things the game asks of them.</summary>
public static class Application
{
    /// <summary>Network reachability; the command line's --offline sets it off.</summary>
    public static NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Set when the game asked to quit; hosts end the loop after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>Installed memory in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
