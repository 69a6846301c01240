using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>The parts of the flying helicopter that a set-up, the HUD and a bot work with.</summary>
public sealed class Helicopter
{
    /// <summary>The body, tagged "Player", with the flight components.</summary>
    public required GameObject Root { get; init; }
    public required Rigidbody Body { get; init; }
    public required HelicopterController Controller { get; init; }
    public required ControlPanel Panel { get; init; }
    public required HelicopterInput Input { get; init; }

    /// <summary>Where a set-up hangs its carried animal (tagged "pingra"): the sling point under the cabin.</summary>
    public required Transform Sling { get; init; }

    /// <summary>The guide arrow floating above the rotor.</summary>
    public required ArrowTarget Arrow { get; init; }

    public required HelicopterViews Views { get; init; }

    /// <summary>Puts the helicopter on its skids at a place, facing <paramref name="yaw"/> degrees, and the chase camera behind it.</summary>
    public void Place(System.Numerics.Vector3 at, float yaw)
    {
        Root.Transform.SetPositionAndRotation(at, Mathf.Euler(0f, yaw, 0f));
        Body.Velocity = default;
        Body.AngularVelocity = default;
        Views.Snap();
    }
}
