using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>Keeps its object over the camera that draws now (weather that surrounds the viewer).</summary>
public sealed class FollowActiveCamera : Behaviour
{
    public Vector3 Offset;

    public override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam != null) Transform.Position = cam.Transform.Position + Offset;
    }
}
