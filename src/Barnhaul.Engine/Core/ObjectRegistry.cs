/*
 * Drives the life of objects and components within one runtime. Attached and PropagateActive lead
 * to Activate, which wakes a component once and hands it to Enable; Enable puts behaviours on the
 * lists their hooks ask for, and Run walks those lists. While a DeferAwake scope is open, waking
 * waits in pendingAwake, so Instantiate can wire up a whole copy first. Destroy requests wait in
 * queues until EndOfFrame, while DestroyNow and DestroySceneObjects act at once. An exception from
 * a lifecycle callback is logged and the walk goes on.
 */
using System.Collections;
using System.Reflection;

namespace Barnhaul.Engine;

/// <summary>
/// Every live object of a runtime, the per-frame behaviour lists, activation, start,
/// deferred awake, destruction at the end of the frame and instantiation.
/// </summary>
internal sealed class ObjectRegistry
{
    readonly Runtime runtime;
    readonly List<GameObject> all = new(1024);
    readonly List<Component> pendingAwake = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(GameObject obj, double due)> timedDestroys = new();
    /// <summary>
    /// Number of open DeferAwake scopes. They nest, and only the end of the outermost one flushes
    /// pendingAwake.
    /// </summary>
    int deferDepth;
    bool anyRemoved;

    internal readonly BehaviourList Updaters = new(), FixedUpdaters = new(), LateUpdaters = new(), GuiDrawers = new();

    public ObjectRegistry(Runtime runtime) => this.runtime = runtime;

    public int Count => all.Count;
    public IReadOnlyList<GameObject> All => all;

    public void Register(GameObject go) => all.Add(go);

    /// <summary>Defers Awake and OnEnable of new components until the returned scope ends.</summary>
    public DeferScope DeferAwake()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    internal readonly struct DeferScope(ObjectRegistry owner) : IDisposable
    {
        public void Dispose()
        {
            if (--owner.deferDepth == 0) owner.FlushAwake();
        }
    }

    /// <summary>
    /// An Instantiate inside an Awake opens and closes its own scope, which flushes this list again
    /// from index 0. Entries already handled get no second Awake because Awoken is set, and once
    /// the inner flush has cleared the list the outer loop ends.
    /// </summary>
    void FlushAwake()
    {
        // Awake may create more components; they join the same list.
        for (int i = 0; i < pendingAwake.Count; i++) Activate(pendingAwake[i]);
        pendingAwake.Clear();
    }

    /// <summary>
    /// Hooks must be set before Enable reads them to choose the lists. On an inactive object
    /// nothing more happens here; PropagateActive wakes the component when the object becomes
    /// active.
    /// </summary>
    public void Attached(Component c)
    {
        if (c is Behaviour b) b.Hooks = LifecycleHooks.For(b.GetType());
        if (!c.GameObject.ActiveInHierarchy) return;
        if (deferDepth > 0) pendingAwake.Add(c);
        else Activate(c);
    }

