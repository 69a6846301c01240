/*
 * Runs the built game as a child process to check that saved preferences survive an export and
 * import, and that an unusable import file is rejected. xUnit makes a new instance per test case,
 * so each case works in its own temporary data directory, which Dispose removes. State passes
 * between the separate runs only through that directory, so the order of set, export, import and
 * get matters.
 */
namespace Barnhaul.Window.Tests;

/// <summary>`prefs export` and `prefs import` through the executable.</summary>
public sealed class PrefsTransferTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-prefs-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 60);

    /// <summary>
    /// Writes into the data directory so Dispose removes it too. This method's name hides the File
    /// class here, hence the full System.IO.File below.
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
        Game("prefs", "set", "MODE", "7");
        Game("prefs", "set", "adjustsound", "0.35");
        Game("prefs", "set", "Date", "2026/12/24 10:00:00");
        var path = Path.Combine(data, "save.json");
        Assert.Equal(0, Game("prefs", "export", path).ExitCode);

        // A second, empty store shows that the listed values came from the file and not from the
        // earlier set commands.
        var other = Directory.CreateTempSubdirectory("barnhaul-prefs-").FullName;
        try
        {
            var import = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "import", path]);
            Assert.True(import.ExitCode == 0, import.Error);
            var list = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", other, "prefs", "list"]).Output;
            // Tabs separate key, type and value, so a 7 brought back as a float or string would
            // fail.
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
    public void A_file_with_any_bad_entry_is_refused_whole_and_changes_nothing(string json, string reason)
    {
        // The rows that hold a MODE give it 3 first, so reading back 1 proves that the good entry
        // before the bad one was not stored either. The 9999999999 row exceeds the int maximum of
        // 2147483647.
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
}
