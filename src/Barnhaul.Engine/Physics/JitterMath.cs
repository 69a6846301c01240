using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnhaul.Engine;

/// <summary>Conversions between the engine's maths types and Jitter's.</summary>
internal static class JitterMath
{
    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix as Jitter's column-vector matrix.</summary>
    public static JMatrix Linear(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>A transform's local placement (scale, rotation, translation) as a row-vector matrix.</summary>
    public static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <summary>World-space inverse inertia applied to a vector, from the body-space inverse inertia.</summary>
    public static Vector3 ApplyInverseInertia(in JSymmetricMatrix localInverse, Quaternion orientation, Vector3 v)
    {
        var local = Vector3.Transform(v, Quaternion.Conjugate(orientation));
        var m = localInverse;
        var r = new Vector3(
            m.M11 * local.X + m.M12 * local.Y + m.M13 * local.Z,
            m.M12 * local.X + m.M22 * local.Y + m.M23 * local.Z,
            m.M13 * local.X + m.M23 * local.Y + m.M33 * local.Z);
        return Vector3.Transform(r, orientation);
    }

    /// <summary>
    /// Puts a body at a place and orientation with one update of its bounds: Jitter's own setters
    /// each re-insert the body's shapes in the broad phase.
    /// </summary>
    public static void Teleport(RigidBody body, JVector position, JQuaternion orientation)
    {
        body.Data.Orientation = orientation;
        body.Position = position;
    }

    /// <summary>
    /// Puts a body that moves (kinematic, or dynamic free to turn) at a place and orientation as
    /// <see cref="Teleport"/> does, but leaves the broad phase alone where each shape's new bounds
    /// still lie in its slot of the tree: a slot is grown beyond its shape, so a small correction
    /// (traffic kept upright each frame, the helicopter's tilt set each step) would otherwise re-sort
    /// the body's shapes for nothing. The step's own broad-phase update sorts them when they move on.
    /// </summary>
    public static void TeleportMoving(RigidBody body, JVector position, JQuaternion orientation)
    {
        bool dynamic = body.MotionType == MotionType.Dynamic;
        // Jitter's own setters also turn a dynamic body's inverse inertia into world axes; done here
        // the same way, which needs no locked rotation axes
        if (body.MotionType == MotionType.Static || (dynamic && (body.AllowedMotion & MotionAxes.Angular) != MotionAxes.Angular))
        {
            Teleport(body, position, orientation);
            return;
        }
        ref var data = ref body.Data;
        data.Orientation = orientation;
        data.Position = position;
        if (dynamic) JSymmetricMatrix.Transform(body.InverseInertia, JMatrix.CreateFromQuaternion(orientation), out data.InverseInertiaWorld);
        body.ClearContactCache();
        var tree = body.World.DynamicTree;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            shape.UpdateWorldBoundingBox();
            if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
        body.SetActivationState(true);
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
