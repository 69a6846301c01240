namespace Barnhaul.Window.Tests;

/// <summary>The house ads in the real window: the interstitial of a loading ad break, the rewarded video's pay, the banners' places.</summary>
public sealed class AdsWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("barnhaul-ads-").FullName;

    string Data => Path.Combine(dir, "data");
    string Shot => Path.Combine(dir, "shot.png");
    string Config => Path.Combine(dir, "ads.json");

    public AdsWindowTests() =>
        File.WriteAllText(Config, """{ "initSeconds": 0, "closeAfterSeconds": 2, "rewardedSeconds": 2, "seed": 1, "defaults": { "fill": 1, "latencySeconds": 0.2 } }""");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // DevAds's buttons sit at canvas y 120 (loading break) and -30 (rewarded video) from the centre; the
    // full-screen ad's close button in the top right corner: ×2/3 on a 1280×720 window.
    static string Click(int x, int y) => $"xdotool mousemove --window \"$wid\" {x} {y} sleep 0.2 mousedown 1 sleep 0.1 mouseup 1";

    Tools.Result Play(double seconds, string steps) => Tools.OnVirtualScreen($$"""
        game --data-dir {{Tools.Quote(Data)}} --scene DevAds --set ConsentAd=1 --ads {{Tools.Quote(Config)}} --seconds {{seconds}} --screenshot {{Tools.Quote(Shot)}} &
        game=$!
        wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
        sleep 3
        {{steps}}
        wait $game
        """, timeoutSeconds: 120);

    static bool Sky(Raylib_cs.Color c) => c.B > 215 && c.R is > 95 and < 150 && c.G is > 160 and < 215;
    static bool Cream(Raylib_cs.Color c) => c.R > 230 && c.G > 225 && c.B > 200;

    [WindowFact(needsXdotool: true)]
    public void A_loading_ad_break_shows_the_house_interstitial_over_the_game()
    {
        // the first break only loads the interstitial for the next: the network started after the screen did
        var r = Play(12, $"{Click(640, 280)}\nsleep 5.5\n{Click(640, 280)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("KX >> Admob:iad:Displayed_H_Ecpm", r.Error);

        var s = new Screenshot(Shot);
        Assert.True(s.Count(400, 250, 760, 300, Sky) > 360 * 50 * 9 / 10, "the house ad's picture is not on screen");
        Assert.Equal(0, s.Count(860, 5, 1150, 40, Cream)); // the ad covers the banner (its close button is further right)
    }

    [WindowFact(needsXdotool: true)]
    public void A_rewarded_video_watched_to_its_end_pays_200_coins_and_the_banner_stays_top_right()
    {
        var r = Play(10, $"{Click(640, 380)}\nsleep 3\n{Click(1221, 59)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("KX >> give reward to user after watching rAd_H_Ecpm", r.Error);
        var coins = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", Data, "prefs", "get", "TotalEarning"]);
        Assert.Equal("200", coins.Output.Trim());

        var s = new Screenshot(Shot);
        Assert.True(s.Count(870, 5, 1270, 40, Cream) > 400 * 35 / 2, "no small banner in the top right corner");
        Assert.Equal(0, s.Count(10, 5, 400, 40, Cream));
    }
}
