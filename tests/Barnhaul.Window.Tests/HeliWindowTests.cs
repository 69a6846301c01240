namespace Barnhaul.Window.Tests;

/// <summary>The helicopter set-up in the real window: the on-screen UP button runs the engine and the rotor spins up.</summary>
public sealed class HeliWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("barnhaul-heli-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static bool Red(Raylib_cs.Color c) => c.R > 150 && c.G < 90 && c.B < 80;

    Screenshot Run(bool holdUp)
    {
        var shot = Path.Combine(dir, holdUp ? "up.png" : "rest.png");
        // the UP button's centre is at canvas (1672, 397 from the bottom) of 1920×1080: ×2/3 on a 1280×720 window
        string press = holdUp ? "xdotool mousemove --window \"$wid\" 1115 455 sleep 0.2 mousedown 1 sleep 4.5 mouseup 1" : "";
        var script = $$"""
            game --data-dir {{Tools.Quote(Path.Combine(dir, holdUp ? "a" : "b"))}} --scene AnimalFarmGameplay --set ModeSet=1 --set ModeEnv=1 --seconds 10 --screenshot {{Tools.Quote(shot)}} &
            game=$!
            wid=$(timeout 20 xdotool search --sync --name '^Barnhaul$' | head -n 1)
            sleep 2
            {{press}}
            wait $game
            """;
        var r = Tools.OnVirtualScreen(script);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Error}");
        return new Screenshot(shot);
    }

    [WindowFact(needsXdotool: true)]
    public void Holding_the_UP_button_spins_the_rotor_into_a_disc_over_the_helicopter()
    {
        var rest = Run(holdUp: false);
        var up = Run(holdUp: true);
        // the chase camera keeps the red helicopter in the middle of the view either way
        Assert.True(rest.Count(560, 250, 720, 420, Red) > 800, "no helicopter in the middle of the view at rest");
        Assert.True(up.Count(560, 230, 720, 420, Red) > 800, "no helicopter in the middle of the view after take-off");
        // the blur disc is clear at rest and darkens the grass behind it at speed, across the rotor's span
        int darker = 0;
        for (int y = 215; y < 300; y++)
            for (int x = 480; x < 800; x++)
                if (rest[x, y].G - up[x, y].G > 15) darker++;
        Assert.True(darker > 5000, $"only {darker} pixels of the rotor's span darkened with the engine up");
    }
}
