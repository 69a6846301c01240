using System.CommandLine;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>The command line: play (window or headless), and the save-store tools.</summary>
static partial class Cli
{
    static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder of the save database, the log and the analytics file", Recursive = true };
    static readonly Option<string?> SceneOpt = new("--scene") { Description = "Start in this scene instead of the first" };
    static readonly Option<string[]> SetOpt = new("--set") { Description = "Write a preference before start (KEY=VALUE, repeatable)", AllowMultipleArgumentsPerToken = false };
    static readonly Option<bool> Headless = new("--headless") { Description = "No window; frames at a fixed frame time" };
    static readonly Option<int?> Frames = new("--frames") { Description = "Stop after N frames" };
    static readonly Option<double?> Seconds = new("--seconds") { Description = "Stop after S seconds of game time" };
    static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Window: save the last frame as PNG, then exit" };
    static readonly Option<bool> Stats = new("--stats") { Description = "On exit print frames, mean and 99th-percentile frame ms, bytes allocated per frame" };
    static readonly Option<bool> Offline = new("--offline") { Description = "Network reachability off" };

    public static int Run(string[] args)
    {
        var root = new RootCommand("Barnhaul — drive the truck, walk the animals in, deliver them in time.")
        {
            DataDir, SceneOpt, SetOpt, Headless, Frames, Seconds, Screenshot, Stats, Offline,
        };
        root.SetAction(Play);
        root.Subcommands.Add(PrefsCommand());
        root.Subcommands.Add(AutoplayCommand());
        root.Subcommands.Add(AnalyticsCommand.Create(p => p.GetValue(DataDir) ?? DefaultDataFolder()));
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            foreach (var e in parse.Errors) Console.Error.WriteLine($"barnhaul: {e.Message}");
            return 2;
        }
        return parse.Invoke();
    }

    static int Play(ParseResult p)
    {
        var scenes = GameScenes.Create();
        string first = p.GetValue(SceneOpt) ?? scenes.NameAt(0);
        if (scenes.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"barnhaul: unknown scene \"{first}\"; scenes: {string.Join(", ", scenes.Names)}");
            return 2;
        }
        var sets = new List<(string key, string value)>();
        foreach (var s in p.GetValue(SetOpt) ?? [])
        {
            int eq = s.IndexOf('=');
            if (eq <= 0)
            {
                Console.Error.WriteLine($"barnhaul: --set expects KEY=VALUE, got \"{s}\"");
                return 2;
            }
            sets.Add((s[..eq], s[(eq + 1)..]));
        }
        foreach (var (key, value) in sets)
            if (!CheckValue(key, value, out var error))
            {
                Console.Error.WriteLine($"barnhaul: {error}");
                return 2;
            }
        return Start(p, scenes, first, sets);
    }

    static int Start(ParseResult p, SceneList scenes, string first, List<(string key, string value)> sets, double? defaultSeconds = null,
        Action<Runtime>? configure = null)
    {
        if (!OpenDataFolder(p, out var data)) return 3;
        int? frames = p.GetValue(Frames);
        double? seconds = p.GetValue(Seconds) ?? (frames == null ? defaultSeconds : null);
        if (frames is < 0 || seconds is < 0)
        {
            Console.Error.WriteLine("barnhaul: --frames and --seconds must not be negative");
            return 2;
        }
        // the shared data (world, sounds) needs neither store nor window: made meanwhile, it is ready for the first build
        _ = Task.Run(GameScenes.Prepare);
        if (p.GetValue(Offline)) Application.InternetReachability = NetworkReachability.NotReachable;

        Log.OpenFile(Path.Combine(data, "barnhaul.log"));
        Kit.AnalyticsService.EventsPath = Path.Combine(data, AnalyticsCommand.FileName);
        using var store = PrefStore.Open(Path.Combine(data, "prefs.db"));
        foreach (var (key, value) in sets) Write(store, key, value);

        var options = new RunOptions(scenes, first, store, frames, seconds, p.GetValue(Stats), p.GetValue(Screenshot), configure);
        try
        {
            return p.GetValue(Headless) ? HeadlessRun.Run(options) : WindowRun.Run(options);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    static Command PrefsCommand()
    {
        var prefs = new Command("prefs", "Inspect and edit the save store");
        var key = new Argument<string>("KEY");
        var value = new Argument<string>("VALUE");

        var list = new Command("list", "Print every stored key with its type and value");
        list.SetAction(p => WithStore(p, store =>
        {
            foreach (var e in store.GetEntries())
                Console.WriteLine($"{e.Key}\t{e.Value.Type.ToString().ToLowerInvariant()}\t{e.Value}");
            return 0;
        }));

        var get = new Command("get", "Print a key's value (0, 0.0 or empty when never written)") { key };
        get.SetAction(p => WithStore(p, store =>
        {
            string k = p.GetValue(key)!;
            var type = PrefKeys.TypeOf(k);
            if (type == null) return UnknownKey(k);
            Console.WriteLine(type switch
            {
                PrefType.Float => PrefValue.FromFloat(store.GetFloat(k)).ToString(),
                PrefType.String => store.GetString(k),
                _ => store.GetInt(k).ToString(CultureInfo.InvariantCulture),
            });
            return 0;
        }));

        var set = new Command("set", "Store a value for a key") { key, value };
        set.SetAction(p => WithStore(p, store =>
        {
            string k = p.GetValue(key)!, v = p.GetValue(value)!;
            if (!CheckValue(k, v, out var error))
            {
                Console.Error.WriteLine($"barnhaul: {error}");
                return 2;
            }
            return Write(store, k, v) ? 0 : 4;
        }));

        var delete = new Command("delete", "Remove a key") { key };
        delete.SetAction(p => WithStore(p, store =>
        {
            string k = p.GetValue(key)!;
            if (PrefKeys.TypeOf(k) == null && !store.HasKey(k)) return UnknownKey(k);
            return store.TryDeleteKey(k) ? 0 : 4;
        }));

        prefs.Subcommands.Add(list);
        prefs.Subcommands.Add(get);
        prefs.Subcommands.Add(set);
        prefs.Subcommands.Add(delete);
        return prefs;
    }

    static int UnknownKey(string k)
    {
        Console.Error.WriteLine($"barnhaul: unknown key \"{k}\"");
        return 2;
    }

    static int WithStore(ParseResult p, Func<PrefStore, int> action)
    {
        if (!OpenDataFolder(p, out var data)) return 3;
        Log.OpenFile(Path.Combine(data, "barnhaul.log"));
        Log.ToStandardError = false;
        try
        {
            using var store = PrefStore.Open(Path.Combine(data, "prefs.db"));
            return action(store);
        }
        finally
        {
            Log.ToStandardError = true;
            Log.CloseFile();
        }
    }

    /// <summary>Checks a KEY=VALUE against the key's stored type.</summary>
    static bool CheckValue(string key, string value, out string error)
    {
        error = "";
        var type = PrefKeys.TypeOf(key);
        bool ok = type switch
        {
            null => false,
            PrefType.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            PrefType.Float => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
            _ => true,
        };
        if (type == null) error = $"unknown key \"{key}\"";
        else if (!ok) error = $"\"{value}\" is not a{(type == PrefType.Int ? "n integer" : " number")} for {key}";
        return ok;
    }

    static bool Write(PrefStore store, string key, string value)
    {
        switch (PrefKeys.TypeOf(key))
        {
            case PrefType.Int:
                return store.TrySetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
            case PrefType.Float:
                return store.TrySetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
            default:
                return store.TrySetString(key, value);
        }
    }

    /// <summary>Resolves and creates the data folder and proves it writable.</summary>
    static bool OpenDataFolder(ParseResult p, out string dir)
    {
        dir = p.GetValue(DataDir) ?? DefaultDataFolder();
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"barnhaul: data folder \"{dir}\" cannot be written: {e.Message}");
            return false;
        }
    }

    static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "barnhaul");
    }
}
