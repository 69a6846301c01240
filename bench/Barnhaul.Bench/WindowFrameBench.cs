/*
 * Runs a scene in a real window for a fixed number of frames, then prints the first-frame time,
 * the frame statistics and the mean draw counts. Measure is the common path: the farm and
 * helicopter benchmarks also call it, with their own scenes and a hook that attaches a bot. The
 * frame-ratio and menu benchmarks run the window host themselves and share only NoDisplay. Run
 * measures the synthetic scene made by Build.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>
/// Window frame time at 1280×720 (no vsync) for 500 lit meshes under a sky with fog and a UI
/// overlay, and the time from process start to the first drawn frame. Needs a display
/// (run under xvfb-run -a for Mesa's software renderer).
/// </summary>
static class WindowFrameBench
{
    const int Frames = 900;

    sealed class Turner : Behaviour
    {
        /// <summary>
        /// Scaled by the frame's time, so the turning speed stays the same whatever the frame rate
        /// being measured.
        /// </summary>
        public override void Update() => Transform.Rotate(0f, 20f * Time.DeltaTime, 0f);
    }

    public static void Run() => Measure("500 lit meshes + UI overlay", new SceneList().Add("WindowBench", Build), null, PrefStore.InMemory(), Frames, null);

    /// <summary>The scene "Gameplay" in the window with the level bot driving level 1 round the world map.</summary>
    public static void RunGameplay()
    {
        var prefs = PrefStore.InMemory();
        // Stored before the window host starts, so the level is already chosen when the scene
        // loads.
        prefs.TrySetInt(Game.PrefKeys.LeveNo, 1);
        // as the executable does while its window opens
        _ = Task.Run(Game.GameScenes.Prepare);
        Measure("Gameplay level 1 driven by the bot", Game.GameScenes.Create(), Game.GameplayScene.Name, prefs, 2 * Frames,
            runtime => Game.LevelBot.AttachOnLoad(runtime.Scenes, _ => { }));
    }

    /// <summary>
    /// Blocks until the window run ends and prints only afterwards. A null configure means the
    /// scene needs no extra set-up.
    /// </summary>
    internal static void Measure(string what, SceneList scenes, string? firstScene, PrefStore prefs, int frames, Action<Runtime>? configure)
    {
        double firstFrame = 0;
        // Holds the host's statistics back until the display check has passed, and lets them share
        // a line with the label.
        var stats = new StringWriter();
        var drawn = new DrawTally();
        int code = WindowHost.Run(new WindowHostOptions
        {
            Scenes = scenes,
            FirstScene = firstScene,
            Prefs = prefs,
            Frames = frames,
            Stats = true,
            StatsOut = stats,
            VSync = false,
            FirstFrameShown = s => firstFrame = s,
            Configure = runtime =>
            {
                // Runs before the tally subscribes, so handlers the caller adds to FrameStarting
                // here are called ahead of it.
                configure?.Invoke(runtime);
                // At a frame's start LastDrawn still describes the frame before, so the run's
                // final frame is not tallied.
                runtime.FrameStarting += () => drawn.Count(runtime.Rendering);
            },
        });
        // Without a display there are no figures to print; NoDisplay has already set the exit
        // code.
        if (NoDisplay(code)) return;
        // the software renderer shares the cores: other work on the machine shows in the figures
        if (File.Exists("/proc/loadavg")) Console.WriteLine($"machine load average (1 min) at the end: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        // The callback's value is in seconds, hence the factor of 1000.
        Console.WriteLine($"window start to first drawn frame: {firstFrame * 1000:0} ms");
        Console.WriteLine($"window frame 1280x720, {what}: {stats.ToString().Trim()}");
        Console.WriteLine($"drawn: {drawn}");
    }

    /// <summary>Passes the window's exit code on as the process's; true, having said so, when no display could be opened.</summary>
    internal static bool NoDisplay(int code)
    {
        // Set on success too, replacing any earlier value; Program.Main returns it. A code other
        // than the no-display one is passed on, yet the caller still prints its figures.
        Environment.ExitCode = code;
        if (code != WindowHost.NoDisplayExitCode) return false;
        Console.Error.WriteLine("bench: no display; run it under xvfb-run -a");
        return true;
    }

    static void Build(Scene scene)
    {
        var sky = new Material("BenchSky", Color.White, ShaderKind.Sky)
        {
            Texture = Textures.SkyPanorama("bench-sky", Color.Rgb(70, 130, 210), Color.Rgb(196, 214, 228), Color.White, 0.45f, 2),
        };
        RenderSettings.Skybox = sky;
        RenderSettings.Fog = true;
        // Mesh centres lie roughly 33 to 86 units from the camera, so they all fall inside the
        // fog's range and none is fully fogged.
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 160f;
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0f, 14f, -30f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 12f));
        cam.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);

        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Meshes.TiledPlane(40f);
        ground.Material = new Material("Grass") { Texture = Textures.Grass };
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);

        Mesh[] shapes = [Meshes.Box, Meshes.Sphere, Meshes.Cylinder, Meshes.Cone, Meshes.Capsule];
        Material[] materials =
        [
            new("Wood") { Texture = Textures.Wood },
            new("Metal") { Texture = Textures.Metal },
            new("Red", Color.Rgb(200, 60, 50)),
            new("Blue", Color.Rgb(50, 110, 200)),
            new("Leaf", Color.Rgb(60, 140, 70)),
        ];
        // These 499 meshes and the ground make up the 500 in the label; change them together.
        for (int i = 0; i < 499; i++)
        {
            var go = new GameObject("Mesh" + i);
            // A grid of 25 columns centred on x = 0 and 20 rows going away from the camera. Mesh
            // 30 is column 5, row 1: x = (5 - 12) * 2.6 = -18.2, z = 2.6.
            go.Transform.Position = new Vector3((i % 25 - 12) * 2.6f, 0.8f, (i / 25) * 2.6f);
            go.Transform.LocalScale = new Vector3(1.4f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = shapes[i % shapes.Length];
            // Both arrays have five entries, so indexing both by i % 5 would tie each shape to one
            // material. Dividing by 7 first changes the material every seven meshes, and all 25
            // pairs occur: mesh 36 is a sphere in wood.
            r.Material = materials[i / 7 % materials.Length];
            // Turns 100 of the meshes. The step equals the number of shapes, so every turning mesh
            // is a box.
            if (i % 5 == 0) go.AddComponent<Turner>();
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < 6; i++)
        {
            var panel = new GameObject("Panel" + i, canvas.Transform);
            // A step of 310 against a width of 290 leaves 20 between panels; the offsets run from
            // 30 to 1580.
            panel.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(30 + i * 310, -30), new Vector2(290, 160));
            var image = panel.AddComponent<Image>();
            image.Color = Color.Rgb(20, 28, 40, 210);
            image.CornerRadius = 20f;
            var label = new GameObject("Label", panel.Transform);
            label.AddComponent<RectTransform>().Stretch(16f);
            var text = label.AddComponent<UIText>();
            text.Text = "Panel " + i + "\n<size=24>a line of smaller text that wraps inside</size>";
            text.FontSize = 34f;
            text.Alignment = TextAnchor.UpperLeft;
        }
        var bar = new GameObject("Bar", canvas.Transform);
        bar.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(900, 40));
        var fill = bar.AddComponent<Image>();
        fill.Color = Color.Rgb(90, 200, 110);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.6f;
    }
}
