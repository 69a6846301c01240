using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game;

/// <summary>
/// The sensor in front of a traffic vehicle: the vehicle (the sensor's parent) stops while the
/// player or other traffic is in front of it, and is kept upright every frame.
/// </summary>
public sealed class trafficcontrold : Behaviour
{
    public WheelSpinner[] _tires = [];

    WaypointFollower? Follower => Transform.Parent?.GameObject.GetComponent<WaypointFollower>();

    static bool Blocks(Collider other) => other.GameObject.Tag is TriggerZone.PlayerTag or playerscript.TrafficTag;

    public override void OnTriggerStay(Collider other)
    {
        if (!Blocks(other)) return;
        SetTires(false);
        Follower?.Pause();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!Blocks(other)) return;
        Follower?.Resume();
        SetTires(true);
    }

    public override void Update()
    {
        var vehicle = Transform.Parent;
        if (vehicle == null) return;
        var forward = vehicle.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) return;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        vehicle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    void SetTires(bool on)
    {
        foreach (var tire in _tires)
            if (tire != null) tire.Enabled = on;
    }
}
