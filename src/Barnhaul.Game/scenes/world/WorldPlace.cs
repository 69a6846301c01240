using System.Numerics;

namespace Barnhaul.Game;

/// <summary>What a named point of the map is.</summary>
public enum PlaceKind { Place, Junction, Spot, HeliPickup, HeliPod }

/// <summary>
/// A named point of the world map. <see cref="Yaw"/> (degrees, 0 faces +Z) is the way a vehicle
/// parked there faces. Spots belong to a place ("farm.parking") and mark where level objects go.
/// </summary>
public sealed record WorldPlace(string Name, PlaceKind Kind, float X, float Z, float Yaw = 0f)
{
    public Vector3 Position => new(X, 0f, Z);
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);
}
