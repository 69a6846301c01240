/*
 * Hands the run options to WindowHost unchanged, adds the icon in three sizes, and returns the
 * host's result as the exit code.
 */
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>Plays in a native window.</summary>
static class WindowRun
{
    /// <summary>
    /// FirstFrameShown receives seconds and logs milliseconds, so 0.25 is logged as 250.
    /// </summary>
    public static int Run(RunOptions o) => WindowHost.Run(new WindowHostOptions
    {
        Scenes = o.Scenes,
        FirstScene = o.FirstScene,
        Prefs = o.Store,
        Frames = o.Frames,
        Seconds = o.Seconds,
        ScreenshotPath = o.ScreenshotPath,
        ScreenshotFolder = o.ScreenshotFolder,
        Stats = o.Stats,
        Configure = o.Configure,
        Icons = [GameIcon.Paint(16), GameIcon.Paint(32), GameIcon.Paint(48)],
        FirstFrameShown = seconds => Log.Info($"first frame drawn {seconds * 1000:0} ms after start"),
    });
}
