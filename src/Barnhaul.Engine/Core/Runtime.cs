namespace Barnhaul.Engine;

/// <summary>Draws a frame in a window host; the headless host has none.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the scene through the active cameras.</summary>
    void RenderScene(Runtime runtime);

    /// <summary>Draws the UI and anything OnGUI drew, and presents the frame.</summary>
    void Present(Runtime runtime);
}

/// <summary>
/// One running game: its objects, clock, routines, delayed calls, scenes, input, physics and
/// store. The static facades (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/>,
/// <see cref="Prefs"/>, the look-ups of <see cref="GameObject"/>) reach the current runtime:
/// the one bound to this thread, else the one bound to the process.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? threadCurrent;
    static Runtime? processCurrent;

    public static Runtime Current =>
        threadCurrent ?? processCurrent ?? throw new InvalidOperationException("No game runtime is bound to this thread.");

    public static bool HasCurrent => (threadCurrent ?? processCurrent) != null;

    internal readonly ObjectRegistry Objects;
    internal readonly RoutineScheduler Routines;
    internal readonly DelayedCalls DelayedCalls;

    public Clock Clock { get; } = new();
    public SceneDirector Scenes { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; }
    public PrefStore Prefs { get; }
    public RenderState Rendering { get; } = new();
    public UiSystem Ui { get; } = new();
    public AudioMixer Audio { get; } = new();

    /// <summary>Actions from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Draws frames; null in the headless host.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Set when the game asked to quit; hosts end the loop after the frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Shows a checked web address; the desktop's opener unless a host or test puts its own.</summary>
    public Func<Uri, bool> OpenWebPage { get; set; } = WebPage.Launch;

    /// <summary>Whether the game's window has the keyboard focus (always in the headless host).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Hosts report the window's focus here; a change raises <see cref="FocusChanged"/>.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Raised at the start of each frame, before any behaviour runs (hosts poll devices here).</summary>
    public event Action? FrameStarting;

    public Runtime(SceneList scenes, PrefStore prefs, bool bindToProcess = false)
    {
        Prefs = prefs;
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneDirector(this, scenes);
        Physics = new PhysicsWorld();
        threadCurrent = this;
        if (bindToProcess) processCurrent = this;
    }

    /// <summary>Binds this runtime to the calling thread.</summary>
    public void MakeCurrent()
    {
        threadCurrent = this;
        MainThread.BindToCurrentThread();
    }

    public int ObjectCount => Objects.Count;

    /// <summary>Defers Awake and OnEnable of components added inside the scope until it ends.</summary>
    public IDisposable DeferAwake() => Objects.DeferAwake();

    /// <summary>
    /// Runs one frame: input; actions posted from other threads; the fixed steps the scaled time owes (FixedUpdate, physics,
    /// contact callbacks, fixed-step routines); Update; due routines and delayed calls;
    /// LateUpdate; rendering; OnGUI; end-of-frame routines; destroys; a requested scene load.
    /// </summary>
    public void Tick(double unscaledSeconds)
    {
        threadCurrent = this;
        FrameStarting?.Invoke();
        Clock.BeginFrame(unscaledSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        MainThread.Drain();
        Scenes.Tick(unscaledSeconds);

        Objects.FlushStarts();
        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            Objects.FlushStarts();
            Objects.RunFixedUpdate();
            Physics.Step(Clock.FixedDeltaTime);
            Physics.DispatchContacts();
            Routines.ResumeFixed();
            Clock.InFixedStep = false;
        }

        Objects.FlushStarts();
        Objects.RunUpdate();
        Routines.ResumeFrame();
        DelayedCalls.RunDue();
        Objects.RunLateUpdate();

        Renderer?.RenderScene(this);
        Ui.GuiLabels.Clear();
        Objects.RunGui();
        Ui.UpdateNote(Clock.Realtime);
        Ui.DrawSaveProblem(Prefs.SaveProblem);
        Renderer?.Present(this);

        Audio.Update(Clock.UnscaledDeltaTime);
        Routines.ResumeEndOfFrame();
        Objects.EndOfFrame();
        Scenes.EndOfFrame();
    }

    public void Dispose()
    {
        Objects.DestroySceneObjects();
        Physics.Dispose();
        if (threadCurrent == this) threadCurrent = null;
        if (processCurrent == this) processCurrent = null;
    }
}
