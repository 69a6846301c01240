namespace Barnhaul.Engine;

/// <summary>
/// A list of behaviours walked every frame. Removal only clears <see cref="Behaviour.Registered"/>;
/// the list drops such entries at the next walk, so walking allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> items = new(256);
    bool dirty;

    public int Count => items.Count;
    public Behaviour this[int i] => items[i];

    public void Add(Behaviour b)
    {
        // a behaviour re-enabled before its stale entry was dropped is still listed once
        if (dirty && items.Contains(b)) return;
        items.Add(b);
    }

    public void MarkDirty() => dirty = true;

    public void Compact()
    {
        if (!dirty) return;
        items.RemoveAll(static b => !b.Registered);
        dirty = false;
    }
}
