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
    [InlineData("the ads configuration \"/nonexistent/ads.json\" cannot be read", "--headless", "--ads", "/nonexistent/ads.json", "--frames", "1")]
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
        Assert.Contains(network == "--offline" ? "User_Without_Internet" : "KX >> Admob Consent has been sent", log);
        Assert.DoesNotContain(":Displayed", log);
        Assert.DoesNotContain("Displayed app open ad", log);
    }

    [Fact]
    public void Autoplay_cut_short_does_not_count_as_a_win()
    {
        var r = Game("autoplay", "--level", "1", "--headless", "--seconds", "5");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("stopped before the end", r.Output);
    }
}
