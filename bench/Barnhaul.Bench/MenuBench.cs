using System.Diagnostics;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Bench;

/// <summary>
/// The menu screens: headless, each screen's build time and its idle frame's cost and allocations;
/// in the window, the time from a scene change being asked for to the next screen's first drawn frame.
/// </summary>
static class MenuBench
{
    static readonly string[] Screens =
    [
        SceneNames.AdsConsent, SceneNames.NEWMAINMENU, SceneNames.AnimalEnvironmentSelection, SceneNames.AnimalFarmModeselection,
        SceneNames.AnimalFarmLevelSelection, SceneNames.AnimalDogLevelSelection, SceneNames.AnimalHeliLevelSelection,
    ];

    public static void Run()
    {
        GameScenes.Prepare();
        foreach (var screen in Screens)
        {
            var prefs = PrefStore.InMemory();
            prefs.TrySetInt(PrefKeys.ConsentAd, 0); // the notice stays up instead of moving on
            using var host = new HeadlessHost(GameScenes.Create(), prefs);
            var build = Stopwatch.StartNew();
            host.Start(screen);
            double ms = build.Elapsed.TotalMilliseconds;
            host.Frames(120);
            host.Runtime.Ui.Layout(new System.Numerics.Vector2(1280, 720));
            Console.WriteLine($"{screen}: build {ms:0.0} ms, idle {HostFrames.Measure(host, 240)}");
        }
    }

    /// <summary>Walks the menu screens in the window, one change a second, timing each change to its first drawn frame.</summary>
    public static void RunWindow()
    {
        _ = Task.Run(GameScenes.Prepare);
        var prefs = PrefStore.InMemory();
        var changes = new List<(string Scene, double Ms)>();
        int next = 0, framesSinceAsk = -1, idle = 0;
        var clock = new Stopwatch();
        int code = WindowHost.Run(new WindowHostOptions
        {
            Scenes = GameScenes.Create(),
            FirstScene = SceneNames.NEWMAINMENU,
            Prefs = prefs,
            Frames = 60 * (Screens.Length + 2),
            VSync = false,
            Configure = runtime => runtime.FrameStarting += () =>
            {
                // two frame starts after the ask: the frame that loaded it and the one that drew it are done
                if (framesSinceAsk >= 0 && ++framesSinceAsk == 2)
                {
                    changes.Add((Screens[next - 1], clock.Elapsed.TotalMilliseconds));
                    framesSinceAsk = -1;
                }
                if (framesSinceAsk < 0 && next < Screens.Length && ++idle >= 45)
                {
                    idle = 0;
                    clock.Restart();
                    SceneManager.LoadScene(Screens[next++]);
                    framesSinceAsk = 0;
                }
            },
        });
        if (WindowFrameBench.NoDisplay(code)) return;
        foreach (var (scene, ms) in changes) Console.WriteLine($"window 1280x720, change to {scene}: first frame drawn {ms:0} ms after the load was asked for");
    }
}
