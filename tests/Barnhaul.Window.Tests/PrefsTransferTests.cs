/*
 * Runs the built game as a separate process and checks how `prefs export` and `prefs import` move
 * a save store to and from a JSON file. Stores are prepared through the game's own `prefs set` or
 * directly through PrefStore, and the results are read from exit codes, standard error and `prefs
 * list`. Two directories are used where an export has to be imported elsewhere. The tests on a
 * full disk put the store on a tmpfs, which must hold its starting data before it is filled.
 */
using Barnhaul.Engine;
using Barnhaul.Game;

namespace Barnhaul.Window.Tests;

/// <summary>`prefs export` and `prefs import` through the executable.</summary>
public sealed class PrefsTransferTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so each
    /// case starts with an empty data directory.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-prefs-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 60);

    /// <summary>
    /// Within this class the name hides System.IO.File, so calls to the framework's class are
    /// written out in full.
    /// </summary>
    string File(string name, string text)
    {
        var path = Path.Combine(data, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void An_exported_store_imports_into_another_with_every_type_kept()
    {
        // One key for each stored type: int, float and string. The exit codes are not checked
        // here, since a failed set would show up as a missing line in the final list.
        Game("prefs", "set", "MODE", "7");
        Game("prefs", "set", "adjustsound", "0.35");
        Game("prefs", "set", "Date", "2026/12/24 10:00:00");
        var path = Path.Combine(data, "save.json");
        Assert.Equal(0, Game("prefs", "export", path).ExitCode);

        // The second store lies outside the directory that Dispose deletes, so the finally block
        // has to remove it.
        var other = Directory.CreateTempSubdirectory("barnhaul-prefs-").FullName;
        try
        {
            var import = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "import", path]);
            Assert.True(import.ExitCode == 0, import.Error);
            var list = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "list"]).Output;
            Assert.Contains("MODE\tint\t7", list);
            Assert.Contains("adjustsound\tfloat\t0.35", list);
            Assert.Contains("Date\tstring\t2026/12/24 10:00:00", list);
        }
        finally { Directory.Delete(other, recursive: true); }
    }

    [Theory]
    [InlineData("{\"MODE\": 3, \"TotalEarning\": \"lots\"}", "\"TotalEarning\" must be a whole number")]
    [InlineData("{\"MODE\": 3, \"TotalEarning\": 2.5}", "\"TotalEarning\" must be a whole number")]
    [InlineData("{\"MODE\": 3, \"TotalEarning\": 9999999999}", "\"TotalEarning\" must be a whole number")]
    [InlineData("{\"MODE\": 3, \"adjustsound\": \"loud\"}", "\"adjustsound\" must be a number")]
    [InlineData("{\"MODE\": 3, \"Date\": 5}", "\"Date\" must be a text")]
    [InlineData("{\"MODE\": 3, \"Cheats\": 1}", "unknown key \"Cheats\"")]
    [InlineData("{\"MODE\": 3, \"MODE\": 4}", "not valid JSON")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{\"MODE\": 3", "not valid JSON")]
    [InlineData("{\"MODE\": 3, \"Date\": \"\\ud800x\"}", "not valid JSON")]
    [InlineData("{\"MODE\": 3, \"\\udc00\": 1}", "not valid JSON")]
    public void A_file_with_any_bad_entry_is_refused_whole_and_changes_nothing(string json, string reason)
    {
        // The starting value differs from the 3 and 4 in the files, so a partly applied import
        // would show in the last assertion.
        Game("prefs", "set", "MODE", "1");
        var r = Game("prefs", "import", File("bad.json", json));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(reason, r.Error);
        Assert.Contains("nothing was imported", r.Error);
        Assert.Equal("1", Game("prefs", "get", "MODE").Output.Trim());
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        var r = Game("prefs", "import", Path.Combine(data, "nope.json"));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("nope.json", r.Error);
    }

    /// <summary>
    /// The last two targets reach prefs.db under another name, through a file link and a linked
    /// directory, so comparing the path's text with the store's would not catch them.
    /// </summary>
    [Theory]
    [InlineData("prefs.db")]
    [InlineData("prefs.db-wal")]
    [InlineData("prefs.db-shm")]
    [InlineData("barnhaul.log")]
    [InlineData("analytics.jsonl")]
    [InlineData("link to the store")]
    [InlineData("alias/prefs.db")]
    public void An_export_onto_one_of_the_games_own_files_is_refused_and_the_store_stays_whole(string target)
    {
        Assert.Equal(0, Game("prefs", "set", "MODE", "4").ExitCode);
        if (target == "link to the store") System.IO.File.CreateSymbolicLink(Path.Combine(data, target), Path.Combine(data, "prefs.db"));
        // The link points back at the data directory itself, which makes alias/prefs.db the same
        // file as prefs.db.
        if (target.StartsWith("alias/", StringComparison.Ordinal)) Directory.CreateSymbolicLink(Path.Combine(data, "alias"), data);

        var r = Game("prefs", "export", Path.Combine(data, target));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("one of the game's own files", r.Error);
        Assert.Equal("MODE\tint\t4", Game("prefs", "list").Output.Trim());
    }

    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void A_store_with_a_float_json_has_no_number_for_and_mistyped_rows_exports_a_file_that_imports(float sound, string shown)
    {
        // The block closes the store before the game's process opens it.
        using (var store = PrefStore.Open(Path.Combine(data, "prefs.db")))
        {
            store.SetFloat(PrefKeys.adjustsound, sound);
            store.SetInt(PrefKeys.TotalEarning, 250);
            // rows the game reads as defaults: a text under an int key, a key of no version of ours
            store.SetString(PrefKeys.MODE, "three");
            store.SetInt("Zed", 1);
        }
        var path = Path.Combine(data, "save.json");
        var export = Game("prefs", "export", path);
        Assert.True(export.ExitCode == 0, export.Error);
        // Rows that cannot be exported do not fail the command: it exits with 0 and names them on
        // standard error.
        Assert.Contains("\"MODE\"", export.Error);
        Assert.Contains("\"Zed\"", export.Error);

        var other = Directory.CreateTempSubdirectory("barnhaul-prefs-").FullName;
        try
        {
            var import = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "import", path]);
            Assert.True(import.ExitCode == 0, import.Error);
            var list = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "list"]).Output;
            // Comparing the whole list shows that MODE and Zed were left out of the file as well
            // as that the float survived.
            Assert.Equal($"TotalEarning\tint\t250\nadjustsound\tfloat\t{shown}\n", list);
        }
        finally { Directory.Delete(other, recursive: true); }
    }

    // the store and the file both live on a disk of 2 MB, filled before the export or import
    [SmallDiskFact]
    public void An_export_that_does_not_fit_on_the_disk_leaves_the_file_it_would_replace_as_it_was()
    {
        // The inner using closes the store before the disk is filled. Its 400,000-character text
        // makes the export far larger than the 160 KB left free, so writing must fail partway.
        using var disk = SmallDisk.Mount();
        using (var store = PrefStore.Open(Path.Combine(disk.Path, "prefs.db")))
            store.SetString(PrefKeys.Date, new string('x', 400_000));
        string old = Path.Combine(disk.Path, "save.json");
        System.IO.File.WriteAllText(old, "{ \"MODE\": 1 }\n");
        disk.FillLeaving(kilobytes: 160);

        var r = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", disk.Path, "prefs", "export", old]);
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("cannot write \"" + old + "\": the disk is full", r.Error);
        // The old file must keep its exact text, and no .tmp file may remain beside it.
        Assert.Equal("{ \"MODE\": 1 }\n", System.IO.File.ReadAllText(old));
        Assert.DoesNotContain(Directory.GetFiles(disk.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Either outcome is accepted at both sizes; what must not happen is a number of stored keys
    /// between none and all.
    /// </summary>
    [SmallDiskTheory]
    [InlineData(40)]
    [InlineData(80)]
    public void An_import_that_meets_a_full_disk_is_stored_whole_or_not_at_all(int freeKilobytes)
    {
        using var disk = SmallDisk.Mount();
        // The later count relies on PrefKeys having at least 20 int keys; with 19, a complete
        // import would fail the test.
        string[] keys = PrefKeys.All.Where(k => PrefKeys.TypeOf(k) == PrefType.Int).Take(20).ToArray();
        string file = Path.Combine(data, "twenty.json");
        System.IO.File.WriteAllText(file, "{" + string.Join(", ", keys.Select(k => $"\"{k}\": 7")) + "}");
        Tools.Result Run(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", disk.Path, .. args]);
        // Creates the store while there is still room. Date is a string, so its row is not counted
        // among the imported ones.
        Assert.Equal(0, Run("prefs", "set", "Date", "before").ExitCode);
        disk.FillLeaving(freeKilobytes);

        var import = Run("prefs", "import", file);
        // Deletes the filler first, so that listing the store does not itself run into the full
        // disk.
        disk.Free();
        var stored = Run("prefs", "list").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Count(l => l.EndsWith("\tint\t7", StringComparison.Ordinal));
        Assert.True(stored is 0 or 20, $"{stored} of 20 keys stored; {import.Error}");
        // The exit code has to agree with the store: 0 when all 20 keys are there, 3 when none is.
        Assert.Equal(stored == 20 ? 0 : 3, import.ExitCode);
    }
}
