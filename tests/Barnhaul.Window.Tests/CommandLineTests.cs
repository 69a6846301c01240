namespace Barnhaul.Window.Tests;

/// <summary>The executable's command line, run headless.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-cli-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    Tools.Result Game(params string[] args) => Tools.Run("dotnet", [Tools.GameDll, "--data-dir", data, .. args], timeoutSeconds: 120);

    [Theory]
    [InlineData("unknown scene \"Nowhere\"", "--headless", "--scene", "Nowhere", "--frames", "1")]
    [InlineData("--set expects KEY=VALUE", "--headless", "--set", "LeveNo", "--frames", "1")]
    [InlineData("\"x\" is not an integer for LeveNo", "--headless", "--set", "LeveNo=x", "--frames", "1")]
    [InlineData("--level must be 1 to 10, got 11", "autoplay", "--level", "11", "--headless")]
    [InlineData("--level must be 1 to 10, got 0", "autoplay", "--level", "0", "--headless")]
    [InlineData("--heli must be 1 to 10, got 11", "autoplay", "--heli", "11", "--headless")]
    [InlineData("autoplay needs --level N or --heli N", "autoplay", "--headless")]
    public void Bad_arguments_are_refused_with_exit_2_and_a_reason(string reason, params string[] args)
    {
        var r = Game(args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(reason, r.Error);
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")), "a refused run opened the store");
    }

    [Fact]
    public void Autoplay_wins_a_level_headless_and_leaves_its_level_stored()
    {
        var r = Game("autoplay", "--level", "1", "--headless");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        Assert.Contains("level 1: the level-complete panel opened", r.Output);
        Assert.Equal("1", Game("prefs", "get", "LeveNo").Output.Trim());
    }

    [Fact]
    public void Autoplay_delivers_a_helicopter_set_up_headless_and_stores_its_progress()
    {
        var r = Game("autoplay", "--heli", "3", "--headless");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Output}{r.Error}");
        Assert.Contains("set-up 3: the success panel opened", r.Output);
        Assert.Equal("4", Game("prefs", "get", "Tank1").Output.Trim());
        Assert.Equal("1", Game("prefs", "get", "SelectMODE").Output.Trim());
    }

    [Fact]
    public void Autoplay_cut_short_does_not_count_as_a_win()
    {
        var r = Game("autoplay", "--level", "1", "--headless", "--seconds", "5");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("stopped before the end", r.Output);
    }
}
