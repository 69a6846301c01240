using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Keeps the guide arrow's model level, turned only about the vertical to where the guide arrow
/// points: seen from above or behind, an arrow dipping toward a spot far below reads the wrong way.
/// </summary>
public sealed class HelicopterArrowLevel : Behaviour
{
    public Transform? Pointer;

    public override void LateUpdate()
    {
        if (Pointer == null) return;
        var forward = Pointer.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-6f) Transform.Rotation = Mathf.LookRotation(forward, Vector3.UnitY);
    }
}
