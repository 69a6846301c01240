using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The guide arrow: turns every frame to face the destination the missions and zones set.</summary>
public class ArrowTarget : Behaviour
{
    public static ArrowTarget? instance_;

    public Transform? _target;

    public override void Start() => instance_ = this;

    // A destroyed level must not stay reachable through the class-wide reference.
    public override void OnDestroy()
    {
        if (instance_ == this) instance_ = null;
    }

    // Late in the frame, so a target moved during this frame's updates is faced in the same frame.
    public override void LateUpdate()
    {
        if (_target != null) Transform.LookAt(_target.Position, Vector3.UnitY);
    }
}
