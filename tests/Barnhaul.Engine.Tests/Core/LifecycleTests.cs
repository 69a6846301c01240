/*
 * Pins down the order in which behaviours receive their callbacks, and how activation,
 * destruction, look-ups, copying and exceptions affect them. Recorder appends each callback to a
 * list shared with the test, so order is checked by comparing lists. Some callbacks come directly
 * from AddComponent or SetActive, while others need host.Frame. Each test has its own host, since
 * xUnit creates a new instance per test.
 */
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Log has no usable default, so it must be set before Awake runs. Tests do that in the
    /// AddComponent callback or under DeferAwake.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public string Id = "";
        public List<string> Log = null!;
        public override void Awake() => Log.Add(Id + ".Awake");
        public override void OnEnable() => Log.Add(Id + ".OnEnable");
        public override void Start() => Log.Add(Id + ".Start");
        public override void FixedUpdate() => Log.Add(Id + ".FixedUpdate");
        public override void Update() => Log.Add(Id + ".Update");
        public override void LateUpdate() => Log.Add(Id + ".LateUpdate");
        public override void OnDisable() => Log.Add(Id + ".OnDisable");
        public override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_update_late_update()
    {
        var log = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Recorder>(r => { r.Id = "a"; r.Log = log; });
        Assert.Equal(["a.Awake", "a.OnEnable"], log);

        // One frame as long as one 0.02 second fixed step, so exactly one FixedUpdate is expected.
        host.FrameSeconds = 0.02;
        host.Frame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void Deferred_awake_sees_fields_set_after_add_component()
    {
        var log = new List<string>();
        Recorder r;
        // Awake and OnEnable wait until this scope is disposed, which leaves time to set Log and
        // Id after AddComponent has returned.
        using (host.Runtime.DeferAwake())
        {
            r = new GameObject("b").AddComponent<Recorder>();
            r.Log = log;
            r.Id = "b";
        }
        Assert.Equal(["b.Awake", "b.OnEnable"], log);
    }

    [Fact]
    public void Disabled_behaviour_is_awoken_but_not_enabled_or_started_until_enabled()
    {
        var log = new List<string>();
        var go = new GameObject("c");
        go.SetActive(false);
        // The object is inactive and the behaviour disabled, and each holds back something
        // different: activating the object brings only Awake, and enabling the behaviour brings
        // OnEnable, Start and the updates.
        var r = go.AddComponent<Recorder>(r => { r.Id = "c"; r.Log = log; r.Enabled = false; });
        host.Frame();
        Assert.Empty(log);

        go.SetActive(true);
        host.Frame();
        Assert.Equal(["c.Awake"], log);

        r.Enabled = true;
        host.Frame();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate"], log.Take(6));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_destroy_runs_at_end_of_frame()
    {
        var log = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("k", parent.Transform);
        child.AddComponent<Recorder>(r => { r.Id = "k"; r.Log = log; });
        host.Frame();
        log.Clear();

        parent.SetActive(false);
        // No frame has run since SetActive, so OnDisable must have come from within that call. The
        // child's own flag stays true; only its state in the hierarchy changes.
        Assert.Equal(["k.OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        host.Frame();
        Assert.Equal(["k.OnDisable"], log);

        parent.SetActive(true);
        // Destroy only marks the tree. Until the next frame ends it can still be found, and it
        // gets one more Update and LateUpdate before OnDisable and OnDestroy.
        GameObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.Same(child, GameObject.Find("k"));
        host.Frame();
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("k"));
        // The log still holds the first OnDisable from above. Start is absent because it ran
        // before the log was cleared. Fixed steps are filtered out since their number depends on
        // the frame length.
        Assert.Equal(["k.OnDisable", "k.OnEnable", "k.Update", "k.LateUpdate", "k.OnDisable", "k.OnDestroy"],
            log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Look_ups_see_only_active_objects()
    {
        var a = new GameObject("same") { Tag = "animal" };
        var b = new GameObject("same") { Tag = "animal" };
        // The object made first is the one switched off, so a look-up that ignored activity and
        // took the first match would return a and fail.
        a.SetActive(false);
        Assert.Same(b, GameObject.Find("same"));
        Assert.Same(b, GameObject.FindWithTag("animal"));
        Assert.Single(GameObject.FindGameObjectsWithTag("animal"));
        b.AddComponent<Recorder>(r => r.Log = new());
        b.SetActive(false);
        Assert.Null(GameObject.Find("same"));
        Assert.Null(GameObject.FindObjectOfType<Recorder>());
    }

    sealed class Holder : Behaviour
    {
        public GameObject? Part;
        public Holder? Self;
        public GameObject[] Parts = [];
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_references_into_the_copy()
    {
        var t = new GameObject("prefab");
        var part = new GameObject("part", t.Transform);
        var outside = new GameObject("outside");
        var h = t.AddComponent<Holder>();
        h.Part = part;
        h.Self = h;
        // One reference inside the copied tree and one outside it: the first must point to the
        // copy's own part, the second must stay on the same object. The last assertion shows that
        // the template's array was not rewritten.
        h.Parts = [part, outside];

        var copy = GameObject.Instantiate(t);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("prefab(Clone)", copy.Name);
        Assert.Same(copy.Transform.GetChild(0).GameObject, ch.Part);
        Assert.Same(ch, ch.Self);
        Assert.Same(ch.Part, ch.Parts[0]);
        Assert.Same(outside, ch.Parts[1]);
        Assert.Same(part, h.Parts[0]);
    }

    sealed class Thrower : Behaviour
    {
        public int Updates;
        public override void Update()
        {
            // Counted before the throw, so Updates shows how often the method was called; three
            // calls in three frames mean that throwing does not switch the behaviour off.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        var log = new List<string>();
        var t = new GameObject("t").AddComponent<Thrower>();
        new GameObject("r").AddComponent<Recorder>(r => { r.Id = "r"; r.Log = log; });
        host.Frames(3);
        Assert.Equal(3, t.Updates);
        Assert.Equal(3, log.Count(l => l == "r.Update"));
    }
}
