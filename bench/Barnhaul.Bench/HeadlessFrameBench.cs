using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Bench;

/// <summary>Headless frame cost and allocations of a scene with 1,000 behaviours and 200 bodies, and of a scene with one body alone.</summary>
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

    /// <summary>Keeps a body awake and moving around its home, as walking animals and traffic do.</summary>
    sealed class Pusher : Behaviour
    {
        Rigidbody body = null!;
        Vector3 home;
        public override void Awake()
        {
            body = GetComponent<Rigidbody>()!;
            home = Transform.Position with { Y = 0.5f };
        }

        public override void FixedUpdate()
        {
            var target = home + new Vector3(MathF.Sin(Time.TimeSinceStart), 0, MathF.Cos(Time.TimeSinceStart));
            body.AddForce((target - body.Position) * 20f - body.Velocity * 4f, ForceMode.Acceleration);
        }
    }

    public static void Run()
    {
        var scenes = new SceneList().Add("Bench", Build);
        using var host = new HeadlessHost(scenes);
        var build = System.Diagnostics.Stopwatch.StartNew();
        host.Start("Bench");
        Console.WriteLine($"scene build: {build.Elapsed.TotalMilliseconds:0.0} ms, {host.Runtime.ObjectCount} objects");
        host.Frames(300); // warm up: JIT, first physics contacts
        var stats = HostFrames.Measure(host, 3000);
        Console.WriteLine($"headless steady frame (1000 behaviours, 200 bodies): {stats}");

        // what any scene pays before its own work: the physics step of a world with one body in it
        using var empty = new HeadlessHost(new SceneList().Add("Empty", _ =>
        {
            var go = new GameObject("body");
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>().UseGravity = false;
        }));
        empty.Start("Empty");
        empty.Frames(300);
        Console.WriteLine($"headless frame of a scene with one body and nothing else: {HostFrames.Measure(empty, 6000)}");
    }

    static void Build(Scene scene)
    {
        for (int i = 0; i < 800; i++) new GameObject("spinner" + i).AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("body" + i);
            go.Transform.Position = new Vector3(i % 20 * 3f, 0.5f, i / 20 * 3f);
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>();
            go.AddComponent<Pusher>();
        }
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(30, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
    }
}
