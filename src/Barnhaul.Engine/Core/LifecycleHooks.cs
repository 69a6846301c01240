/*
 * Finds by reflection which per-frame methods a behaviour type overrides and caches the answer, so
 * ObjectRegistry.Enable can list a behaviour only where it has something to run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Barnhaul.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type.</summary>
internal sealed class LifecycleHooks
{
    static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public readonly bool Update, FixedUpdate, LateUpdate, OnGUI;

    LifecycleHooks(Type type)
    {
        Update = Overrides(type, nameof(Behaviour.Update));
        FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        OnGUI = Overrides(type, nameof(Behaviour.OnGUI));
    }

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, t => new LifecycleHooks(t));

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        // A method not overridden is still declared by Behaviour; an override in a class between
        // Behaviour and the type counts as well.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
