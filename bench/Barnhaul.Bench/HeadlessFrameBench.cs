using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>Headless frame cost and allocations of a scene with 1,000 behaviours and 200 bodies.</summary>
static class HeadlessFrameBench
{
    sealed class Spinner : Behaviour
    {
        float angle;
        public override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Mathf.Euler(0, angle, 0);
        }
    }

    sealed class Pusher : Behaviour
    {
        public override void FixedUpdate() => Transform.Position += new Vector3(0, 0, 0.001f);
    }

    public static void Run()
    {
        var scenes = new SceneList().Add("Bench", Build);
        using var host = new HeadlessHost(scenes);
        var build = System.Diagnostics.Stopwatch.StartNew();
        host.Start("Bench");
        Console.WriteLine($"scene build: {build.Elapsed.TotalMilliseconds:0.0} ms, {host.Runtime.ObjectCount} objects");
        host.Frames(300); // warm up: JIT, first physics contacts
        var stats = new FrameStats(warmupFrames: 0);
        for (int i = 0; i < 3000; i++)
        {
            stats.BeginFrame();
            host.Frame();
            stats.EndFrame();
        }
        Console.WriteLine($"headless steady frame (1000 behaviours, 200 bodies): {stats.Summary()}");
    }

    static void Build(Scene scene)
    {
        for (int i = 0; i < 800; i++) new GameObject("spinner" + i).AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("body" + i);
            go.Transform.Position = new Vector3(i % 20 * 3f, 1f + i / 20 * 3f, 0f);
            go.AddComponent<Pusher>();
            BenchBodies.Add(go, i);
        }
        BenchBodies.Ground();
    }
}
