using System.Collections;
using System.Reflection;

namespace Barnhaul.Engine;

/// <summary>
/// A scripted component with an enabled flag. The frame calls these methods in this order
/// (see <see cref="Runtime.Tick"/>):
/// <list type="number">
/// <item>Awake — once, when the behaviour first lives on an active object (scene builds defer it until the build ends).</item>
/// <item>OnEnable — each time it becomes active and enabled.</item>
/// <item>Start — once, before its first FixedUpdate or Update.</item>
/// <item>FixedUpdate — each fixed step, before the physics step; then trigger and collision callbacks.</item>
/// <item>Update — each frame; then due routines and delayed calls.</item>
/// <item>LateUpdate — each frame after routines; then cameras render.</item>
/// <item>OnGUI — each drawn frame after rendering.</item>
/// <item>OnDisable — each time it stops being active and enabled; OnDestroy — once, at the end of the frame of a Destroy.</item>
/// </list>
/// Trigger and collision callbacks reach every behaviour of the object, disabled ones too.
/// Deactivating the object stops its routines; delayed calls go on until cancelled.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    Dictionary<string, Action>? actions;
    Dictionary<string, Func<IEnumerator>>? routineMethods;

    internal bool Started;
    internal bool Registered;
    internal LifecycleHooks Hooks = null!;

    /// <summary>Whether the behaviour runs its per-frame methods.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) Runtime.Current.Objects.Enable(this);
            else Runtime.Current.Objects.Disable(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override bool WantsActive => enabled;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnGUI() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    internal override void HandleAwake() => Awake();
    internal override void HandleEnable() => OnEnable();
    internal override void HandleDisable() => OnDisable();
    internal override void HandleDestroy() => OnDestroy();

    internal override void ResetCloneState()
    {
        actions = null;
        routineMethods = null;
        Started = false;
        Registered = false;
    }

    // ---- routines -------------------------------------------------------------------------

    /// <summary>Starts a step-wise routine; it runs to its first yield at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this name; only such routines stop by name.</summary>
    public Routine StartCoroutine(string methodName)
    {
        var method = ResolveRoutine(methodName);
        return method == null ? Routine.Finished : Runtime.Current.Routines.Start(this, method(), methodName);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null) Runtime.Current.Routines.Stop(routine);
    }

    public void StopCoroutine(string methodName) => Runtime.Current.Routines.StopByName(this, methodName);
    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    // ---- delayed calls --------------------------------------------------------------------

    /// <summary>Calls the method of this name after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time)
    {
        var action = ResolveAction(methodName);
        if (action != null) Runtime.Current.DelayedCalls.Add(this, methodName, action, time, -1f);
    }

    /// <summary>Calls the method after <paramref name="time"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        var action = ResolveAction(methodName);
        if (action != null) Runtime.Current.DelayedCalls.Add(this, methodName, action, time, MathF.Max(repeatRate, 0.0001f));
    }

    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking() => Runtime.Current.DelayedCalls.IsPending(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    Action? ResolveAction(string methodName)
    {
        actions ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (actions.TryGetValue(methodName, out var action)) return action;
        var method = FindMethod(methodName, typeof(void)) ?? FindMethod(methodName, null);
        if (method == null)
        {
            Log.Error($"{GetType().Name}: no method \"{methodName}\" to invoke.");
            return null;
        }
        action = method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(this)
            : () => method.Invoke(this, null);
        actions[methodName] = action;
        return action;
    }

    Func<IEnumerator>? ResolveRoutine(string methodName)
    {
        routineMethods ??= new Dictionary<string, Func<IEnumerator>>(StringComparer.Ordinal);
        if (routineMethods.TryGetValue(methodName, out var f)) return f;
        var method = FindMethod(methodName, typeof(IEnumerator));
        if (method == null)
        {
            Log.Error($"{GetType().Name}: no routine \"{methodName}\" to start.");
            return null;
        }
        f = method.CreateDelegate<Func<IEnumerator>>(this);
        routineMethods[methodName] = f;
        return f;
    }

    MethodInfo? FindMethod(string name, Type? returnType)
    {
        for (var t = GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, AnyInstance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && (returnType == null || m.ReturnType == returnType)) return m;
        }
        return null;
    }
}
