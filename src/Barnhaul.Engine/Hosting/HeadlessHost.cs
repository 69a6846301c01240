namespace Barnhaul.Engine;

/// <summary>
/// Runs the frame loop with no window and no Raylib call, at a fixed frame time. Real time
/// advances with the frames too, so runs are repeatable.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(SceneList scenes, PrefStore? prefs = null, double frameSeconds = 1.0 / 60.0, bool bindToProcess = false)
    {
        FrameSeconds = frameSeconds;
        Runtime = new Runtime(scenes, prefs ?? PrefStore.InMemory(), bindToProcess)
        {
            // a run without a window never pops a browser up
            OpenWebPage = static uri =>
            {
                Log.Info($"headless: not opening {uri.AbsoluteUri}");
                return false;
            },
        };
    }

    /// <summary>A host with an empty build list, for tests that build objects by hand.</summary>
    public HeadlessHost() : this(new SceneList()) { }

    public Runtime Runtime { get; }
    public double FrameSeconds { get; set; }

    /// <summary>Loads a scene of the build list now.</summary>
    public bool Start(string sceneName)
    {
        int index = Runtime.Scenes.List.IndexOf(sceneName);
        if (index < 0)
        {
            Log.Error($"scene \"{sceneName}\" is not in the build list.");
            return false;
        }
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadNow(index);
        return true;
    }

    public void Frame() => Runtime.Tick(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)FramesFor(seconds));

    /// <summary>How many frames make up <paramref name="seconds"/> of frame time.</summary>
    public long FramesFor(double seconds) => (long)Math.Ceiling(seconds / FrameSeconds - 1e-9);

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool Until(Func<bool> condition, double maxSeconds)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
