/*
 * Builds the gameplay scene for ModeSet 0 and then 1, each in its own headless host, and prints
 * build time, object count and frame figures.
 */
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>Build time of the gameplay scene and its steady frame with the countdown running, in both set-ups.</summary>
static class GameplaySceneBench
{
    public static void Run()
    {
        foreach (int modeSet in new[] { 0, 1 })
        {
            var scenes = new SceneList().Add(AnimalFarmGameplayScene.Name, AnimalFarmGameplayScene.Build);
            using var host = new HeadlessHost(scenes);
            // Must come before Start, which the stopwatch times as the build.
            Prefs.SetInt(PrefKeys.ModeSet, modeSet);
            var build = System.Diagnostics.Stopwatch.StartNew();
            host.Start(AnimalFarmGameplayScene.Name);
            Console.WriteLine($"gameplay scene build (ModeSet {modeSet}): {build.Elapsed.TotalMilliseconds:0.0} ms, {host.Runtime.ObjectCount} objects");
            // HostFrames.Measure has no warm-up of its own, so these frames keep start-up costs
            // out of its figures.
            host.Frames(300);
            var stats = HostFrames.Measure(host, 3000);
            Console.WriteLine($"gameplay steady frame (ModeSet {modeSet}): {stats}");
        }
    }
}
