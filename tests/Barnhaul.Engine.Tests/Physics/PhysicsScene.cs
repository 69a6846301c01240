/*
 * Shared set-up for the physics tests: a headless host whose frames each run one fixed step,
 * builders for boxes, ground and bodies, and a component that logs contact callbacks. The builders
 * are static and take no scene, so a test creates its PhysicsScene first and disposes it at the
 * end. Because one frame is one step, the frame numbers in ContactLog can be read as step numbers,
 * starting at 1.
 */
using System.Numerics;

namespace Barnhaul.Engine.Tests;

/// <summary>A headless runtime that takes exactly one fixed step (0.02 s) per frame.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public readonly HeadlessHost Host = new() { FrameSeconds = 0.02 };

    public void Steps(int count) => Host.Frames(count);

    /// <summary>A static 100 m square slab whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(float top = 0f)
    {
        var go = new GameObject("Ground");
        // The slab is 1 m thick, so its centre goes half a metre below the wanted top: top = 0
        // puts it at y = −0.5.
        go.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        return go.AddComponent<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Set after parenting and as a world position, so callers give a child's place in world
        // space, not relative to its parent.
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>(b =>
        {
            b.Size = size ?? Vector3.One;
            b.IsTrigger = trigger;
        });
    }

    public static Rigidbody Body(Component on, float mass = 1f, bool kinematic = false, bool gravity = true) =>
        on.GameObject.AddComponent<Rigidbody>(r =>
        {
            r.Mass = mass;
            r.IsKinematic = kinematic;
            r.UseGravity = gravity;
        });

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every contact callback its object receives, with the frame it came in.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<(int Frame, string What, Collider Other)> Entries = new();

    public int Count(string what) => Entries.Count(e => e.What == what);

    public IEnumerable<string> Lines => Entries.Select(e => $"{e.Frame} {e.What} {e.Other.Name}");

    public override void OnTriggerEnter(Collider other) => Entries.Add((Time.FrameCount, "enter", other));
    public override void OnTriggerStay(Collider other) => Entries.Add((Time.FrameCount, "stay", other));
    public override void OnTriggerExit(Collider other) => Entries.Add((Time.FrameCount, "exit", other));
    /// <summary>
    /// Solid contacts get their own words, "hit" and "part", so they can't be mistaken for trigger
    /// events in the same list.
    /// </summary>
    public override void OnCollisionEnter(Collision collision) => Entries.Add((Time.FrameCount, "hit", collision.Collider));
    public override void OnCollisionExit(Collision collision) => Entries.Add((Time.FrameCount, "part", collision.Collider));
}
