using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// One seed of the input monkey over every scene of the build list, headless: each scene in a
/// seeded order, played at random for a while (its buttons may take the monkey elsewhere), then
/// home. Every error line, unhandled exception and home that cannot be reached is a failure.
/// Given a data folder, the run saves to a real store there, with the log and the analytics file
/// beside it; then every warning about those files is a failure too, and so is a file that does
/// not read back whole after the run.
/// </summary>
public static class MonkeyRun
{
    /// <summary>The main flow's home: the main menu once it is in the build list, else its first scene.</summary>
    public static string Home(SceneList scenes) =>
        scenes.IndexOf(SceneNames.NEWMAINMENU) >= 0 ? SceneNames.NEWMAINMENU : scenes.NameAt(0);

    const double HomeWaitSeconds = 3, HomeStaySeconds = 1;

    /// <param name="secondsPerScene">Mean game time spent from each scene before going home.</param>
    /// <param name="totalSeconds">Game time of the whole run at least; the scenes come round again until it is spent.</param>
    /// <param name="dataFolder">Folder of the run's save store, log and analytics file; null keeps the store in memory and writes no file.</param>
    public static MonkeyReport Play(int seed, double secondsPerScene, double totalSeconds, string? dataFolder = null)
    {
        var scenes = GameScenes.Create();
        string home = Home(scenes);
        var report = new MonkeyReport(seed);
        var random = new Random(seed);
        int thread = Environment.CurrentManagedThreadId;
        HeadlessHost? host = null;
        string from = "";

        string Where() => string.Create(CultureInfo.InvariantCulture,
            $"seed {seed}, from \"{from}\", in \"{host?.Runtime.Scenes.Active.Name}\" at {report.GameSeconds:0.00} s");
        void OnLine(LogLevel level, string message)
        {
            // a warning about a file of the run counts from any thread
            bool fault = level == LogLevel.Error && Environment.CurrentManagedThreadId == thread
                || level == LogLevel.Warning && dataFolder != null && message.Contains(dataFolder, StringComparison.Ordinal);
            if (fault) lock (report.Failures) report.Failures.Add($"{Where()}: {(level == LogLevel.Error ? "error" : "warning")}: {message}");
        }

        Log.Written += OnLine;
        PrefStore? store = null;
        string? events = AnalyticsService.EventsPath;
        try
        {
            if (dataFolder != null)
            {
                Log.OpenFile(Path.Combine(dataFolder, DataFiles.Log));
                AnalyticsService.EventsPath = Path.Combine(dataFolder, DataFiles.Analytics);
                store = PrefStore.Open(Path.Combine(dataFolder, DataFiles.Store));
                if (store.OpenFailure != null) report.Failures.Add($"{Where()}: the save store cannot be used: {store.OpenFailure}");
            }
            host = new HeadlessHost(scenes, store);
            var runtime = host.Runtime;
            // a monkey opens no browser; a quit it clicks is counted and the play goes on
            runtime.OpenWebPage = _ =>
            {
                report.WebPagesOpened++;
                return true;
            };
            runtime.FrameStarting += () =>
            {
                if (!runtime.QuitRequested) return;
                report.Quits++;
                runtime.QuitRequested = false;
            };
            using var monkey = new InputMonkey(runtime, seed);
            bool ourLoad = false;
            host.Runtime.Scenes.SceneLoaded += scene =>
            {
                report.ScenesVisited.Add(scene.Name);
                if (!ourLoad) report.SceneChangesByButtons++;
                ourLoad = false;
            };
            var order = scenes.Names.ToArray();
            while (report.GameSeconds < totalSeconds)
            {
                random.Shuffle(order);
                // a round is never cut short, so every scene gets its turn
                foreach (string name in order)
                {
                    from = name;
                    ourLoad = true;
                    host.Start(name);
                    monkey.Resting = false;
                    Frames(host, secondsPerScene * (0.5 + random.NextDouble()), report);
                    report.ButtonClicks = monkey.ButtonClicks;
                    monkey.Resting = true;
                    GoHome(host, home, report, Where, load => ourLoad = load);
                }
            }
        }
        catch (Exception e)
        {
            report.Failures.Add($"{Where()}: unhandled exception: {e}");
        }
        finally
        {
            Log.Written -= OnLine;
            host?.Dispose();
            store?.Dispose();
            if (dataFolder != null)
            {
                Log.CloseFile();
                AnalyticsService.EventsPath = events;
            }
        }
        if (dataFolder != null) CheckFiles(dataFolder, report);
        return report;
    }

