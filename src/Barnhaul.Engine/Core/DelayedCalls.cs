/*
 * Keeps pending calls in one list and compares their due times with the clock's scaled total, so
 * they stand still while the time scale is 0. Add appends an entry, Cancel only flags entries, and
 * RunDue runs what is due and then sweeps out the flagged ones. Since nothing leaves the list
 * during the walk, an action can add or cancel calls without shifting the indices.
 */
namespace Barnhaul.Engine;

/// <summary>Method calls by name after a delay of game time, once or repeating.</summary>
internal sealed class DelayedCalls(Runtime runtime)
{
    struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action Action;
        public double Due;
        /// <summary>
        /// Seconds between runs; zero or less means the call runs once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new(32);
    bool anyCancelled;

    public int Count => entries.Count;

    public void Add(Behaviour owner, string name, Action action, float delay, float repeat)
    {
        entries.Add(new Entry
        {
            Owner = owner,
            Name = name,
            Action = action,
            Due = runtime.Clock.ScaledTotal + Math.Max(0f, delay),
            Repeat = repeat,
        });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && (name == null || span[i].Name == name))
            {
                span[i].Cancelled = true;
                anyCancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due; calls added meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        double now = runtime.Clock.ScaledTotal;
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Owner.IsDestroyed)
            {
                Cancel(e.Owner, null);
                continue;
            }
            if (e.Repeat > 0f)
            {
                // Due moves on before the action runs, so a CancelInvoke inside the action still
                // holds. It moves one step per frame: with Due 1.0, Repeat 0.1 and now 1.35 the
                // call runs once, and Due 1.1 brings it back next frame.
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
                span[i].Due += e.Repeat;
            }
            else
            {
                // Flagged before the action, so IsInvoking is already false inside it for this
                // entry, and an Invoke there adds a fresh one.
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
                span[i].Cancelled = true;
                anyCancelled = true;
            }
            try { e.Action(); }
            catch (Exception ex) { Log.Error($"{e.Owner} {e.Name}: {ex}"); }
        }
        if (anyCancelled)
        {
            entries.RemoveAll(static e => e.Cancelled);
            anyCancelled = false;
        }
    }
}
