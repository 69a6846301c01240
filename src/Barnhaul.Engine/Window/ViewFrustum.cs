using System.Numerics;

namespace Barnhaul.Engine;

/// <summary>A camera's view volume in its own space (+Z forward), for skipping what it cannot see.</summary>
readonly struct ViewFrustum
{
    readonly Matrix4x4 view;
    readonly float near, far, cosX, sinX, cosY, sinY;

    public ViewFrustum(Matrix4x4 view, float fieldOfView, float aspect, float near, float far)
    {
        this.view = view;
        this.near = near;
        this.far = far;
        float halfY = fieldOfView * Mathf.Deg2Rad * 0.5f;
        float halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        (sinX, cosX) = MathF.SinCos(halfX);
        (sinY, cosY) = MathF.SinCos(halfY);
    }

    /// <summary>Whether a sphere may be in view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, view);
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if (MathF.Abs(p.X) * cosX - p.Z * sinX > radius) return false;
        return MathF.Abs(p.Y) * cosY - p.Z * sinY <= radius;
    }
}
