namespace Barnhaul.Window.Tests;

/// <summary>The real executable in a window on a virtual screen: what it draws, how it takes clicks, how it ends.</summary>
public sealed class WindowHostTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("barnhaul-window-").FullName;

    string Data => Tools.Quote(Path.Combine(dir, "data"));
    string Shot => Path.Combine(dir, "shot.png");

    static bool Dark(Raylib_cs.Color c) => c.R < 80 && c.G < 90 && c.B < 110;
    static bool Grassy(Raylib_cs.Color c) => c.G > c.R + 15 && c.G > c.B + 15;

    [WindowFact]
    public void Showcase_screenshot_shows_the_3D_view_and_the_UI_panel()
    {
        var r = Tools.OnVirtualScreen($"game --data-dir {Data} --scene DevShowcase --frames 60 --screenshot {Tools.Quote(Shot)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");

        var s = new Screenshot(Shot);
        Assert.Equal((1280, 720), (s.Width, s.Height));
        Assert.True(s.DistinctColours(0, 0, s.Width, s.Height) > 500, "the frame is (nearly) blank");
        // the meadow fills the lower right, the panel the upper left
        Assert.True(s.Count(700, 450, 1000, 560, Grassy) > 300 * 110 / 2, "no grass in the 3D view");
        Assert.True(s.Count(425, 330, 436, 520, Dark) > 11 * 190 * 9 / 10, "no dark UI panel on the left");
        Assert.True(s.DistinctColours(40, 40, 420, 100) > 20, "the panel's title text is missing");
    }

    [WindowFact]
    public void A_cube_at_plus_X_appears_right_of_a_camera_looking_along_plus_Z()
    {
        var r = Tools.OnVirtualScreen($"game --data-dir {Data} --scene DevAxes --frames 5 --screenshot {Tools.Quote(Shot)}");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");

        var s = new Screenshot(Shot);
        static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 60 && c.B < 60;
        static bool Blue(Raylib_cs.Color c) => c.B > 200 && c.R < 60 && c.G < 60;
        static bool Green(Raylib_cs.Color c) => c.G > 200 && c.R < 60 && c.B < 60;
        int half = s.Width / 2, mid = s.Height / 2;
        Assert.True(s.Count(half, 0, s.Width, s.Height, Red) > 5000, "red (+X) is not on the right");
        Assert.Equal(0, s.Count(0, 0, half, s.Height, Red));
        Assert.True(s.Count(0, 0, half, s.Height, Blue) > 5000, "blue (−X) is not on the left");
        Assert.True(s.Count(0, 0, s.Width, mid, Green) > 1000, "green (+Y) is not in the upper half");
        Assert.Equal(0, s.Count(0, mid, s.Width, s.Height, Green));
    }

    [WindowFact(needsXdotool: true)]
    public void Clicking_the_showcase_button_lights_its_lamp_and_Escape_does_not_close_the_window()
    {
        // The button's centre is at canvas (200, 760) of 1920×1080, the lamp's at (386, 762): ×2/3 on a 1280×720 window.
        var script = $$"""
            game --data-dir {{Data}} --scene DevShowcase --seconds 7 --screenshot {{Tools.Quote(Shot)}} &
            game=$!
            wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
            sleep 2
            xdotool keydown --window "$wid" Escape sleep 0.1 keyup --window "$wid" Escape
            sleep 0.3
            xdotool mousemove --window "$wid" 133 213 sleep 0.2 mousedown 1 sleep 0.1 mouseup 1
            wait $game
            """;
        var r = Tools.OnVirtualScreen(script);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        Assert.Contains("showcase: button clicked 1", r.Error);
        Assert.DoesNotContain("button clicked 2", r.Error);

        var s = new Screenshot(Shot);
        var lamp = s[257, 212];
        Assert.True(lamp.G > 150 && lamp.R < 100 && lamp.B < 120, $"lamp is ({lamp.R},{lamp.G},{lamp.B}), not lit green");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var r = Tools.Run("dotnet", [Tools.GameDll, "--data-dir", Path.Combine(dir, "data"), "--scene", "DevShowcase", "--frames", "2"],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.NotEqual(0, r.ExitCode);
        var lines = r.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("no display", StringComparison.Ordinal));
        Assert.Equal("", r.Output.Trim());
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
