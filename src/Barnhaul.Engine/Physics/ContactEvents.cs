namespace Barnhaul.Engine;

internal enum ContactKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

/// <summary>One callback owed to every behaviour of <see cref="Receiver"/>.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, GameObject Receiver, Collider Other, Collision? Collision);

/// <summary>
/// The trigger and collision callbacks gathered in a fixed step, delivered on the main thread
/// after it to every behaviour of each receiving object, disabled behaviours too.
/// </summary>
internal sealed class ContactEvents
{
    readonly List<ContactEvent> queue = new(64);

    public int Count => queue.Count;

    public void Add(ContactKind kind, GameObject receiver, Collider other, Collision? collision = null) =>
        queue.Add(new ContactEvent(kind, receiver, other, collision));

    public void Dispatch()
    {
        // Callbacks add no events; they may take colliders out of the world, which ends their
        // overlaps at the next step.
        for (int i = 0; i < queue.Count; i++) Deliver(queue[i]);
        queue.Clear();
    }

    public void Clear() => queue.Clear();

    static void Deliver(in ContactEvent e)
    {
        var receiver = e.Receiver;
        if (receiver.IsDestroyed) return;
        // Nothing stays inside a collider taken out of the world earlier in this dispatch, and an
        // object switched off by an earlier callback hears of no more entries (a zone that hides
        // itself on the first of a body's colliders must not fire again for the second).
        if (e.Kind == ContactKind.TriggerStay && (!e.Other.InWorld || !receiver.ActiveInHierarchy)) return;
        if (e.Kind == ContactKind.TriggerEnter && !receiver.ActiveInHierarchy) return;
        var components = receiver.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            try
            {
                switch (e.Kind)
                {
                    case ContactKind.TriggerEnter: b.OnTriggerEnter(e.Other); break;
                    case ContactKind.TriggerStay: b.OnTriggerStay(e.Other); break;
                    case ContactKind.TriggerExit: b.OnTriggerExit(e.Other); break;
                    case ContactKind.CollisionEnter: b.OnCollisionEnter(e.Collision!); break;
                    default: b.OnCollisionExit(e.Collision!); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{b} {e.Kind}: {ex}");
            }
        }
    }
}
