using System.Numerics;
using System.Runtime.InteropServices;

namespace Barnhaul.Engine;

/// <summary>
/// Bool parameters that drive bound parts between two poses (a cage door's "doorOpen", say):
/// when a parameter changes, its parts move to the matching pose over the bound time.
/// </summary>
public sealed class Animator : Behaviour
{
    struct Binding(string parameter, Quaternion offRot, Quaternion onRot, Vector3 offPos, Vector3 onPos, float seconds)
    {
        public readonly string Parameter = parameter;
        public readonly Quaternion OffRot = offRot, OnRot = onRot;
        public readonly Vector3 OffPos = offPos, OnPos = onPos;
        public readonly float Seconds = seconds;
        public float T;
    }

    Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly List<Binding> bindings = new(2);

    // parts[i] is moved by bindings[i]; kept apart so that a copy's list points at the copy's own parts
    readonly List<Transform> parts = new(2);

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Moves <paramref name="part"/> from its current local pose to <paramref name="onRotation"/> (and offset) while <paramref name="parameter"/> is true.</summary>
    public void BindBool(string parameter, Transform part, Quaternion onRotation, Vector3 onOffset = default, float seconds = 0.8f)
    {
        bindings.Add(new Binding(parameter, part.LocalRotation, onRotation, part.LocalPosition, part.LocalPosition + onOffset, MathF.Max(0.01f, seconds)));
        parts.Add(part);
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        var all = CollectionsMarshal.AsSpan(bindings);
        for (int i = 0; i < all.Length; i++)
        {
            ref var b = ref all[i];
            float target = GetBool(b.Parameter) ? 1f : 0f;
            if (b.T == target) continue;
            b.T = Mathf.MoveTowards(b.T, target, dt / b.Seconds);
            float e = b.T * b.T * (3f - 2f * b.T);
            parts[i].LocalRotation = Quaternion.Slerp(b.OffRot, b.OnRot, e);
            parts[i].LocalPosition = Vector3.Lerp(b.OffPos, b.OnPos, e);
        }
    }

    // a copy starts with the template's parameters but sets its own from then on
    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
    }
}
