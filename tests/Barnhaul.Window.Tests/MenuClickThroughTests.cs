using System.Globalization;

namespace Barnhaul.Window.Tests;

/// <summary>The menus clicked with the mouse in a real window, from the consent scene into a level and home.</summary>
public sealed class MenuClickThroughTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-menus-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // canvas units (1920×1080, origin bottom left) to window pixels of the 1280×720 test window
    static string At(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"{x * 2f / 3f:0} {(1080f - y) * 2f / 3f:0}");

    [WindowFact(needsXdotool: true)]
    public void A_player_clicks_from_the_consent_notice_into_a_level_pauses_goes_home_and_quits()
    {
        var script = $$"""
            game --data-dir {{Tools.Quote(data)}} &
            game=$!
            wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
            sleep 2
            click() { xdotool mousemove --window "$wid" $1 $2 sleep 0.3 mousedown 1 sleep 0.15 mouseup 1; }
            key() { xdotool keydown --window "$wid" $1 sleep 0.15 keyup --window "$wid" $1; }
            shot() { key F12; sleep 0.4; }
            shot; click {{At(1260, 285)}}; sleep 1.5; shot; sleep 9.5
            shot; click {{At(960, 600)}}; sleep 1; shot; sleep 5
            shot; click {{At(960, 520)}}; sleep 5.5
            shot; click {{At(320, 560)}}; sleep 7
            shot; click {{At(290, 535)}}; sleep 0.8; shot; sleep 3
            shot; key Escape; sleep 0.6
            shot; click {{At(960, 367)}}; sleep 2
            shot; click {{At(1470, 390)}}; sleep 0.6
            shot; click {{At(760, 420)}}
            timeout 20 tail --pid=$game -f /dev/null
            wait $game
            """;
        var r = Tools.OnVirtualScreen(script, timeoutSeconds: 120);
        var shots = Path.Combine(data, "screenshots");
        var keep = Path.Combine(AppContext.BaseDirectory, "screenshots", "menu-click-through");
        if (Directory.Exists(shots))
        {
            Directory.CreateDirectory(keep);
            foreach (var f in Directory.GetFiles(shots)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), overwrite: true);
        }

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        string[] path =
        [
            "AdsConsent", "NEWMAINMENU", "AnimalEnvironmentSelection", "AnimalFarmModeselection", "AnimalFarmLevelSelection",
            "AnimalFarmGameplay", "NEWMAINMENU",
        ];
        int at = 0;
        foreach (var scene in path)
        {
            at = r.Error.IndexOf($"scene \"{scene}\" loaded", at, StringComparison.Ordinal);
            Assert.True(at >= 0, $"the click-through never reached \"{scene}\" in order:\n{r.Error}");
        }
        Assert.Equal(12, Directory.GetFiles(shots, "barnhaul-*.png").Length);
        var menuAgain = new Screenshot(Directory.GetFiles(shots).Order().Last());
        Assert.True(menuAgain.DistinctColours(0, 0, menuAgain.Width, menuAgain.Height) > 200, "the last screenshot is blank");
    }
}
