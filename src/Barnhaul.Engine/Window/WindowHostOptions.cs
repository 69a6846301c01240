namespace Barnhaul.Engine;

/// <summary>How the window host runs.</summary>
public sealed class WindowHostOptions
{
    /// <summary>The build list.</summary>
    public required SceneList Scenes { get; init; }

    /// <summary>The scene to start in; null for the first of the list.</summary>
    public string? FirstScene { get; init; }

    public required PrefStore Prefs { get; init; }

    /// <summary>Stop after this many frames (null: run until the window closes).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of frame time (null: no limit).</summary>
    public double? Seconds { get; init; }

    /// <summary>Save the last frame as PNG here, then exit; without a limit the run lasts 60 frames.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where F12 saves a screenshot (null: F12 does nothing).</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>Print the frame statistics line on exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Where the statistics line goes (standard output by default).</summary>
    public TextWriter? StatsOut { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Barnhaul";

    /// <summary>The window's icon at the sizes the desktop may pick from, rows from the top (empty: the desktop's default).</summary>
    public IReadOnlyList<Texture2D> Icons { get; init; } = [];

    /// <summary>Wait for the display's refresh (off for benchmarks).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Called with the runtime before the first scene loads (the command line wires its extras here).</summary>
    public Action<Runtime>? Configure { get; init; }

    /// <summary>Called once after the first frame has been shown, with the process's age in seconds.</summary>
    public Action<double>? FirstFrameShown { get; init; }
}
