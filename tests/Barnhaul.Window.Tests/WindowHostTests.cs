/*
 * Starts the real game as a separate process and judges it from outside, by its exit code, its
 * stderr text and the pixels of its last screenshot. The window tests go through
 * Tools.OnVirtualScreen and read the picture back with Screenshot, while the test without a
 * display runs dotnet directly. xUnit builds a new instance for each case, so each has its own
 * temporary directory for game data, picture and sound config, which Dispose removes.
 */
namespace Barnhaul.Window.Tests;

/// <summary>The real executable in a window on a virtual screen: what it draws, how it takes clicks, how it ends.</summary>
public sealed class WindowHostTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("barnhaul-window-").FullName;

    /// <summary>
    /// Quoted because it is pasted into a shell command; Shot stays raw because Screenshot opens it
    /// as a path, so commands must quote it themselves.
    /// </summary>
    string Data => Tools.Quote(Path.Combine(dir, "data"));
    string Shot => Path.Combine(dir, "shot.png");

    static bool Dark(Raylib_cs.Color c) => c.R < 80 && c.G < 90 && c.B < 110;
    /// <summary>
    /// Green must lead by more than 15, whatever the brightness: (60,90,50) passes, grey
    /// (120,120,120) does not. The sums are int, so a bright red cannot wrap round.
    /// </summary>
    static bool Grassy(Raylib_cs.Color c) => c.G > c.R + 15 && c.G > c.B + 15;

    [WindowFact]
    public void Showcase_screenshot_shows_the_3D_view_and_the_UI_panel()
    {
        var r = Tools.OnVirtualScreen($"game --data-dir {Data} --scene DevShowcase --frames 60 --screenshot {Tools.Quote(Shot)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");

        var s = new Screenshot(Shot);
        // The pixel boxes below are fixed for this size, so it is checked before them.
        Assert.Equal((1280, 720), (s.Width, s.Height));
        Assert.True(s.DistinctColours(0, 0, s.Width, s.Height) > 500, "the frame is (nearly) blank");
        // the meadow fills the lower right, the panel the upper left
        Assert.True(s.Count(700, 450, 1000, 560, Grassy) > 300 * 110 / 2, "no grass in the 3D view");
        // The box holds 11 × 190 = 2090 pixels, and more than 1881 of them must be dark.
        Assert.True(s.Count(425, 330, 436, 520, Dark) > 11 * 190 * 9 / 10, "no dark UI panel on the left");
        Assert.True(s.DistinctColours(40, 40, 420, 100) > 20, "the panel's title text is missing");
    }

    [WindowFact]
    public void A_cube_at_plus_X_appears_right_of_a_camera_looking_along_plus_Z_and_back_faces_are_culled()
    {
        var r = Tools.OnVirtualScreen($"game --data-dir {Data} --scene DevAxes --frames 5 --screenshot {Tools.Quote(Shot)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");

        var s = new Screenshot(Shot);
        static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 60 && c.B < 60;
        static bool Blue(Raylib_cs.Color c) => c.B > 200 && c.R < 60 && c.G < 60;
        static bool Green(Raylib_cs.Color c) => c.G > 200 && c.R < 60 && c.B < 60;
        int half = s.Width / 2, mid = s.Height / 2;
        Assert.True(s.Count(half, 0, s.Width, s.Height, Red) > 5000, "red (+X) is not on the right");
        // The zero counts matter as much as the minimums: a mirrored X axis would put red in this
        // half.
        Assert.Equal(0, s.Count(0, 0, half, s.Height, Red));
        Assert.True(s.Count(0, 0, half, s.Height, Blue) > 5000, "blue (−X) is not on the left");
        Assert.True(s.Count(0, 0, s.Width, mid, Green) > 1000, "green (+Y) is not in the upper half");
        Assert.Equal(0, s.Count(0, mid, s.Width, s.Height, Green));
        static bool Yellow(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B < 60;
        static bool Magenta(Raylib_cs.Color c) => c.R > 200 && c.B > 200 && c.G < 60;
        Assert.True(s.Count(0, mid, s.Width, s.Height, Yellow) > 2000, "the floor facing the camera is missing");
        // Yellow alone would also pass with culling off; finding no magenta anywhere is what shows
        // that back faces are dropped.
        Assert.Equal(0, s.Count(0, 0, s.Width, s.Height, Magenta));
    }

    /// <summary>
    /// The game runs in the background so that xdotool can drive it, and the final wait hands its
    /// exit code to the script. The sleeps add up to 3.9 seconds, which must fit with the window
    /// search into --seconds 7.
    /// </summary>
    [WindowFact(needsXdotool: true)]
    public void Keys_walk_the_cow_Escape_reaches_the_scene_and_a_click_lights_the_button_lamp()
    {
        // The button's centre is at canvas (200, 760) of 1920×1080, the lamp's at (386, 762): ×2/3 on a 1280×720 window.
        var script = $$"""
            game --data-dir {{Data}} --scene DevShowcase --seconds 7 --screenshot {{Tools.Quote(Shot)}} &
            game=$!
            wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
            sleep 2
            xdotool keydown --window "$wid" d sleep 1 keyup --window "$wid" d
            xdotool keydown --window "$wid" Escape sleep 0.3 keyup --window "$wid" Escape
            sleep 0.3
            xdotool mousemove --window "$wid" 133 213 sleep 0.2 mousedown 1 sleep 0.1 mouseup 1
            wait $game
            """;
        // ALSA's null device, where the system has ALSA, stands in for a sound card: the hum loops, the click plays
        var alsa = Path.Combine(dir, "asound.conf");
        // The system's config is loaded first, then the "!" replaces its default device instead of
        // merging with it.
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        var r = Tools.OnVirtualScreen(script, alsaConfig: alsa);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("showcase: button clicked 1", r.Error);
        Assert.DoesNotContain("button clicked 2", r.Error);
        // the cow starts at x 6 and walks 4 m/s to the right while D is held
        var escape = System.Text.RegularExpressions.Regex.Match(r.Error, @"showcase: escape; the cow is at x (-?[0-9.]+), z (-?[0-9.]+)");
        Assert.True(escape.Success, "Escape did not reach the scene");
        // One second at 4 m/s from 6 ends near 10, so 8 leaves room for timing. The invariant
        // culture keeps the decimal point readable under any locale.
        Assert.True(float.Parse(escape.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 8f, $"D did not walk the cow right: {escape.Value}");

        var s = new Screenshot(Shot);
        // Canvas y counts up from the bottom, picture y down from the top: 386 × 2/3 gives 257 and
        // (1080 − 762) × 2/3 gives 212.
        var lamp = s[257, 212];
        Assert.True(lamp.G > 150 && lamp.R < 100 && lamp.B < 120, $"lamp is ({lamp.R},{lamp.G},{lamp.B}), not lit green");
    }

    /// <summary>
    /// A plain Theory, since this case needs neither xvfb-run nor xdotool.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":29999")] // set, but no server behind it
    public void Without_a_display_the_game_says_so_in_one_line_and_fails(string? display)
    {
        var r = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", Path.Combine(dir, "data"), "--scene", "DevShowcase", "--frames", "2", "--verbose"],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(4, r.ExitCode);
        var lines = r.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Other stderr lines are allowed, but exactly one may mention the display.
        Assert.Single(lines, l => l.Contains("no display", StringComparison.Ordinal));
        Assert.Equal("", r.Output.Trim());
    }

    public void Dispose()
    {
        // A directory that cannot be deleted for an I/O reason is left behind rather than failing
        // a test that passed.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
