using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Tips the guide arrow's drawn shape towards the chase camera behind the truck: the level heading
/// the arrow holds is raised the more it points away from the camera and lowered the more it points
/// back, so ahead reads as up the screen, to the side as sideways and back as down.
/// </summary>
public sealed class GuideArrowTilt : Behaviour
{
    /// <summary>How far the arrow's plane leans towards the camera, degrees.</summary>
    public float Lean = 40f;

    public override void LateUpdate()
    {
        var arrow = Transform.Parent;
        var truck = arrow?.Parent;
        if (arrow == null || truck == null) return;
        var heading = arrow.Rotation;
        var truckRotation = truck.Rotation;
        // the lean is about the truck's own right axis, which is the camera's
        var lean = truckRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Lean * Mathf.Deg2Rad) * Quaternion.Conjugate(truckRotation);
        Transform.LocalRotation = Quaternion.Conjugate(heading) * lean * heading;
    }
}
