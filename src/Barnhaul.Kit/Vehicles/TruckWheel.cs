using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>One ray-cast wheel of a truck: where its strut is fixed, what it does, and what it touched last step.</summary>
public sealed class TruckWheel
{
    public TruckWheel(Vector3 anchor, bool steers, bool driven)
    {
        Anchor = anchor;
        Steers = steers;
        Driven = driven;
    }

    /// <summary>Top of the strut in the truck's space; the wheel hangs below it.</summary>
    public Vector3 Anchor { get; }
    public bool Steers { get; }
    public bool Driven { get; }

    /// <summary>The visual steering pivot and spinning part (null for a wheel without a model).</summary>
    public Transform? Pivot { get; set; }
    public Transform? Spin { get; set; }

    public bool Grounded { get; internal set; }

    /// <summary>How far the spring is pushed in, in metres (0 with the wheel hanging free).</summary>
    public float Compression { get; internal set; }

    /// <summary>Length of the strut from the anchor to the wheel's centre.</summary>
    public float SpringLength { get; internal set; }

    /// <summary>Force pressing the tyre on the ground, in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>Sideways speed of the tyre over the ground (m/s); large values mean a slide.</summary>
    public float SideSlip { get; internal set; }

    /// <summary>Rolling angle in degrees, for the model.</summary>
    public float SpinAngle { get; internal set; }

    internal float RollRate;
    internal Vector3 ContactPoint, ContactNormal, StrutPoint;
}
