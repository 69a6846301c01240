/*
 * Parses the command line, runs the chosen command and turns its outcome into an exit code. Run
 * builds the command tree, reports one parse error if there are any, and otherwise invokes the
 * action: Play for the bare command, or a subcommand such as those of PrefsCommand. Play checks
 * its arguments and hands over to Start, which opens the data folder, the log and the store in
 * that order before the game runs. The prefs tools take the same order through WithStore. Log
 * settings, the analytics path and network reachability are static state set here, and Run resets
 * the log's when it ends.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul;

/// <summary>The command line: play (window or headless), and the save-store tools.</summary>
static partial class Cli
{
    /// <summary>
    /// Recursive lets subcommands accept this option as well; the prefs and analytics commands read
    /// it to find their folder.
    /// </summary>
    static readonly Option<string?> DataDir = new("--data-dir") { HelpName = "DIR", Description = "Folder of the save database, the log and the analytics file", Recursive = true };
    static readonly Option<string?> SceneOpt = new("--scene") { HelpName = "NAME", Description = "Start in this scene instead of the first" };
    /// <summary>
    /// One value per --set, so two preferences need "--set A=1 --set B=2"; a second bare word is
    /// not taken as another value.
    /// </summary>
    static readonly Option<string[]> SetOpt = new("--set") { HelpName = "KEY=VALUE", Description = "Write a preference before start (repeatable)", AllowMultipleArgumentsPerToken = false };
    static readonly Option<bool> Headless = new("--headless") { Description = "No window; frames at a fixed frame time" };
    /// <summary>
    /// The custom parser replaces the library's own conversion message with the wording of
    /// NotAValue, which Run also searches for.
    /// </summary>
    static readonly Option<int?> Frames = new("--frames") { HelpName = "N", Description = "Stop after N frames", CustomParser = r => WholeNumber(r, "--frames") };
    static readonly Option<double?> Seconds = new("--seconds") { HelpName = "S", Description = "Stop after S seconds of game time", CustomParser = r => Number(r, "--seconds") };
    static readonly Option<string?> Screenshot = new("--screenshot") { HelpName = "FILE", Description = "Window: save the last frame as PNG, then exit" };
    static readonly Option<bool> Stats = new("--stats") { Description = "On exit print frames, mean and 99th-percentile frame ms, bytes allocated per frame" };
    static readonly Option<bool> Offline = new("--offline") { Description = "Network reachability off" };
    static readonly Option<bool> Verbose = new("--verbose") { Description = "Mirror the whole log on standard error, not only its warnings and errors", Recursive = true };

    public static int Run(string[] args)
    {
        var root = new RootCommand("Barnhaul — drive the truck, walk the animals in, deliver them in time.")
        {
            DataDir, SceneOpt, SetOpt, Headless, Frames, Seconds, Screenshot, Stats, Offline, AdsOption.Option, Verbose,
        };
        root.SetAction(Play);
        root.Subcommands.Add(PrefsCommand());
        root.Subcommands.Add(AutoplayCommand());
        root.Subcommands.Add(AnalyticsCommand.Create(p => p.GetValue(DataDir) ?? DefaultDataFolder()));
        // Single throws unless exactly one help option exists; RootCommand brings that one itself.
        // Its stock action is passed into HelpText.Action, so it must be read before it is
        // replaced.
        var helpOption = root.Options.OfType<HelpOption>().Single();
        helpOption.Action = new HelpText.Action((HelpAction)helpOption.Action!);
        var help = new Command("help", "Show this help");
        // Parses "--help" on the same root, so `help` and `--help` go through the same action and
        // print the same text.
        help.SetAction(_ => root.Parse(["--help"]).Invoke());
        root.Subcommands.Add(help);
        var parse = root.Parse(args);
        if (parse.Errors.Count > 0)
        {
            // the first error is the one to mend, the rest often follow from it; but a word the
            // parser did not know ("prefs frob") says more than the missing command it leads to, and an
            // option that swallowed the next option as its value ("--frames --data-dir X") more than both
            var error = parse.Errors[0];
            // Matches the start of the parser's message text; when nothing matches, the first
            // error stays chosen. The loop after this one runs later and so overrides its choice.
            foreach (var e in parse.Errors)
                if (e.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) { error = e; break; }
            foreach (var e in parse.Errors)
                if (e.Message.Contains(MissingValue, StringComparison.Ordinal)) { error = e; break; }
            Console.Error.WriteLine($"barnhaul: {error.Message} (see barnhaul --help)");
            return ExitCodes.BadArguments;
        }
        // the log file has every line; the terminal only what needs a look
        Log.StandardErrorLevel = parse.GetValue(Verbose) ? LogLevel.Info : LogLevel.Warning;
        try
        {
            // The library's own exception handler is switched off so that exceptions reach the
            // catch below and get the log entry and the exit code chosen there.
            return parse.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // the stack trace goes to the log file, if one is open, and standard error gets one line
            Log.ToStandardError = false;
            Log.Error($"unexpected error: {e}");
            Console.Error.WriteLine($"barnhaul: unexpected error: {e.Message} (barnhaul.log has the details)");
            return ExitCodes.InternalError;
        }
        finally
        {
            // after the store is closed, so its last lines reach the file
            Log.ToStandardError = true;
            // The level and the standard error switch are static and outlive this call, so they
            // are put back on success and failure alike.
            Log.StandardErrorLevel = LogLevel.Info;
            Log.CloseFile();
        }
    }

    /// <summary>
    /// Shared by NotAValue, which writes it, and Run, which picks out the error containing it;
    /// keeping one constant holds the two in step.
    /// </summary>
    const string MissingValue = "is missing its value";

    /// <summary>
    /// Converts the option's last token, or an empty text when it has none. A number outside the
    /// int range, such as 3000000000, fails like any other bad text. The null returned with an
    /// error is not used, as Run stops on parse errors before any action starts. Negative numbers
    /// pass here and are refused in Start.
    /// </summary>
    public static int? WholeNumber(ArgumentResult result, string option)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        result.AddError(NotAValue(option, text, "a whole number"));
        return null;
    }

    static double? Number(ArgumentResult result, string option)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // TryParse accepts "NaN" and "Infinity", and turns 1e999 into infinity, so finiteness is
        // tested separately. The invariant culture makes 2.5 valid whatever the user's locale,
        // while "2,5" is refused.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) && double.IsFinite(n)) return n;
        result.AddError(NotAValue(option, text, "a number of seconds such as 10 or 2.5"));
        return null;
    }

    // the parser hands an option the next word even when that word is another option
    static string NotAValue(string option, string text, string expected) => text.StartsWith("--", StringComparison.Ordinal)
        ? $"{option} {MissingValue}, {expected} (\"{text}\" is the next option)"
        : $"{option} expects {expected}, got \"{text}\"";

    /// <summary>
    /// Checks the scene and the --set pairs before Start touches the disk, so a mistyped argument
    /// leaves no folder, log or changed preference behind.
    /// </summary>
    static int Play(ParseResult p)
    {
        var scenes = GameScenes.Create();
        string first = p.GetValue(SceneOpt) ?? scenes.NameAt(0);
        if (scenes.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"barnhaul: unknown scene \"{first}\"; scenes: {string.Join(", ", scenes.Names)}");
            return ExitCodes.BadArguments;
        }
        // Pairs are collected and checked as a whole before the store is opened: one bad pair
        // means that none is written.
        var sets = new List<(string key, string value)>();
        foreach (var s in p.GetValue(SetOpt) ?? [])
        {
            int eq = s.IndexOf('=');
            // Refuses both a missing "=" (-1) and an empty key (0). The split is at the first "=",
            // so "k=a=b" stores "a=b" under k, and "k=" gives an empty value.
            if (eq <= 0)
            {
                Console.Error.WriteLine($"barnhaul: --set expects KEY=VALUE, got \"{s}\"");
                return ExitCodes.BadArguments;
            }
            sets.Add((s[..eq], s[(eq + 1)..]));
        }
        foreach (var (key, value) in sets)
            if (!CheckValue(key, value, out var error))
            {
                Console.Error.WriteLine($"barnhaul: {error}");
                return ExitCodes.BadArguments;
            }
        return Start(p, scenes, first, sets);
    }

    /// <summary>
    /// Runs the game and settles the exit code. A caller may supply a default run time and a hook
    /// for the runtime; sets must already have passed CheckValue, because Write parses them
    /// unguarded.
    /// </summary>
    static int Start(ParseResult p, SceneList scenes, string first, List<(string key, string value)> sets, double? defaultSeconds = null,
        Action<Runtime>? configure = null)
    {
        int? frames = p.GetValue(Frames);
        // An explicit --seconds wins, and the default applies only when no frame count was given.
        // With --frames 300 and a default of 60, seconds stays null and the frame count is the
        // only limit passed on.
        double? seconds = p.GetValue(Seconds) ?? (frames == null ? defaultSeconds : null);
        // A null limit never matches "< 0", so options left out pass, and so does 0.
        if (frames is < 0 || seconds is < 0)
        {
            Console.Error.WriteLine("barnhaul: --frames and --seconds must not be negative");
            return ExitCodes.BadArguments;
        }
        if (p.GetValue(Screenshot) != null && p.GetValue(Headless))
        {
            Console.Error.WriteLine("barnhaul: --screenshot needs a window; drop --headless");
            return ExitCodes.BadArguments;
        }
        // Read before the data folder is opened, so an unusable ads file ends the run with nothing
        // written there.
        if (!AdsOption.TryRead(p, out var ads)) return ExitCodes.BadArguments;
        if (!OpenDataFolder(p, out var data)) return ExitCodes.DataUnusable;
        // the shared data (world, sounds) needs neither store nor window: made meanwhile, it is ready for the first build
        _ = Task.Run(GameScenes.Prepare);
        if (p.GetValue(Offline)) Application.InternetReachability = NetworkReachability.NotReachable;

        // The log is opened ahead of the store so that lines logged while the store opens can
        // reach the file.
        Log.OpenFile(Path.Combine(data, DataFiles.Log));
        Kit.AnalyticsService.EventsPath = Path.Combine(data, DataFiles.Analytics);
        // The using covers exceptions. On the normal path Dispose is also called by hand further
        // down, so it has to bear being called twice.
        using var store = PrefStore.Open(Path.Combine(data, DataFiles.Store));
        // the game runs on from memory
        if (store.OpenFailure != null)
            Console.Error.WriteLine($"barnhaul: the save store \"{store.FilePath}\" cannot be {(store.WasRead ? "written" : "used")} ({store.OpenFailure}); this run saves nothing and ends with exit code {ExitCodes.DataUnusable}");
        // Written before the game starts, so that the first scene already finds these values in
        // the store.
        foreach (var (key, value) in sets) Write(store, key, value);

        // "configure + ads" joins two delegates: configure runs first, then ads. When configure is
        // null the result is just ads.
        var options = new RunOptions(scenes, first, store, frames, seconds, p.GetValue(Stats), p.GetValue(Screenshot), configure + ads,
            Path.Combine(data, "screenshots"));
        int code = p.GetValue(Headless) ? HeadlessRun.Run(options) : WindowRun.Run(options);
        // a last try for what failed writes held back
        store.Dispose();
        // A failing code from the run itself is kept; a successful run becomes DataUnusable if the
        // store had failed to open. That failure was reported at the start, so returning here
        // avoids a second message.
        if (code != ExitCodes.Success || store.OpenFailure != null) return code == ExitCodes.Success ? ExitCodes.DataUnusable : code;
        // Asked only after Dispose, since its last attempt to save may have cleared what was
        // pending.
        if (!store.HasUnsavedChanges) return code;
        Console.Error.WriteLine($"barnhaul: changes of this run could not be saved to \"{store.FilePath}\" ({store.SaveProblem}); ending with exit code {ExitCodes.DataUnusable}");
        return ExitCodes.DataUnusable;
    }

    /// <summary>
    /// Builds `prefs` and its subcommands. Their actions reach the store through WithStore and
    /// return its exit code, so opening, refusal and closing follow one set of rules.
    /// </summary>
    static Command PrefsCommand()
    {
        var prefs = new Command("prefs", "Inspect and edit the save store");
        // The same argument objects are added to several subcommands and serve as the keys by
        // which each action reads its parsed values.
        var key = new Argument<string>("KEY");
        var value = new Argument<string>("VALUE");

        var all = new Option<bool>("--all") { Description = "Every key the game knows, with its type, default and stored value" };
        var list = new Command("list", "Print every stored key with its type and value") { all };
        list.SetAction(p => WithStore(p, store =>
        {
            // Without --all the lines come from the stored entries, so the type shown is that of
            // the stored value and not the one PrefKeys gives.
            if (p.GetValue(all)) PrefsTable.WriteAll(Console.Out, store);
            else
                foreach (var e in store.GetEntries())
                    Console.WriteLine($"{PrefsTable.Escape(e.Key)}\t{TypeName(e.Value.Type)}\t{PrefsTable.Escape(e.Value.ToString())}");
            return ExitCodes.Success;
        }));

        var get = new Command("get", "Print a key's value (0, 0.0 or empty when never written)") { key };
        get.SetAction(p =>
        {
            string k = p.GetValue(key)!;
            var type = PrefKeys.TypeOf(k);
            // Returns before WithStore, so a mistyped key neither creates the data folder nor
            // opens the store.
            if (type == null) return UnknownKey(k);
            return WithStore(p, store =>
            {
                // Keys without a type have returned already, so the last arm is reached by typed
                // keys only.
                Console.WriteLine(type switch
                {
                    PrefType.Float => PrefValue.FromFloat(store.GetFloat(k)).ToString(),
                    PrefType.String => store.GetString(k),
                    _ => store.GetInt(k).ToString(CultureInfo.InvariantCulture),
                });
                return ExitCodes.Success;
            });
        });

        var set = new Command("set", "Store a value for a key") { key, value };
        set.SetAction(p =>
        {
            string k = p.GetValue(key)!, v = p.GetValue(value)!;
            // The value is checked before the store is opened, which is also what makes the
            // parsing in Write succeed.
            if (!CheckValue(k, v, out var error))
            {
                Console.Error.WriteLine($"barnhaul: {error}");
                return ExitCodes.BadArguments;
            }
            return WithStore(p, store => Write(store, k, v) ? ExitCodes.Success : NotSaved($"\"{k}\" could not be saved"));
        });

        var delete = new Command("delete", "Remove a key") { key };
        delete.SetAction(p => WithStore(p, store =>
        {
            string k = p.GetValue(key)!;
            // A key the game does not know can still be deleted if it is stored. That question
            // needs the store, so the test sits inside WithStore, unlike in get and set.
            if (PrefKeys.TypeOf(k) == null && !store.HasKey(k)) return UnknownKey(k);
            return store.TryDeleteKey(k) ? ExitCodes.Success : NotSaved($"the removal of \"{k}\" could not be saved");
        }));

        prefs.Subcommands.Add(list);
        prefs.Subcommands.Add(get);
        prefs.Subcommands.Add(set);
        prefs.Subcommands.Add(delete);
        // Handed WithStore as a delegate, so that the commands added there can open the store
        // under the same rules.
        PrefsTransfer.AddTo(prefs, WithStore);
        return prefs;
    }

    /// <summary>
    /// Prints the message and returns the code, so an action can end with it in one statement. The
    /// wording matches the one in CheckValue; change both together.
    /// </summary>
    static int UnknownKey(string k)
    {
        Console.Error.WriteLine($"barnhaul: unknown key \"{k}\" (barnhaul --help lists the keys)");
        return ExitCodes.BadArguments;
    }

    static int NotSaved(string what)
    {
        Console.Error.WriteLine($"barnhaul: {what}: the save store cannot be written (barnhaul.log says why)");
        return ExitCodes.DataUnusable;
    }

    /// <summary>
    /// Runs a prefs command on the store. A store that cannot be read is refused before anything is
    /// read or changed; one that can be read but not written is read, and refuses every change.
    /// </summary>
    static int WithStore(ParseResult p, Func<PrefStore, int> action)
    {
        // a store on a folder that cannot be written is still read
        if (!OpenDataFolder(p, out var data, readOnly: true)) return ExitCodes.DataUnusable;
        Log.OpenFile(Path.Combine(data, DataFiles.Log));
        // the tools' own output stays clean; the log file still gets every line
        Log.ToStandardError = false;
        string path = Path.Combine(data, DataFiles.Store);
        // Disposed when the action has returned, which is before Run closes the log file, so lines
        // logged on closing are kept.
        using var store = PrefStore.Open(path);
        if (store.RepairNote != null) Console.Error.WriteLine($"barnhaul: {store.RepairNote}");
        // Only an unreadable store ends the command. One that was read goes on to the action with
        // a warning, and changes then fail through NotSaved.
        if (store.OpenFailure != null && !store.WasRead)
        {
            Console.Error.WriteLine($"barnhaul: the save store \"{path}\" cannot be used: {store.OpenFailure}");
            return ExitCodes.DataUnusable;
        }
        if (store.OpenFailure != null)
            Console.Error.WriteLine($"barnhaul: the save store \"{path}\" cannot be written ({store.OpenFailure}); it was read as it is");
        return action(store);
    }

    /// <summary>Checks a KEY=VALUE against the key's stored type.</summary>
    static bool CheckValue(string key, string value, out string error)
    {
        error = "";
        var type = PrefKeys.TypeOf(key);
        // Float text that overflows, such as 1e39, parses to infinity and is caught by IsFinite.
        // String keys accept any text, the empty one included.
        bool ok = type switch
        {
            null => false,
            PrefType.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            PrefType.Float => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
            _ => true,
        };
        // The unknown key comes first because ok is false for it too. The message ends its fixed
        // text in "a", so "n integer" completes it to "an integer" and " number" to "a number".
        if (type == null) error = $"unknown key \"{key}\" (barnhaul --help lists the keys)";
        else if (!ok) error = $"\"{value}\" is not a{(type == PrefType.Int ? "n integer" : " number")} for {key}";
        return ok;
    }

    /// <summary>
    /// Stores the text under the key's known type and returns whether the store saved it. Parse
    /// throws on bad text, so callers run CheckValue first; a key without a known type would land
    /// in the default branch as a string.
    /// </summary>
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

    /// <summary>Why a file or folder could not be used, in plain words (no .NET parameter names).</summary>
    public static string FileProblem(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "part of the path is missing or is a file",
        PathTooLongException => "the path is too long",
        // ENOSPC on Unix, ERROR_DISK_FULL on Windows
        IOException { HResult: 28 or unchecked((int)0x80070070) } => "the disk is full",
        ArgumentException => "that is not a usable file name",
        _ => e.Message,
    };

    /// <summary>A type as the command line writes it: int, float or string.</summary>
    public static string TypeName(PrefType type) => type.ToString().ToLowerInvariant();

    /// <summary>Resolves and creates the data folder and proves it writable; with <paramref name="readOnly"/> a folder that is there is enough.</summary>
    static bool OpenDataFolder(ParseResult p, out string dir, bool readOnly = false)
    {
        dir = p.GetValue(DataDir) ?? DefaultDataFolder();
        // Tested up front because .NET file calls answer an empty name or a NUL character with
        // ArgumentException, which the catch below does not take.
        if (string.IsNullOrWhiteSpace(dir) || dir.Contains('\0', StringComparison.Ordinal))
        {
            Console.Error.WriteLine("barnhaul: --data-dir expects the name of a folder");
            return false;
        }
        try
        {
            // The folder has to exist before the next step, since listing the files of a missing
            // folder throws.
            OwnFiles.CreatePrivateFolder(dir);
            RemoveStaleProbes(dir);
            // The process id keeps the probes of runs started side by side apart, and lets
            // RemoveStaleProbes ask whether the owner is still alive.
            string probe = Path.Combine(dir, $"{ProbePrefix}{Environment.ProcessId}");
            // made new, so that a link planted under that name is not followed
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // For reading, any of these failures is accepted as long as the folder exists, for
            // example one on a read-only disk. The log and the store then have to cope with it
            // themselves.
            if (readOnly && Directory.Exists(dir)) return true;
            Console.Error.WriteLine($"barnhaul: data folder \"{dir}\" cannot be written: {FileProblem(e)}");
            return false;
        }
    }

    /// <summary>
    /// Used both to name a probe and to find old ones; what follows it must be the plain process
    /// id.
    /// </summary>
    const string ProbePrefix = ".write-test-";

    // a probe of a run that was killed before it removed it
    static void RemoveStaleProbes(string dir)
    {
        foreach (string probe in Directory.GetFiles(dir, ProbePrefix + "*"))
        {
            // Only names ending in plain digits count: ".write-test-abc" is left alone, and
            // ".write-test-4711" is deleted only if no process 4711 is running. If that id has
            // since gone to another program, the file stays until a later run.
            if (!int.TryParse(Path.GetFileName(probe)[ProbePrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || IsRunning(pid)) continue;
            File.Delete(probe);
        }
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, and a process may end
    /// between the two calls; both cases count as not running.
    /// </summary>
    static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>$XDG_DATA_HOME/barnhaul, else ~/.local/share/barnhaul.</summary>
    public static string DefaultDataFolder()
    {
        // An empty variable is treated like an unset one. With XDG_DATA_HOME set to /data the
        // result is /data/barnhaul; the folder is only named here, and OpenDataFolder creates it.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "barnhaul");
    }
}
