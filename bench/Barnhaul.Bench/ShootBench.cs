using System.Diagnostics;
using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>
/// The gallery: every shot of <see cref="Shots"/> at every size of <see cref="Sizes"/>, as PNGs
/// named after the shot and the size. Each shot runs in a process and window of its own, one at
/// a time, as two windows on one display pause each other. Needs a display (xvfb-run -a).
/// </summary>
static class ShootBench
{
    /// <summary>One picture: its file name's stem, the scene it shows, the preferences set before start, the frames run before the shot.</summary>
    public sealed record Shot(string Name, string Scene, (string Key, int Value)[] Prefs, int Frames = 40);

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768)];

    static readonly string[] Lands = ["snow", "forest", "desert"];

    /// <summary>The places of the map with a close view of their own.</summary>
    public static readonly string[] Places =
        ["farm", "friend_house", "landlord_farm", "landlord_farm_city", "hospital", "animal_market", "jungle", "zoo", "city"];

    /// <summary>The gallery's shots, one row each; screens and in-level states join this list.</summary>
    static IEnumerable<Shot> Shots()
    {
        for (int land = 0; land < Lands.Length; land++)
        {
            (string, int)[] prefs = [(Game.PrefKeys.ModeEnv, land), (Game.PrefKeys.quality, 2)];
            foreach (var place in Places) yield return new Shot($"place-{place}-{Lands[land]}", Game.DevWorldScene.SceneName + "." + place, prefs);
            yield return new Shot($"world-{Lands[land]}", Game.DevWorldScene.SceneName, prefs);
        }
    }

    /// <summary>"shoot DIR [--only TEXT]": the gallery, or the shots whose names hold TEXT; "shoot --one NAME W H FILE" takes one shot in this process.</summary>
    public static void Run(string[] args)
    {
        if (args.Length == 0) throw new ArgumentException("shoot expects a folder");
        if (args[0] == "--one")
        {
            if (args.Length < 5) throw new ArgumentException("shoot --one expects NAME WIDTH HEIGHT FILE");
            Environment.ExitCode = One(args[1], int.Parse(args[2]), int.Parse(args[3]), args[4]);
            return;
        }
        string dir = Path.GetFullPath(args[0]);
        int only = Array.IndexOf(args, "--only");
        string? filter = only >= 0 && only + 1 < args.Length ? args[only + 1] : null;
        Directory.CreateDirectory(dir);
        int failed = 0, taken = 0;
        foreach (var shot in Shots())
        {
            if (filter != null && !shot.Name.Contains(filter, StringComparison.Ordinal)) continue;
            foreach (var (w, h) in Sizes)
            {
                string file = Path.Combine(dir, $"{shot.Name}-{w}x{h}.png");
                int code = Child(shot.Name, w, h, file);
                if (code == 0) taken++;
                else
                {
                    failed++;
                    Console.Error.WriteLine($"shoot: {shot.Name} at {w}x{h} failed with exit code {code}");
                }
                if (code == WindowHost.NoDisplayExitCode)
                {
                    WindowFrameBench.NoDisplay(code);
                    return;
                }
            }
        }
        Console.WriteLine($"shoot: {taken} shots in {dir}, {failed} failed");
        Environment.ExitCode = failed == 0 ? 0 : 1;
    }

    // this same benchmark program, started again for one shot
    static int Child(string name, int w, int h, string file)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!Environment.ProcessPath!.EndsWith("Barnhaul.Bench", StringComparison.Ordinal)) start.ArgumentList.Add(typeof(ShootBench).Assembly.Location);
        foreach (var a in (string[])["shoot", "--one", name, w.ToString(), h.ToString(), file]) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.StandardOutput.ReadToEnd();
        string errors = child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0 && errors.Length > 0) Console.Error.Write(errors);
        return child.ExitCode;
    }

    static int One(string name, int w, int h, string file)
    {
        var shot = Shots().FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"no shot \"{name}\"");
        var prefs = PrefStore.InMemory();
        foreach (var (key, value) in shot.Prefs) prefs.TrySetInt(key, value);
        _ = Task.Run(Game.GameScenes.Prepare);
        return WindowHost.Run(new WindowHostOptions
        {
            Scenes = Game.GameScenes.Create(),
            FirstScene = shot.Scene,
            Prefs = prefs,
            Frames = shot.Frames,
            Width = w,
            Height = h,
            ScreenshotPath = file,
            Title = "Barnhaul " + name,
        });
    }
}