    void Activate(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            // Set before the call, so that an Awake which leads back here does not run twice.
            c.Awoken = true;
            Guard(c, "Awake", static c => c.HandleAwake());
        }
        // Checked again because Awake may have switched off the behaviour or its object. A
        // behaviour that is not enabled still gets its Awake, but no OnEnable until it is switched
        // on.
        if (c.WantsActive && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    /// <summary>
    /// Live makes this a no-op on a component that is already enabled, so OnEnable and OnDisable
    /// stay paired. The behaviour is listed before OnEnable runs; if OnEnable switches it off
    /// again, Disable finds Live set and undoes the registration.
    /// </summary>
    public void Enable(Component c)
    {
        if (c.Live) return;
        c.Live = true;
        if (c is Behaviour b)
        {
            b.Registered = true;
            var h = b.Hooks;
            if (h.Update) Updaters.Add(b);
            if (h.FixedUpdate) FixedUpdaters.Add(b);
            if (h.LateUpdate) LateUpdaters.Add(b);
            if (h.OnGUI) GuiDrawers.Add(b);
            if (!b.Started) startQueue.Add(b);
        }
        Guard(c, "OnEnable", static c => c.HandleEnable());
    }

    public void Disable(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        if (c is Behaviour b)
        {
            // The entries stay in the lists, as a walk may be in progress. Run skips them by this
            // flag, and the next Compact drops them.
            b.Registered = false;
            Updaters.MarkDirty(); FixedUpdaters.MarkDirty(); LateUpdaters.MarkDirty(); GuiDrawers.MarkDirty();
        }
        Guard(c, "OnDisable", static c => c.HandleDisable());
    }

    /// <summary>Applies a change of active-in-hierarchy to an object and its subtree.</summary>
    public void PropagateActive(GameObject go, bool active)
    {
        if (go.IsDestroyed) return;
        // An object is active in the hierarchy only if its own flag is set as well. The caller has
        // already made sure that the parent is active when it passes true.
        bool effective = active && go.ActiveSelf;
        if (go.activeInHierarchy == effective) return;
        go.activeInHierarchy = effective;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (effective)
            {
                // Only components that have not been woken wait for the scope to end; those woken
                // earlier are enabled at once.
                if (deferDepth > 0 && !c.Awoken) pendingAwake.Add(c);
                else Activate(c);
            }
            else
            {
                Disable(c);
                // Disable alone does not stop routines, so this belongs to deactivating the object
                // and not to switching off a behaviour. Delayed calls are left pending.
                if (c is Behaviour b) runtime.Routines.StopAll(b);
            }
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child whose own flag is off is already inactive in the hierarchy, and so is its
            // subtree; neither direction changes anything there.
            if (child.ActiveSelf) PropagateActive(child, effective);
        }
    }

