namespace Barnhaul.Engine;

/// <summary>Loads scenes of the build list at the end of a frame, at once or asynchronously.</summary>
public sealed class SceneDirector
{
    readonly Runtime runtime;
    int nextHandle = 1;
    int pendingIndex = -1;
    AsyncOperation? pendingAsync;

    internal SceneDirector(Runtime runtime, SceneList list)
    {
        this.runtime = runtime;
        List = list;
        Active = new Scene("", -1, 0);
    }

    public SceneList List { get; }
    public Scene Active { get; private set; }
    internal int ActiveHandle => Active.Handle;

    /// <summary>Real seconds an asynchronous load takes to reach 0.9.</summary>
    public float AsyncLoadSeconds { get; set; } = 0.3f;

    /// <summary>Asks for a scene by name at the end of this frame; an unknown name is refused and logged.</summary>
    public bool Load(string name)
    {
        int index = List.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"scene \"{name}\" is not in the build list; staying in \"{Active.Name}\".");
            return false;
        }
        return Load(index);
    }

    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= List.Count)
        {
            Log.Error($"scene index {buildIndex} is not in the build list; staying in \"{Active.Name}\".");
            return false;
        }
        pendingIndex = buildIndex;
        pendingAsync = null;
        return true;
    }

    public AsyncOperation? LoadAsync(string name)
    {
        int index = List.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"scene \"{name}\" is not in the build list; staying in \"{Active.Name}\".");
            return null;
        }
        pendingAsync = new AsyncOperation(index);
        return pendingAsync;
    }

    internal void Tick(double unscaledDt)
    {
        var op = pendingAsync;
        if (op == null) return;
        op.Elapsed += unscaledDt;
        op.Progress = (float)Math.Min(0.9, 0.9 * op.Elapsed / Math.Max(0.0001, AsyncLoadSeconds));
    }

    /// <summary>Performs a requested load; called at the very end of a frame.</summary>
    internal void EndOfFrame()
    {
        if (pendingAsync is { } op && op.Progress >= 0.9f && op.AllowSceneActivation)
        {
            pendingAsync = null;
            LoadNow(op.BuildIndex);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            LoadNow(index);
        }
    }

    /// <summary>Replaces the scene at once (hosts use it for the first scene).</summary>
    public void LoadNow(int buildIndex)
    {
        runtime.Objects.DestroySceneObjects();
        Active = new Scene(List.NameAt(buildIndex), buildIndex, nextHandle++);
        runtime.Clock.MarkSceneLoaded();
        Log.Info($"scene \"{Active.Name}\" loaded");
        using (runtime.Objects.DeferAwake())
        {
            try { List.BuilderAt(buildIndex)(Active); }
            catch (Exception e) { Log.Error($"scene \"{Active.Name}\" failed to build: {e}"); }
        }
        SceneLoaded?.Invoke(Active);
    }

    /// <summary>Raised after a scene has been built and awoken.</summary>
    public event Action<Scene>? SceneLoaded;
}
