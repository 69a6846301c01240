using System.Numerics;

namespace Barnhaul.Kit;

/// <summary>
/// Measures of the truck in its own space: the origin lies on the ground below the truck's middle
/// when it stands at rest, +Z forward. About 8 m long with a 5.2 m livestock bed behind the cab.
/// </summary>
public static class TruckLayout
{
    public const float Length = 8f;
    public const float Width = 2.5f;
    public const float WheelRadius = 0.5f;
    public const float WheelWidth = 0.42f;
    public const float Track = 2.1f;

    /// <summary>Where each suspension strut is fixed (the top of its travel): front pair, then two rear pairs.</summary>
    public static readonly Vector3[] WheelAnchors =
    [
        new(-Track / 2f, 0.77f, 2.95f), new(Track / 2f, 0.77f, 2.95f),
        new(-Track / 2f, 0.77f, -1.75f), new(Track / 2f, 0.77f, -1.75f),
        new(-Track / 2f, 0.77f, -2.95f), new(Track / 2f, 0.77f, -2.95f),
    ];

    /// <summary>Top face of the bed floor, middle of the bed: where riding animals stand.</summary>
    public static readonly Vector3 BedCenter = new(0f, 1.25f, -1.35f);
    public const float BedLength = 5.2f;
    public const float BedRailHeight = 1.25f;

    /// <summary>Where riders stand on the bed floor, foremost first (two animals fit nose to tail).</summary>
    public static readonly Vector3[] BedStalls = [new(0f, 1.25f, -0.05f), new(0f, 1.25f, -2.65f)];

    /// <summary>Behind the tailgate at ground level: where an animal walks to board.</summary>
    public static readonly Vector3 LoadingZoneCenter = new(0f, 1.0f, -5.0f);
    public static readonly Vector3 LoadingZoneSize = new(2.6f, 2.0f, 2.0f);

    /// <summary>Solid parts as boxes (centre, size): chassis with bed floor, and the cab.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] Colliders =
    [
        (new(0f, 1.05f, 0f), new(Width, 0.5f, Length)),
        (new(0f, 2.15f, 2.92f), new(Width, 1.8f, 2.1f)),
    ];
}
