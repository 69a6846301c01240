/*
 * Starts the built executable in child processes and checks exit codes, both output streams and
 * the files left in a temporary data folder. Game is the usual way in and passes that folder
 * along, so consecutive calls in a test share the save store and the log. Tests that need another
 * folder, an environment variable or raw output start the process themselves. As each call is a
 * new process, a value read back with prefs get has really been stored.
 */
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Window.Tests;

/// <summary>The executable's command line, run headless.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, since xUnit constructs the class anew for every one; no
    /// saved value carries over.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-cli-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The data folder goes in front of the given arguments, so a test that wants a different one
    /// cannot use this method.
    /// </summary>
    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 120);

    /// <summary>
    /// Drops blank lines and trims the rest, which makes Assert.Single mean one line of text.
    /// Trimming also takes tabs off the ends, so an empty last cell of a table row would be lost.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// The first string of a row is the expected part of the message; the others are collected into
    /// args. The row with --data-dir behind --frames checks that an option's name is not swallowed
    /// as the missing value.
    /// </summary>
    [Theory]
    [InlineData("unknown scene \"Nowhere\"", "--headless", "--scene", "Nowhere", "--frames", "1")]
    [InlineData("--set expects KEY=VALUE", "--headless", "--set", "LeveNo", "--frames", "1")]
    [InlineData("\"x\" is not an integer for LeveNo", "--headless", "--set", "LeveNo=x", "--frames", "1")]
    [InlineData("--level must be 1 to 10, got 11", "autoplay", "--level", "11", "--headless")]
    [InlineData("--level must be 1 to 10, got 0", "autoplay", "--level", "0", "--headless")]
    [InlineData("--level expects a whole number, got \"one\"", "autoplay", "--level", "one", "--headless")]
    [InlineData("--heli expects a whole number, got \"x\"", "autoplay", "--heli", "x", "--headless")]
    [InlineData("cannot read \"\": that is not a usable file name", "prefs", "import", "")]
    [InlineData("--frames expects a whole number, got \"abc\"", "--headless", "--frames", "abc")]
    [InlineData("--seconds expects a number of seconds", "--headless", "--seconds", "soon")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "x.png", "--frames", "1")]
    [InlineData("Unrecognized command or argument 'play'", "play")]
    [InlineData("Unrecognized command or argument 'frob'", "prefs", "frob")]
    [InlineData("unknown key \"mode\"", "prefs", "set", "mode", "3")]
    [InlineData("the ads configuration \"/nonexistent/ads.json\" cannot be read", "--headless", "--ads", "/nonexistent/ads.json", "--frames", "1")]
    [InlineData("--heli must be 1 to 10, got 11", "autoplay", "--heli", "11", "--headless")]
    [InlineData("give --level N (1 to 10), --mode M with --level L or --chapter, or --heli N", "autoplay", "--headless")]
    [InlineData("--frames is missing its value, a whole number (\"--data-dir\" is the next option)", "--headless", "--frames", "--data-dir", "elsewhere")]
    [InlineData("--heli flies a set-up of its own: give it without --level, --mode or --chapter", "autoplay", "--level", "1", "--heli", "1", "--headless")]
    [InlineData("--heli flies a set-up of its own", "autoplay", "--mode", "0", "--chapter", "--heli", "1", "--headless")]
    public void Bad_arguments_are_refused_with_exit_2_and_one_line_in_plain_words(string reason, params string[] args)
    {
        var r = Game(args);
        Assert.Equal(2, r.ExitCode);
        // Single fails on a second line too, such as a stack trace, and returns the one line for
        // the checks below.
        var line = Assert.Single(Lines(r.Error));
        Assert.Contains(reason, line);
        Assert.DoesNotContain("System.", line);
        // Arguments have to be checked before the store is opened, because opening it would leave
        // this file behind.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")), "a refused run opened the store");
    }

    [Fact]
    public void An_empty_data_folder_name_is_refused_with_exit_3_in_plain_words()
    {
        // Called directly, since Game would already have passed a folder of its own.
        var r = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", "", "prefs", "list"]);
        Assert.Equal(3, r.ExitCode);
        Assert.Equal("barnhaul: --data-dir expects the name of a folder", Assert.Single(Lines(r.Error)));
    }

    [Fact]
    public void A_save_store_that_cannot_be_used_fails_every_prefs_command_with_exit_3_and_a_game_runs_on_saving_nothing()
    {
        // a folder where the store's file should be
        Directory.CreateDirectory(Path.Combine(data, "prefs.db"));
        // Reading, writing and deleting are all tried, as each command must report the unusable
        // store itself and print nothing on standard output.
        foreach (string[] command in new[] { new[] { "prefs", "list" }, ["prefs", "get", "MODE"], ["prefs", "set", "MODE", "3"], ["prefs", "delete", "MODE"] })
        {
            var r = Game(command);
            Assert.True(r.ExitCode == 3, $"{string.Join(' ', command)}: exit {r.ExitCode}");
            Assert.Equal("", r.Output);
            Assert.Contains("cannot be used: a folder of that name is in the way", Assert.Single(Lines(r.Error)));
        }

        // Unlike the prefs commands, the game still starts its scene, but the exit code stays 3 so
        // that a caller learns nothing was saved.
        var run = Game("--headless", "--scene", "DevCore", "--frames", "10", "--verbose");
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("this run saves nothing", run.Error);
        Assert.Contains("devcore: started", run.Output + run.Error);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_said_once_and_the_run_goes_on()
    {
        // A folder under the log's name makes the file impossible to open for writing.
        Directory.CreateDirectory(Path.Combine(data, "barnhaul.log"));
        var run = Game("--headless", "--scene", "DevCore", "--frames", "10");
        Assert.True(run.ExitCode == 0, run.Error);
        // With a predicate, Single demands exactly one matching line and allows others beside it.
        Assert.Single(Lines(run.Error), l => l.Contains("logging to standard error only"));

        // The store must keep working without a log, so a value is written and read back by two
        // further processes.
        Assert.Equal(0, Game("prefs", "set", "MODE", "3").ExitCode);
        Assert.Equal("3", Game("prefs", "get", "MODE").Output.Trim());
    }

    [Theory]
    [InlineData("help")]
    [InlineData("--help")]
    public void Help_lists_the_scenes_keys_controls_data_folder_and_exit_codes(string how)
    {
        // Help is run without --data-dir and has to name the default folder. Pointing
        // XDG_DATA_HOME into the test's folder makes that path predictable.
        string xdg = Path.Combine(data, "xdg");
        var r = Tools.Run("dotnet", [Tools.GameDll, how], environment: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg });
        Assert.Equal(0, r.ExitCode);
        // Whole words are compared, so that a key is not found merely as part of a longer one:
        // SelectMODE does not count as MODE.
        var words = r.Output.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Except leaves the names that help does not mention, and a failure lists them.
        Assert.Empty(GameScenes.Create().Names.Except(words));
        Assert.Empty(PrefKeys.All.Except(words));
        Assert.Contains(Path.Combine(xdg, "barnhaul"), words);
        Assert.Contains("xvfb-run", r.Output);
        Assert.Contains("Space is the handbrake", r.Output);
        Assert.Contains("Q and E turn, V changes the view", r.Output);
        Assert.Contains("--set <KEY=VALUE>", r.Output);
        Assert.Contains("--frames <N>", r.Output);
        // Matches a line made of two spaces, the code, two spaces and the beginning of a
        // description.
        foreach (int code in new[] { 0, 1, 2, 3, 4, 5, 6 }) Assert.Matches($"(?m)^  {code}  \\w", r.Output);
    }

    [Fact]
    public void Prefs_list_all_shows_every_known_key_with_its_type_default_and_stored_value()
    {
        Assert.Equal(0, Game("prefs", "set", "MODE", "3").ExitCode);
        Assert.Equal(0, Game("prefs", "set", "Date", "2026/12/24 10:00:00").ExitCode);
        var r = Game("prefs", "list", "--all");
        Assert.Equal(0, r.ExitCode);
        // Skips the header and indexes the rows by their first cell; ToDictionary throws if a key
        // is listed twice.
        var rows = Lines(r.Output).Skip(1).Select(l => l.Split('\t')).ToDictionary(c => c[0]);
        Assert.Equal(PrefKeys.All.Order(StringComparer.Ordinal), rows.Keys.Order(StringComparer.Ordinal));
        // The cells are key, type, default and stored value. Strings are quoted, which makes an
        // empty default visible, and a dash marks a key with nothing stored, as for adjustsound
        // below.
        Assert.Equal(["MODE", "int", "0", "3"], rows["MODE"]);
        Assert.Equal(["Date", "string", "\"\"", "\"2026/12/24 10:00:00\""], rows["Date"]);
        Assert.Equal(["adjustsound", "float", "0", "-"], rows["adjustsound"]);
    }

    [Fact]
    public async Task Stats_end_with_a_newline()
    {
        // Started without the helpers, so that the output is compared exactly as written, with its
        // last newline.
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { Tools.GameDll, "--data-dir", data, "--headless", "--scene", "DevCore", "--frames", "10", "--stats" }) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Reading of standard error begins before standard output is awaited; otherwise a child
        // filling the error pipe would block and neither side would go on.
        var error = p.StandardError.ReadToEndAsync();
        string output = await p.StandardOutput.ReadToEndAsync();
        await p.WaitForExitAsync();
        Assert.True(p.ExitCode == 0, await error);
        Assert.Matches(@"frames=10 mean_ms=[\d.]+ p99_ms=[\d.]+ alloc_bytes_per_frame=\d+\n$", output);
    }

    // it shared exit code 1 with a bot that did not win
    [WindowFact]
    public void A_screenshot_that_cannot_be_saved_ends_with_its_own_exit_code()
    {
        // The parent folder does not exist, so saving fails after the window has opened and drawn.
        string shot = Path.Combine(data, "no such folder", "shot.png");
        var r = Tools.OnVirtualScreen($"game --data-dir {Tools.Quote(data)} --scene DevAxes --frames 3 --screenshot {Tools.Quote(shot)}");
        Assert.Equal(5, r.ExitCode);
        Assert.Contains("no screenshot was saved", r.Error);
    }

    [Fact]
    public void Autoplay_wins_a_level_headless_and_leaves_its_level_stored()
    {
        var r = Game("autoplay", "--level", "1", "--headless");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        Assert.Contains("level 1: the level-complete panel opened", r.Output);
        // Read by a second process, which shows that the level reached the disk.
        Assert.Equal("1", Game("prefs", "get", "LeveNo").Output.Trim());
    }

    /// <summary>
    /// The strings name the case. The second one is not passed on as it stands: it is turned into
    /// --ads with a configuration file written below.
    /// </summary>
    [Theory]
    [InlineData("--offline")]
    [InlineData("--ads=never")]
    public void With_no_network_or_one_that_never_answers_a_level_still_plays_to_its_complete_panel_without_an_ad(string network)
    {
        string never = Path.Combine(data, "never.json");
        File.WriteAllText(never, """{ "defaults": { "neverAnswers": true } }""");
        Assert.Equal(0, Game("prefs", "set", "ConsentAd", "1").ExitCode);
        string[] extra = network == "--offline" ? ["--offline"] : ["--ads", never];
        var r = Game(["autoplay", "--level", "1", "--headless", .. extra]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        string log = File.ReadAllText(Path.Combine(data, "barnhaul.log"));
        // Each case must leave its own trace in the log, which proves that the intended network
        // state was in force and not just that no ad happened to show.
        Assert.Contains(network == "--offline" ? "User_Without_Internet" : "KX >> Admob Consent has been sent", log);
        Assert.DoesNotContain(":Displayed", log);
        Assert.DoesNotContain("Displayed app open ad", log);
    }

    [Fact]
    public void Autoplay_delivers_a_helicopter_set_up_headless_and_stores_its_progress()
    {
        var r = Game("autoplay", "--heli", "3", "--headless");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        Assert.Contains("set-up 3: the success panel opened", r.Output);
        // Delivering set-up 3 stores 4, the number after it.
        Assert.Equal("4", Game("prefs", "get", "Tank1").Output.Trim());
        Assert.Equal("1", Game("prefs", "get", "SelectMODE").Output.Trim());
    }

    [Fact]
    public void Autoplay_wins_a_farm_level_headless_and_stores_the_chapter_it_belongs_to()
    {
        var r = Game("autoplay", "--mode", "0", "--level", "3", "--headless");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        Assert.Contains("rhino level 3: the level-complete panel opened", r.Output);
        // The stored index is the level number given on the command line, unchanged.
        Assert.Equal("3", Game("prefs", "get", "CurrLevelIndex").Output.Trim());
        Assert.Equal("1", Game("prefs", "get", "MHorse").Output.Trim());
        Assert.Equal("1", Game("prefs", "get", "HLevel").Output.Trim());
    }

    [Fact]
    public void The_terminal_shows_the_result_once_and_of_the_log_only_warnings_and_errors_unless_verbose()
    {
        const string result = "rhino level 3: the level-complete panel opened";
        var quiet = Game("autoplay", "--mode", "0", "--level", "3", "--headless");
        Assert.True(quiet.ExitCode == 0, $"exit {quiet.ExitCode}: {quiet.Output}{quiet.Error}");
        // Both streams are joined, so a result printed once on each would fail as two lines.
        Assert.Single(Lines(quiet.Output + quiet.Error), l => l.Contains(result));
        // All accepts an empty list, so a run without warnings passes as well.
        Assert.All(Lines(quiet.Error), l => Assert.Matches("^(warning|error): ", l));
        // The log file keeps the full detail that the terminal leaves out, including the bot's own
        // line with its prefix.
        string log = File.ReadAllText(Path.Combine(data, "barnhaul.log"));
        Assert.Contains("FarmBot: " + result, log);
        Assert.Contains("KX >> ", log);

        var verbose = Game("autoplay", "--mode", "0", "--level", "3", "--headless", "--verbose");
        Assert.Contains("FarmBot: " + result, verbose.Error);
        Assert.Contains("KX >> ", verbose.Error);
        Assert.Contains(result, verbose.Output);
    }

    /// <summary>
    /// In turn: a mode that does not exist, a level past the last of its chapter, a level together
    /// with a whole chapter, and a chapter without its mode.
    /// </summary>
    [Theory]
    [InlineData("--mode", "12", "--level", "0")]
    [InlineData("--mode", "0", "--level", "5")]
    [InlineData("--mode", "0", "--level", "1", "--chapter")]
    [InlineData("--chapter")]
    public void Autoplay_refuses_a_farm_level_that_is_not_there(params string[] args)
    {
        var r = Game(["autoplay", .. args, "--headless"]);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("barnhaul: ", r.Error);
    }

    [Fact]
    public void Autoplay_cut_short_does_not_count_as_a_win()
    {
        // Five seconds end the run before the level is won, and exit code 1 tells scripts so.
        var r = Game("autoplay", "--level", "1", "--headless", "--seconds", "5");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("stopped before the end", r.Output);
    }

    [Theory]
    [InlineData("prefs import", "/dev/zero", "not a regular file")]
    [InlineData("prefs import", "a pipe", "not a regular file")]
    [InlineData("prefs import", "a folder", "a folder of that name is in the way")]
    [InlineData("prefs import", "16 MB and a byte", "larger than 16 MB")]
    [InlineData("--ads", "/dev/zero", "not a regular file")]
    [InlineData("--ads", "a pipe", "not a regular file")]
    [InlineData("--ads", "1 MB and a byte", "larger than 1 MB")]
    public void A_file_read_whole_that_is_a_device_a_pipe_or_too_large_is_refused_with_exit_2_at_once(string command, string file, string reason)
    {
        string path = Path.Combine(data, "input");
        // Puts the named kind of input at the path, except for the device, which is used where it
        // is. The sizes are one byte past the limit: 16 * 1024 * 1024 + 1 = 16777217, or 1048577
        // for the 1 MB case. SetLength gives the file that size without writing its content.
        switch (file)
        {
            case "/dev/zero": path = file; break;
            case "a pipe": Assert.Equal(0, Tools.Run("mkfifo", [path]).ExitCode); break;
            case "a folder": Directory.CreateDirectory(path); break;
            default:
                using (var f = File.Create(path)) f.SetLength((file.StartsWith("16", StringComparison.Ordinal) ? 16 : 1) * 1024L * 1024 + 1);
                break;
        }
        // a pipe with no writer would hang a reader, and /dev/zero fill its memory
        var r = Tools.Run("dotnet", command == "--ads"
            ? [Tools.GameDll, "--data-dir", data, "--headless", "--frames", "1", "--ads", path]
            : [Tools.GameDll, "--data-dir", data, "prefs", "import", path], timeoutSeconds: 30);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(reason, Assert.Single(Lines(r.Error)));
    }

    [Fact]
    public void Prefs_list_escapes_tabs_and_line_breaks_so_that_each_entry_is_one_line_of_three_cells()
    {
        // The block closes the store before the game's process opens the same file.
        using (var store = PrefStore.Open(Path.Combine(data, "prefs.db")))
        {
            store.SetString(PrefKeys.Date, "a\tb\nc\\d");
            store.SetInt("odd\tkey\r\n", 1);
        }
        // Inside a cell a tab becomes a backslash and a t, a line break a backslash and an n or r,
        // and a backslash is doubled. The real tabs left are the two between the three cells.
        Assert.Equal("Date\tstring\ta\\tb\\nc\\\\d\nodd\\tkey\\r\\n\tint\t1\n", Game("prefs", "list").Output);
        var all = Lines(Game("prefs", "list", "--all").Output);
        // The two extra lines are the header and the odd key, which is not among the known ones;
        // Date already is.
        Assert.Equal(PrefKeys.All.Count + 2, all.Length);
        Assert.All(all, l => Assert.Equal(4, l.Split('\t').Length));
        Assert.Contains("Date\tstring\t\"\"\t\"a\\tb\\nc\\\\d\"", all);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_data_folder_is_made_private_and_links_planted_at_the_log_and_the_analytics_file_are_not_followed()
    {
        // The folder must not exist yet, because the mode checked below is the one the game gives
        // it on creation: access for its owner and nobody else.
        string folder = Path.Combine(data, "new");
        Assert.Equal(0, Tools.Run("dotnet", [Tools.GameDll, "--data-dir", folder, "prefs", "list"]).ExitCode);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));

        // another user's file, and a name another user wants made
        string victim = Path.Combine(data, "victim");
        File.WriteAllText(victim, "keep\n");
        // Clears the way for the link, as a link cannot be created over a log left by the first
        // run.
        File.Delete(Path.Combine(folder, "barnhaul.log"));
        File.CreateSymbolicLink(Path.Combine(folder, "barnhaul.log"), victim);
        // The target of this link does not exist, so following it while creating the file would
        // make that target appear.
        File.CreateSymbolicLink(Path.Combine(folder, "analytics.jsonl"), Path.Combine(data, "made-through-a-link"));
        // Two seconds are enough to log and to record an event, but not to win, hence the exit
        // code 1.
        var run = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", folder, "autoplay", "--level", "1", "--headless", "--seconds", "2"], timeoutSeconds: 120);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("keep\n", File.ReadAllText(victim));
        Assert.False(File.Exists(Path.Combine(data, "made-through-a-link")), "an event was written through a dangling link");
        Assert.Contains("\"" + Path.Combine(folder, "barnhaul.log") + "\" cannot be written (it is a symbolic link", run.Error);
        Assert.Contains("\"" + Path.Combine(folder, "analytics.jsonl") + "\" cannot be written: it is a symbolic link", run.Error);
    }
}
