namespace Barnhaul.Engine;

/// <summary>What one runtime knows of the device and has asked of it; <see cref="Application"/> reaches the current runtime's.</summary>
public sealed class PlatformState
{
    static readonly Lazy<DeviceFigures> Machine = new(DeviceFigures.Read);

    DeviceFigures? device;

    /// <summary>Network reachability; the command line's --offline sets it off.</summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The machine's figures, read once per process; tests put in the figures of another device.</summary>
    public DeviceFigures Device
    {
        get => device ?? Machine.Value;
        set => device = value;
    }

    /// <summary>The frame rate the game asks for (-1: the platform default). Hosts draw uncapped beyond the display refresh, so only a value under it would matter.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Whether the game asked the display never to dim while it runs.</summary>
    public bool ScreenNeverSleeps { get; set; }
}
