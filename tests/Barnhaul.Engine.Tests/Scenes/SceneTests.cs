/*
 * Drives scene changes through a headless host, one frame at a time. The constructor registers two
 * scenes and starts in A, and xUnit builds a new instance for each test, so the counter and host
 * start fresh. A load request is accepted or refused at once, but the switch happens in a later
 * host.Frame() call, so the tests look at the state on both sides of it.
 */
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host;
    /// <summary>
    /// Counts runs of B's builder, which shows whether the scene was built early or twice.
    /// </summary>
    int builtB;

    public SceneTests()
    {
        var list = new SceneList()
            .Add("A", _ => new GameObject("inA"))
            .Add("B", _ => { builtB++; new GameObject("inB"); });
        host = new HeadlessHost(list);
        host.Start("A");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_and_survivors_carry_over()
    {
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        Assert.True(SceneManager.LoadScene("B"));
        // The request has been accepted, but until the frame runs A is still active and its
        // objects can be found.
        Assert.NotNull(GameObject.Find("inA"));
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        host.Frame();
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
        // B was added second, so its index is 1.
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Same(keeper, GameObject.Find("keeper"));
    }

    [Fact]
    public void Unknown_scene_is_refused_and_the_current_scene_keeps_running()
    {
        Assert.False(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        host.Frames(2);
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("inA"));
    }

    [Fact]
    public void Async_load_reports_progress_to_point_nine_and_waits_for_activation()
    {
        var op = SceneManager.LoadSceneAsync("B")!;
        op.AllowSceneActivation = false;
        float last = 0f;
        // Sixty frames give the load ample time to finish; while activation is held back, progress
        // may not fall or pass 0.9.
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            Assert.True(op.Progress >= last && op.Progress <= 0.9f);
            last = op.Progress;
        }
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        // Holding activation back also holds back the builder, so no object of B exists yet.
        Assert.Equal(0, builtB);
        op.AllowSceneActivation = true;
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, builtB);
    }
}
