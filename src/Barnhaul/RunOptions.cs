using Barnhaul.Engine;

namespace Barnhaul;

/// <summary>What to play and when to stop, from the command line; <see cref="Configure"/> wires extras into the runtime before the first scene.</summary>
sealed record RunOptions(SceneList Scenes, string FirstScene, PrefStore Store, int? Frames, double? Seconds, bool Stats, string? ScreenshotPath,
    Action<Runtime>? Configure = null);
