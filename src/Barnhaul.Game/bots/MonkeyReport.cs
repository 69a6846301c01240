using System.Globalization;

namespace Barnhaul.Game;

/// <summary>What one seed of the input monkey did, and every fault it met.</summary>
public sealed class MonkeyReport(int seed)
{
    public int Seed { get; } = seed;
    public double GameSeconds { get; internal set; }
    public long Frames { get; internal set; }
    public SortedSet<string> ScenesVisited { get; } = new(StringComparer.Ordinal);
    public int ButtonClicks { get; internal set; }
    public int SceneChangesByButtons { get; internal set; }
    public int HomeByButton { get; internal set; }
    public int HomeByLoad { get; internal set; }
    public int WebPagesOpened { get; internal set; }
    public int Quits { get; internal set; }

    /// <summary>Error lines, unhandled exceptions and a home that could not be reached, each with seed, scene and time.</summary>
    public List<string> Failures { get; } = [];

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: {GameSeconds / 60:0.0} min of game time, {Frames} frames, {ScenesVisited.Count} scenes, " +
        $"{ButtonClicks} button clicks, {SceneChangesByButtons} scene changes by buttons, home by button {HomeByButton} / by load {HomeByLoad}, " +
        $"{WebPagesOpened} web pages asked for, {Quits} quits, " +
        $"{Failures.Count} failures");
}
