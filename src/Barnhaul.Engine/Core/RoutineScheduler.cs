/*
 * Runs routines written as enumerators, each with a stack of frames for nested ones. Start
 * advances a body at once to its first wait, Advance records what the yielded value waits for, and
 * the Resume methods advance the routines whose wait is met. Stop only marks a routine done;
 * Resume removes it after its pass, so indexes hold while bodies start or stop others.
 */
using System.Collections;

namespace Barnhaul.Engine;

/// <summary>Runs routines: resumes those whose wait is over, once per frame or after fixed steps.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    readonly List<Routine> running = new(64);
    bool anyDone;

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"{owner}: routine not started, the object is inactive.");
            // A shared routine that is already done, so yielding it does not wait.
            return Routine.Finished;
        }
        var r = new Routine(owner, name);
        r.Frames.Push(body);
        running.Add(r);
        // The body runs up to its first wait before Start returns, so the returned routine may
        // already be done.
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.Done) return;
        r.Done = true;
        anyDone = true;
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in running)
            if (r.Owner == owner && r.MethodName == name) Stop(r);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) Stop(running[i]);
    }

    /// <summary>Resumes every routine waiting on the frame, game time or real time.</summary>
    public void ResumeFrame() => Resume(WaitKind.NextFrame);

    public void ResumeFixed() => Resume(WaitKind.FixedStep);

    public void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    void Resume(WaitKind phase)
    {
        var clock = runtime.Clock;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.Done) continue;
            // The frame test means a routine that yielded in frame 7 resumes in frame 8 at the
            // earliest, even after a wait of zero seconds. The fixed-step and end-of-frame phases
            // have no such test, so a routine can advance at several fixed steps within one frame.
            bool due = phase switch
            {
                WaitKind.FixedStep => r.Wait == WaitKind.FixedStep,
                WaitKind.EndOfFrame => r.Wait == WaitKind.EndOfFrame,
                _ => r.WaitFrame < clock.FrameCount && r.Wait switch
                {
                    WaitKind.NextFrame => true,
                    WaitKind.Scaled => clock.ScaledTotal >= r.WaitUntil,
                    WaitKind.Realtime => clock.Realtime >= r.WaitUntil,
                    WaitKind.Routine => r.WaitingFor!.Done,
                    _ => false,
                },
            };
            if (due) Advance(r);
        }
        if (anyDone)
        {
            running.RemoveAll(static r => r.Done);
            anyDone = false;
        }
    }

    void Advance(Routine r)
    {
        var clock = runtime.Clock;
        while (!r.Done)
        {
            var top = r.Frames.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"{r.Owner} routine: {e}");
                Stop(r);
                return;
            }
            // Whatever was yielded is ignored then, so no new wait is recorded.
            if (r.Done) return; // stopped from inside
            if (!more)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) { Stop(r); return; }
                continue; // the enclosing routine resumes at once
            }
            r.WaitFrame = clock.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = WaitKind.Scaled;
                    // At a scaled total of 10.0, a wait of 0.5 seconds ends in the first frame
                    // pass at or after 10.5.
                    r.WaitUntil = clock.ScaledTotal + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.Realtime;
                    r.WaitUntil = clock.Realtime + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    r.Wait = WaitKind.FixedStep;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = WaitKind.EndOfFrame;
                    return;
                case Routine other:
                    // Nothing to wait for, so the body goes on in the same pass.
                    if (other.Done) continue;
                    r.Wait = WaitKind.Routine;
                    r.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    // The nested enumerator becomes the top frame and runs at once, without
                    // costing a frame. It belongs to the same routine, so stopping that ends both.
                    r.Frames.Push(nested);
                    continue;
                default:
                    // A value of an unknown kind waits one frame, just as null does.
                    r.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
