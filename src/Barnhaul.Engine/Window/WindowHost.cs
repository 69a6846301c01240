/*
 * Opens a Raylib window around a Runtime and drives it until the window closes, the game quits, or
 * a frame or time limit is reached. Run checks the start scene and the display first, then sets up
 * window, audio, renderer and runtime, loads the scene and hands over to Loop. Loop gives each
 * Tick the measured length of the frame before it, and requests a screenshot by setting the
 * renderer's CapturePath ahead of the Tick that draws it. The result is a process exit code: 0, 2
 * for an unknown scene, or one of the two constants.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Barnhaul.Engine;

/// <summary>
/// Runs the game in a native window: the same frame loop as the headless host, fed with real
/// frame times, drawn through Raylib, with keyboard, mouse, gamepad and sound.
/// </summary>
public static class WindowHost
{
    /// <summary>Exit code when no display can be opened.</summary>
    public const int NoDisplayExitCode = 4;

    /// <summary>Exit code when the screenshot asked for could not be saved.</summary>
    public const int ScreenshotFailedExitCode = 5;

    const int ScreenshotFramesWithoutLimit = 60;

    /// <summary>Opens the window, runs until it closes, the game quits or a limit is reached; returns the exit code.</summary>
    public static int Run(WindowHostOptions options)
    {
        int first = options.FirstScene == null ? 0 : options.Scenes.IndexOf(options.FirstScene);
        // An empty list needs its own test: with no FirstScene given, first is 0 and would pass
        // the range check.
        if (first < 0 || options.Scenes.Count == 0)
        {
            Console.Error.WriteLine($"barnhaul: unknown scene \"{options.FirstScene}\"");
            return 2;
        }
        // Holds the probe connection across InitWindow; disposing it earlier could leave the X
        // server without clients just as the window connects.
        using (var display = X11Display.Open())
        {
            if (display == null)
            {
                Console.Error.WriteLine("barnhaul: no display to open a window on (DISPLAY is unset or unreachable); use --headless");
                return NoDisplayExitCode;
            }
            RaylibLog.Route();
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            // Raylib reads these flags when it creates the window, so they have to be set before
            // InitWindow.
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        // Raylib closes the window on Escape by default; with no exit key, Escape stays free for
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Icons.Count > 0) SetIcons(options.Icons);

        var audio = RaylibAudio.TryOpen();
        var renderer = new SceneRenderer();
        var runtime = new Runtime(options.Scenes, options.Prefs, bindToProcess: true) { Renderer = renderer };
        runtime.Audio.Backend = audio;
        var input = new InputPoller(runtime);
        runtime.FrameStarting += input.Poll;
        int exitCode = 0;
        try
        {
            options.Configure?.Invoke(runtime);
            runtime.Scenes.LoadNow(first);
            exitCode = Loop(runtime, renderer, options);
        }
        finally
        {
            // Runs after an exception too. The window goes last because closing it destroys the
            // graphics context that the renderer's resources live in.
            runtime.Dispose();
            renderer.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    // a time-stamped file in the folder, which is made on the first press; null when it cannot be
    static string? ScreenshotFile(string? folder)
    {
        if (folder == null) return null;
        try
        {
            // Succeeds without change when the folder already exists, so every press can call it;
            // only I/O and access errors turn into null.
            Directory.CreateDirectory(folder);
            return Path.Combine(Path.GetFullPath(folder), $"barnhaul-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"screenshot: cannot use {folder}: {e.Message}");
            return null;
        }
    }

    static unsafe void SetIcons(IReadOnlyList<Texture2D> icons)
    {
        // GLFW copies the pixels during the call, so pinning them for it is enough
        var images = new Raylib_cs.Image[icons.Count];
        var pins = new System.Runtime.InteropServices.GCHandle[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                // The garbage collector may move a managed array, so the pixels are pinned before
                // their address goes into a native struct.
                pins[i] = System.Runtime.InteropServices.GCHandle.Alloc(icons[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Raylib_cs.Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            // If pinning throws at the second of three icons, the last two handles were never
            // allocated, and Free would throw on them.
            foreach (var pin in pins) if (pin.IsAllocated) pin.Free();
        }
    }

    static int Loop(Runtime runtime, SceneRenderer renderer, WindowHostOptions options)
    {
        int? frameLimit = options.Frames;
        if (options.ScreenshotPath != null && frameLimit == null && options.Seconds == null) frameLimit = ScreenshotFramesWithoutLimit;
        // Warm-up is a quarter of the limit, at most 60 frames, so short runs keep frames to
        // measure: a limit of 100 gives 25, 400 gives 60.
        var stats = new FrameStats(warmupFrames: frameLimit is { } n ? Math.Min(60, n / 4) : 60);
        var clock = Stopwatch.StartNew();
        // Nothing has been measured before the first Tick, so it gets a nominal sixtieth of a
        // second.
        double previous = 0, elapsed = 0, frameSeconds = 1.0 / 60.0;
        int frames = 0;
        bool shown = false;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            string? shot = Raylib.IsKeyPressed(KeyboardKey.F12) ? ScreenshotFile(options.ScreenshotFolder) : null;
            if (shot != null) renderer.CapturePath = shot;
            // a quit the game asks for still draws (and captures) the frame it ends on
            bool last = runtime.QuitRequested || (frameLimit != null && frames + 1 >= frameLimit) || (options.Seconds != null && elapsed + frameSeconds >= options.Seconds);
            // With a limit of 60, last turns true once 59 frames are done. The time limit counts
            // the coming frame at the previous one's length, so the path is set before the final
            // Tick.
            if (last && options.ScreenshotPath != null) renderer.CapturePath = Path.GetFullPath(options.ScreenshotPath);
            stats.BeginFrame();
            runtime.Tick(frameSeconds);
            stats.EndFrame();
            frames++;
            // Tick has drawn the frame by now, so the file's existence tells whether the capture
            // worked, and the note stays out of the picture.
            if (shot != null) runtime.Ui.ShowNote(File.Exists(shot) ? $"Screenshot saved: {Path.GetFileName(options.ScreenshotFolder)}/{Path.GetFileName(shot)}" : "The screenshot could not be saved", 3f);
            if (!shown)
            {
                shown = true;
                options.FirstFrameShown?.Invoke((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
            }
            double now = clock.Elapsed.TotalSeconds;
            // Covers everything since the previous reading, the FirstFrameShown callback included.
            frameSeconds = now - previous;
            previous = now;
            elapsed += frameSeconds;
            if (last) break;
        }
        if (options.Stats) (options.StatsOut ?? Console.Out).WriteLine(stats.Summary());
        if (options.ScreenshotPath != null && !renderer.Captured)
        {
            Console.Error.WriteLine($"barnhaul: no screenshot was saved to {options.ScreenshotPath}");
            return ScreenshotFailedExitCode;
        }
        return 0;
    }
}
