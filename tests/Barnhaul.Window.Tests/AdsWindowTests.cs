using Barnhaul.Game;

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

    // DevAds's loading break sits at canvas y 120 from the centre, the main menu's watch-video button at
    // (-250, -350) from the top right, the full-screen ad's close button in that corner: ×2/3 on a 1280×720 window.
    static string Click(int x, int y) => $"xdotool mousemove --window \"$wid\" {x} {y} sleep 0.2 mousedown 1 sleep 0.1 mouseup 1";

    Tools.Result Play(string scene, double seconds, string steps) => Tools.OnVirtualScreen($$"""
        game --data-dir {{Tools.Quote(Data)}} --scene {{scene}} --set ConsentAd=1 --ads {{Tools.Quote(Config)}} --seconds {{seconds}} --screenshot {{Tools.Quote(Shot)}} &
        game=$!
        wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
        # waits for a line of the game's log, so the clicks follow the game however fast it runs
        seen() { for _ in $(seq 300); do grep -qF "$1" {{Tools.Quote(Path.Combine(Data, "barnhaul.log"))}} && return 0; sleep 0.1; done; return 1; }
        # presses the full-screen ad's close button until the log says the ad closed (it shows after a few seconds)
        close() { for _ in $(seq 40); do {{Click(1221, 59)}}; sleep 0.5; grep -qF "$1" {{Tools.Quote(Path.Combine(Data, "barnhaul.log"))}} && return 0; done; return 1; }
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
        var r = Play("DevAds", 12, $"""
            {Click(640, 280)}
            seen "KX >> Admob:iad:Loaded_H_Ecpm"; sleep 0.5
            {Click(640, 280)}
            """);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("KX >> Admob:iad:Displayed_H_Ecpm", r.Error);

        var s = new Screenshot(Shot);
        Assert.True(s.Count(400, 250, 760, 300, Sky) > 360 * 50 * 9 / 10, "the house ad's picture is not on screen");
        Assert.Equal(0, s.Count(860, 5, 1150, 40, Cream)); // the ad covers the banner (its close button is further right)
    }

    [WindowFact(needsXdotool: true)]
    public void The_main_menu_s_rewarded_video_watched_to_its_end_pays_200_coins_and_the_banner_stays_top_right()
    {
        // the splash shows the app-open ad at 8 s and leads to the main menu at 10 s; its watch-video button is top right
        var r = Play(SceneNames.AdsConsent, 24, $"""
            seen "Displayed app open ad"
            close "Closed app open ad"
            seen 'scene "NEWMAINMENU" loaded'; sleep 0.5
            {Click(1113, 233)}
            seen "KX >> give reward to user"
            close "KX >> Admob:rad:Closed"
            """);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("KX >> give reward to user after watching rAd_H_Ecpm", r.Error);
        var coins = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", Data, "prefs", "get", "TotalEarning"]);
        Assert.Equal("200", coins.Output.Trim());

        var s = new Screenshot(Shot);
        Assert.True(s.Count(1020, 5, 1270, 38, Cream) > 250 * 33 / 2, "no small banner in the top right corner");
    }
}
