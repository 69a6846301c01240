using Barnhaul.Engine;

namespace Barnhaul;

/// <summary>What to play and when to stop, from the command line.</summary>
sealed record RunOptions(SceneList Scenes, string FirstScene, PrefStore Store, int? Frames, double? Seconds, bool Stats, string? ScreenshotPath,
    Action<Runtime>? Configure = null, string? ScreenshotFolder = null);