    // What the run wrote must read back: the store opens whole with what was saved, the log holds
    // lines, and every event of the analytics file reads.
    static void CheckFiles(string folder, MonkeyReport report)
    {
        string after = $"seed {report.Seed}, after the run";
        var heard = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            if (level != LogLevel.Info && message.Contains(folder, StringComparison.Ordinal)) lock (heard) heard.Add(message);
        }
        Log.Written += OnLine;
        try
        {
            using var reopened = PrefStore.Open(Path.Combine(folder, DataFiles.Store));
            if (reopened.OpenFailure != null) report.Failures.Add($"{after}: the save store cannot be opened: {reopened.OpenFailure}");
            else if (reopened.Count == 0) report.Failures.Add($"{after}: the save store holds nothing");
        }
        finally
        {
            Log.Written -= OnLine;
        }
        foreach (string line in heard) report.Failures.Add($"{after}: reopening the save store: {line}");

        string log = Path.Combine(folder, DataFiles.Log);
        if (!File.Exists(log) || new FileInfo(log).Length == 0) report.Failures.Add($"{after}: the log file \"{log}\" holds nothing");
        string analytics = Path.Combine(folder, DataFiles.Analytics);
        var written = AnalyticsFile.ReadAll(analytics, out int unreadable);
        if (unreadable > 0) report.Failures.Add($"{after}: {unreadable} line(s) of \"{analytics}\" do not read as events");
        if (written.Count == 0) report.Failures.Add($"{after}: no event reached \"{analytics}\"");
    }

    static void Frames(HeadlessHost host, double seconds, MonkeyReport report)
    {
        long frames = host.FramesFor(seconds);
        for (long i = 0; i < frames; i++)
        {
            host.Frame();
            report.Frames++;
            report.GameSeconds += host.FrameSeconds;
        }
    }

    // Buttons a player takes towards home, best first: home itself, then what shows it (pause), then back.
    static readonly string[] WaysHome = ["home", "pause", "back"];
    const int MaxStepsHome = 6, LoadAttempts = 3;

    // The game's own way first, through its buttons; else the load a home button makes.
    static void GoHome(HeadlessHost host, string home, MonkeyReport report, Func<string> where, Action<bool> ourLoad)
    {
        var director = host.Runtime.Scenes;
        if (director.Active.Name == home) return;
        for (int step = 0; step < MaxStepsHome && WayHome(host.Runtime) is { } button; step++)
        {
            ourLoad(false);
            button.Press();
            // a scene change waits for the frame's end, a loading screen for some seconds more
            long limit = host.FramesFor(HomeWaitSeconds);
            string before = director.Active.Name;
            for (long i = 0; i < limit && director.Active.Name == before; i++) Frames(host, host.FrameSeconds, report);
            if (director.Active.Name != home) continue;
            report.HomeByButton++;
            Frames(host, HomeStaySeconds, report);
            return;
        }
        // the last load asked for in a frame wins, and a scene may ask for its own in the same frame
        for (int attempt = 0; attempt < LoadAttempts; attempt++)
        {
            ourLoad(true);
            director.Load(home);
            Frames(host, host.FrameSeconds, report);
            if (director.Active.Name != home) continue;
            report.HomeByLoad++;
            Frames(host, HomeStaySeconds, report);
            return;
        }
        report.Failures.Add($"{where()}: home \"{home}\" could not be reached");
    }

    static Button? WayHome(Runtime runtime)
    {
        runtime.Ui.Layout(InputMonkey.Screen);
        foreach (string way in WaysHome)
            foreach (var item in runtime.Ui.Items)
                if (runtime.Ui.HitTest(item.Rect.Center, out _) is Button b && b.GameObject.Name.Contains(way, StringComparison.OrdinalIgnoreCase))
                    return b;
        return null;
    }
}
