using System.Collections.Concurrent;

namespace Barnhaul.Engine;

/// <summary>
/// Actions posted from any thread and run on the runtime's main thread at the start of the next
/// frame, one after another in arrival order. Outside SDKs report from their own threads; this is
/// how their news reaches game code.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> pending = new();
    int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Queues <paramref name="action"/> for the next frame; safe on any thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    public int PendingCount => pending.Count;

    /// <summary>Whether the calling thread is the one that runs the frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    /// <summary>Throws when called off the main thread: game code must never run there.</summary>
    public void AssertMainThread(string what)
    {
        if (!IsMainThread)
            throw new InvalidOperationException($"{what} ran on thread {Environment.CurrentManagedThreadId}, not on the main thread {mainThread}.");
    }

    // Only what was queued before the drain began runs now; an action that posts again waits a frame.
    internal void Drain()
    {
        BindToCurrentThread();
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"main-thread action: {e.Message}"); }
        }
    }

    internal void BindToCurrentThread() => mainThread = Environment.CurrentManagedThreadId;
}
