using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>
/// How one part of a model moves in a clip: a rotation and an offset from its rest pose as
/// functions of the clip's phase (0..1). The part is found by its path below the animated object.
/// </summary>
public sealed class BoneTrack(string path, Func<float, Quaternion>? rotation, Func<float, Vector3>? offset = null)
{
    public string Path { get; } = path;
    public Func<float, Quaternion>? Rotation { get; } = rotation;
    public Func<float, Vector3>? Offset { get; } = offset;

    /// <summary>A swing about a local axis: <paramref name="degrees"/> × sin(2π(phase + <paramref name="phaseShift"/>)).</summary>
    public static BoneTrack Swing(string path, Vector3 axis, float degrees, float phaseShift = 0f) =>
        new(path, t => Quaternion.CreateFromAxisAngle(axis, degrees * Mathf.Deg2Rad * MathF.Sin(MathF.Tau * (t + phaseShift))));

    /// <summary>A bob along a local direction: |sin| shaped, twice per cycle.</summary>
    public static BoneTrack Bob(string path, Vector3 direction, float amount) =>
        new(path, null, t => direction * amount * MathF.Abs(MathF.Sin(MathF.Tau * t)));

    /// <summary>A pose reached and left once over the clip (0 → full → 0), for one-off moves.</summary>
    public static BoneTrack Pulse(string path, Vector3 axis, float degrees, Vector3 lift = default) =>
        new(path, t => Quaternion.CreateFromAxisAngle(axis, degrees * Mathf.Deg2Rad * MathF.Sin(MathF.PI * t)),
            lift == default ? null : t => lift * MathF.Sin(MathF.PI * t));
}