    /// <summary>Calls Start on behaviours enabled since the last flush.</summary>
    public void FlushStarts()
    {
        // Count is read on each pass, so behaviours enabled by a Start are started in the same
        // flush. One that is disabled before its turn is dropped, but Enable queues it again
        // because Started is still false.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.Started || !b.Live) continue;
            b.Started = true;
            Guard(b, "Start", static c => ((Behaviour)c).Start());
        }
        startQueue.Clear();
    }

    public void RunUpdate() => Run(Updaters, 0);
    public void RunFixedUpdate() => Run(FixedUpdaters, 1);
    public void RunLateUpdate() => Run(LateUpdaters, 2);
    public void RunGui() => Run(GuiDrawers, 3);

    /// <summary>
    /// Compacts only before the walk, which keeps indices steady during it. The count is then
    /// fixed: behaviours added by a callback land behind it and wait for the next walk of this
    /// list.
    /// </summary>
    void Run(BehaviourList list, int which)
    {
        list.Compact();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (!b.Registered) continue;
            // Catches behaviours enabled after the last FlushStarts, so Start still comes before
            // the first per-frame call. Start may disable the behaviour, hence the second
            // Registered check.
            if (!b.Started)
            {
                b.Started = true;
                Guard(b, "Start", static c => ((Behaviour)c).Start());
                if (!b.Registered) continue;
            }
            try
            {
                switch (which)
                {
                    case 0: b.Update(); break;
                    case 1: b.FixedUpdate(); break;
                    case 2: b.LateUpdate(); break;
                    default: b.OnGUI(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{b}: {e}");
            }
        }
    }

    static void Guard(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c} {what}: {e}"); }
    }

    // ---- look-ups --------------------------------------------------------------------------

    public GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // "a/b/c" splits into head "a" and rest "b/c". If several roots are named "a", the
            // search goes on to the next one until the rest leads to an active object.
            string head = name[..slash], rest = name[(slash + 1)..];
            foreach (var go in all)
            {
                if (go.activeInHierarchy && !go.IsDestroyed && go.Transform.Parent == null && go.Name == head)
                {
                    var t = go.Transform.Find(rest);
                    if (t != null && t.GameObject.activeInHierarchy) return t.GameObject;
                }
            }

            return null;
        }
        foreach (var go in all)
            if (go.activeInHierarchy && !go.IsDestroyed && go.Name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in all)
            if (go.activeInHierarchy && !go.IsDestroyed && go.Tag == tag) return go;
        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in all)
            if (go.activeInHierarchy && !go.IsDestroyed && go.Tag == tag) list.Add(go);
        return list.ToArray();
    }

    /// <summary>
    /// Only the object's active state is tested, so a behaviour that is switched off is found too.
    /// The order is that of registration, then of the object's component list.
    /// </summary>
    public T? FindOfType<T>() where T : Component
    {
        foreach (var go in all)
        {
            if (!go.activeInHierarchy || go.IsDestroyed) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public T[] FindAllOfType<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var go in all)
        {
            if (!go.activeInHierarchy || go.IsDestroyed) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    // ---- destruction -----------------------------------------------------------------------

    public void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyQueued) return;
        // Keeps the object from being queued twice. Until the end of the frame it is not marked
        // destroyed, so it goes on running and look-ups still find it.
        go.DestroyQueued = true;
        destroyQueue.Add(go);
    }

    public void QueueDestroy(GameObject go, float delay)
    {
        if (delay <= 0f) QueueDestroy(go);
        else timedDestroys.Add((go, runtime.Clock.Time + delay));
    }

    public void QueueDestroy(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A transform goes with its object; destroy the object.");
        componentDestroyQueue.Add(c);
    }

    /// <summary>Runs the destructions due at the end of this frame.</summary>
    public void EndOfFrame()
    {
        // Walks backwards so that RemoveAt does not skip an entry. This comes first so that
        // objects whose time is up join destroyQueue and go in this same frame.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].due <= runtime.Clock.Time)
            {
                QueueDestroy(timedDestroys[i].obj);
                timedDestroys.RemoveAt(i);
            }
        }

        // Both loops read Count afresh, so requests made by callbacks are handled in the same
        // pass. A component queued while objects are being destroyed waits for the next frame, as
        // its loop is already over.
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (anyRemoved)
        {
            all.RemoveAll(static g => g.IsDestroyed);
            anyRemoved = false;
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        // A component that was never woken gets no OnDestroy. Retire comes afterwards, so
        // IsDestroyed is still false inside the callback.
        if (c.Awoken) Guard(c, "OnDestroy", static c => c.HandleDestroy());
        Retire(c);
        c.GameObject.components.Remove(c);
    }

    /// <summary>Destroys an object and its subtree at once (OnDisable, then OnDestroy).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Deactivating first delivers OnDisable throughout the subtree before the first OnDestroy.
        // Only the top object is then unlinked from its parent, since everything below it goes
        // too.
        if (go.activeInHierarchy) PropagateActive(go, false);
        DestroyTree(go);
        go.Transform.Parent?.ChildList.Remove(go.Transform);
    }

    /// <summary>
    /// Destroys depth first: the OnDestroy calls of the children come before those of the object
    /// itself.
    /// </summary>
    void DestroyTree(GameObject go)
    {
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        foreach (var c in go.components)
        {
            if (c.Awoken && !c.IsDestroyed) Guard(c, "OnDestroy", static c => c.HandleDestroy());
            Retire(c);
        }
        go.IsDestroyed = true;
        anyRemoved = true;
    }

    /// <summary>
    /// Final clean-up of a component. Unlike Disable, it also cancels delayed calls, which would
    /// otherwise outlive the behaviour.
    /// </summary>
    void Retire(Component c)
    {
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            b.Registered = false;
            Updaters.MarkDirty(); FixedUpdaters.MarkDirty(); LateUpdaters.MarkDirty(); GuiDrawers.MarkDirty();
            runtime.Routines.StopAll(b);
            runtime.DelayedCalls.Cancel(b, null);
        }
    }

    /// <summary>Destroys every object that does not survive scene loads.</summary>
    public void DestroySceneObjects()
    {
        // Collected first because callbacks run by DestroyNow may create objects, and adding to
        // the list would break its enumeration. Only roots are tested: a child shares the fate of
        // its root, whatever its own KeepOnLoad says.
        var roots = new List<GameObject>();
        foreach (var go in all)
            if (!go.IsDestroyed && go.Transform.Parent == null && !go.KeepOnLoad) roots.Add(go);
        foreach (var go in roots) DestroyNow(go);
        destroyQueue.Clear();
        timedDestroys.Clear();
        all.RemoveAll(static g => g.IsDestroyed);
        anyRemoved = false;
    }

    // ---- instantiation ---------------------------------------------------------------------

    public GameObject Instantiate(GameObject template, Transform? parent, (System.Numerics.Vector3 pos, System.Numerics.Quaternion rot)? placement)
    {
        // Maps template objects, transforms and components to their copies, by identity, so an
        // overridden Equals cannot mix up two of them.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<Component>();
        GameObject root;
        // No Awake in the copy runs before its references are remapped, its placement is set and
        // its components are attached. Inside an outer scope, waking waits for that one to end.
        using (DeferAwake())
        {
            root = CloneTree(template, parent, map, clones, template.Name + "(Clone)");
            foreach (var c in clones) Remap(c, map);
            if (placement is { } p) root.Transform.SetPositionAndRotation(p.pos, p.rot);
            AttachAll(root, template, map);
        }
        return root;
    }

    GameObject CloneTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<Component> clones, string name)
    {
        var go = new GameObject(name, runtime) { Tag = src.Tag };
        go.SetActiveSelfRaw(src.ActiveSelf);
        // Set directly because no component is attached yet that would need a callback. An active
        // template under an inactive parent gives a copy with ActiveSelf true and
        // ActiveInHierarchy false, which wakes when the parent is activated.
        go.activeInHierarchy = src.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        go.Transform.CopyLocalFrom(src.Transform);
        if (parent != null) parent.AddChildRaw(go.Transform);
        map[src] = go;
        map[src.Transform] = go.Transform;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = c.CloneShallow();
            map[c] = copy;
            clones.Add(copy);
        }
        foreach (var child in src.Transform.ChildList)
            CloneTree(child.GameObject, go.Transform, map, clones, child.GameObject.Name);
        return go;
    }

    /// <summary>
    /// Walks copy and template side by side, pairing children by index, so both must hold them in
    /// the same order. The skip test must match the one in CloneTree, or the map has no entry for
    /// the component.
    /// </summary>
    void AttachAll(GameObject dst, GameObject src, Dictionary<object, object> map)
    {
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            dst.AddComponent((Component)map[c]);
        }
        for (int i = 0; i < src.Transform.ChildList.Count; i++)
            AttachAll(dst.Transform.ChildList[i].GameObject, src.Transform.ChildList[i].GameObject, map);
    }

    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Lists the fields Remap has to look at. It climbs the base types because reflection does not
    /// return a base class's private fields from the derived type, and stops at Component, whose
    /// owner CloneShallow handles. Structs, strings and delegates are left out, so references
    /// inside a struct or a delegate stay as copied.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!fi.FieldType.IsValueType && fi.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(fi.FieldType))
                        list.Add(fi);
                }
            }

            f = list.ToArray();
            FieldCache[type] = f;
            return f;
        }
    }

    /// <summary>
    /// A shallow copy still shares its references with the template. A field that points at a
    /// copied object is redirected to the copy; one that points outside the tree stays. Arrays and
    /// lists are duplicated one level deep, so [child, outsider] becomes [copy of child, outsider].
    /// Other reference types, such as dictionaries, remain shared.
    /// </summary>
    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped))
            {
                f.SetValue(c, mapped);
            }
            else if (value is Array arr)
            {
                // Duplicated even if no element is remapped, so that writing to the copy's array
                // leaves the template's alone.
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }
}
