using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// Bool parameters that drive bound parts between two poses (a cage door's "doorOpen", say):
/// when a parameter changes, its parts move to the matching pose over the bound time.
/// </summary>
public sealed class Animator : Behaviour
{
    sealed class Binding(string parameter, Transform part, Quaternion offRot, Quaternion onRot, Vector3 offPos, Vector3 onPos, float seconds)
    {
        public readonly string Parameter = parameter;
        public readonly Transform Part = part;
        public readonly Quaternion OffRot = offRot, OnRot = onRot;
        public readonly Vector3 OffPos = offPos, OnPos = onPos;
        public readonly float Seconds = seconds;
        public float T;
    }

    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly List<Binding> bindings = new(2);

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Moves <paramref name="part"/> from its current local pose to <paramref name="onRotation"/> (and offset) while <paramref name="parameter"/> is true.</summary>
    public void BindBool(string parameter, Transform part, Quaternion onRotation, Vector3 onOffset = default, float seconds = 0.8f)
    {
        bindings.Add(new Binding(parameter, part, part.LocalRotation, onRotation, part.LocalPosition, part.LocalPosition + onOffset, MathF.Max(0.01f, seconds)));
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        foreach (var b in bindings)
        {
            float target = GetBool(b.Parameter) ? 1f : 0f;
            if (b.T == target) continue;
            b.T = Mathf.MoveTowards(b.T, target, dt / b.Seconds);
            float e = b.T * b.T * (3f - 2f * b.T);
            b.Part.LocalRotation = Quaternion.Slerp(b.OffRot, b.OnRot, e);
            b.Part.LocalPosition = Vector3.Lerp(b.OffPos, b.OnPos, e);
        }
    }
}
