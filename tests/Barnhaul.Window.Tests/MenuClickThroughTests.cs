/*
 * Plays one long session through the menus with xdotool on a virtual screen, then judges it by the
 * game's log and screenshots. A shell script does the clicking and stops at the first step that
 * times out. It copies the game's log to standard error, where the C# part looks for the scenes in
 * the order they were loaded. Click positions are given in canvas units and converted by At:
 * (1260, 285) becomes pixel 840 530, since 1260 × 2/3 = 840 and (1080 − 285) × 2/3 = 530.
 */
using System.Globalization;

namespace Barnhaul.Window.Tests;

/// <summary>The menus clicked with the mouse in a real window, from the consent scene into a level and home.</summary>
public sealed class MenuClickThroughTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("barnhaul-menus-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // canvas units (1920×1080, origin bottom left) to window pixels of the 1280×720 test window
    static string At(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"{x * 2f / 3f:0} {(1080f - y) * 2f / 3f:0}");

    /// <summary>
    /// Log lines are counted, not just found: `loaded NEWMAINMENU 2` waits for a second line, as
    /// the one from the first visit is still in the log. A click releases the button only after a
    /// new screenshot exists, so a frame has seen it pressed.
    /// </summary>
    [WindowFact(needsXdotool: true)]
    public void A_player_clicks_from_the_consent_notice_into_a_level_pauses_goes_home_and_quits()
    {
        // every step waits for what the game shows (a scene's log line, an F12 shot written by a frame)
        // with long time-outs, so a slow machine only makes it slower; presses are held until a frame saw them
        var script = $$"""
            log={{Tools.Quote(Path.Combine(data, "game.log"))}}
            shots={{Tools.Quote(Path.Combine(data, "screenshots"))}}
            game --data-dir {{Tools.Quote(data)}} 2>"$log" &
            game=$!
            fail() { echo "click-through: $*" >&2; kill $game 2>/dev/null; cat "$log" >&2; exit 1; }
            within() { local end=$((SECONDS + $1)); shift; until "$@"; do [ $SECONDS -lt $end ] || return 1; sleep 0.1; done; }
            logged() { [ "$(grep -c -F -- "$1" "$log")" -ge "${2:-1}" ]; }
            shot_count() { ls "$shots" 2>/dev/null | wc -l; }
            more_shots() { [ "$(shot_count)" -gt "$1" ]; }
            loaded() { within 90 logged "scene \"$1\" loaded" "${2:-1}" || fail "scene $1 (${2:-1}) never loaded"; }
            wid=$(timeout 60 xdotool search --sync --name '^Barnhaul$' | head -n 1)
            [ -n "$wid" ] || fail "no window"
            within 60 logged "first frame drawn" || fail "no first frame"
            # F12 held until its screenshot exists, which also proves a frame ran with whatever else is held
            shot() { local n=$(shot_count); xdotool keydown --window "$wid" F12; within 30 more_shots $n; local ok=$?; xdotool keyup --window "$wid" F12; [ $ok = 0 ] || fail "no screenshot"; }
            # panels slide in unscaled time (the chapter list takes 1.5 s): a settle, then a drawn frame after it
            settled() { sleep ${1:-2}; shot; }
            click() { xdotool mousemove --window "$wid" $1 $2; sleep 0.2; xdotool mousedown 1; shot; xdotool mouseup 1; }
            key() { xdotool keydown --window "$wid" $1; shot; xdotool keyup --window "$wid" $1; }
            loaded AdsConsent; settled; click {{At(1260, 285)}}
            loaded NEWMAINMENU; settled; click {{At(960, 600)}}
            loaded AnimalEnvironmentSelection; settled; click {{At(960, 520)}}
            loaded AnimalFarmModeselection; settled; click {{At(320, 560)}}
            loaded AnimalFarmLevelSelection; settled 4; click {{At(290, 535)}}
            loaded AnimalFarmGameplay; settled; key Escape
            settled; click {{At(960, 367)}}
            loaded NEWMAINMENU 2; settled; click {{At(1470, 390)}}
            settled; click {{At(760, 420)}}
            timeout 60 tail --pid=$game -f /dev/null || fail "the game did not quit"
            wait $game; code=$?
            cat "$log" >&2
            exit $code
            """;
        // The limit covers the whole session and has to leave room for the script's own waits, up
        // to 90 seconds per scene, so that a stuck step is reported by name.
        var r = Tools.OnVirtualScreen(script, timeoutSeconds: 900);
        var shots = Path.Combine(data, "screenshots");
        // Dispose deletes the data folder, so the screenshots are copied next to the test
        // binaries. This happens before the asserts, so a failed run leaves its pictures too.
        var keep = Path.Combine(AppContext.BaseDirectory, "screenshots", "menu-click-through");
        // The folder is absent if the run failed before its first screenshot, and GetFiles would
        // then throw and hide the script's own error.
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
        // Each search starts at the previous match, so the second NEWMAINMENU has to come after
        // AnimalFarmGameplay. Neighbouring names in the path differ, so one log line cannot
        // satisfy two steps.
        int at = 0;
        foreach (var scene in path)
        {
            at = r.Error.IndexOf($"scene \"{scene}\" loaded", at, StringComparison.Ordinal);
            Assert.True(at >= 0, $"the click-through never reached \"{scene}\" in order:\n{r.Error}");
        }
        // The script makes nine pairs of a settle and a click or key press, and both halves take a
        // screenshot: 9 × 2 = 18.
        Assert.True(Directory.GetFiles(shots, "barnhaul-*.png").Length >= 18, "a step's screenshot is missing");
        // Picks the last by name, which relies on the file names sorting in the order they were
        // taken. That shot dates from the final click, with the button still held, before the game
        // quits.
        var menuAgain = new Screenshot(Directory.GetFiles(shots).Order().Last());
        Assert.True(menuAgain.DistinctColours(0, 0, menuAgain.Width, menuAgain.Height) > 200, "the last screenshot is blank");
    }
}
