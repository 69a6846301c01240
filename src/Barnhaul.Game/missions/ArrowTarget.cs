using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The guide arrow: turns every frame to face the destination the missions and zones set, as a
/// heading in the ground plane, so a target at ground level far below the arrow reads as "that way"
/// and never tips the arrow up or down.
/// </summary>
public class ArrowTarget : Behaviour
{
    public static ArrowTarget? instance_ { get => RunState.Current.ArrowTarget; set => RunState.Current.ArrowTarget = value; }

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
        if (_target == null) return;
        var at = Transform.Position;
        var level = _target.Position with { Y = at.Y };
        // straight above or below gives no heading: keep the last one
        if (Vector3.DistanceSquared(level, at) > 1e-6f) Transform.LookAt(level, Vector3.UnitY);
    }
}
