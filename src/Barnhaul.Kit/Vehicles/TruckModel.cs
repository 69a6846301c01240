using System.Numerics;
using Barnhaul.Engine;
using static Barnhaul.Kit.ModelParts;

namespace Barnhaul.Kit;

/// <summary>
/// The visual parts of a built truck that move or that the game reaches. <see cref="Model"/> and
/// what hangs below it (the bed and <see cref="Rear"/> included) are drawn a little ahead of the body
/// between fixed steps, so they take drawn things only; <see cref="LoadingZone"/>, at the same place
/// as <see cref="Rear"/>, stays on the body, for the loading zone's trigger.
/// </summary>
public sealed record TruckParts(Transform Model, Transform[] WheelPivots, Transform[] WheelSpins, Transform Bed, Transform Rear, Transform LoadingZone, GameObject Tailgate);

/// <summary>Builds the low-poly livestock truck: cab-over cab in the paint, wooden bed with rails, six wheels; the rigid body in a few meshes.</summary>
public static class TruckModel
{
    public static TruckParts Build(Transform root, Material paint)
    {
        var dark = new Material("Truck Chassis", Color.Rgb(43, 43, 46));
        var wood = new Material("Truck Wood", Color.Rgb(154, 107, 63));
        var glass = new Material("Truck Glass", Color.Rgb(58, 78, 94));
        var tyre = new Material("Truck Tyre", Color.Rgb(30, 30, 30));
        var metal = new Material("Truck Metal", Color.Rgb(176, 176, 176));
        var lamp = new Material("Truck Lamp", Color.Rgb(255, 244, 200)) { Emission = Color.Rgb(120, 110, 70) };
        var rear = new Material("Truck Rear Lamp", Color.Rgb(200, 30, 30)) { Emission = Color.Rgb(90, 10, 10) };

        var model = Empty(root, "Model", Vector3.Zero).Transform;
        var body = new RigidParts("truck body");

        // chassis
        body.Box(new(-0.5f, 0.88f, -0.05f), new(0.22f, 0.25f, 7.7f), dark);
        body.Box(new(0.5f, 0.88f, -0.05f), new(0.22f, 0.25f, 7.7f), dark);
        body.Box(new(0f, 0.85f, 3.98f), new(2.5f, 0.32f, 0.18f), metal);
        body.Box(new(-1.0f, 0.95f, 0.9f), new(0.5f, 0.5f, 1.0f), metal);
        body.Shape(Meshes.CylinderWith(8), new(1.12f, 2.2f, 1.72f), new(0.14f, 2.4f, 0.14f), Quaternion.Identity, metal);

        // cab
        body.Box(new(0f, 2.05f, 2.92f), new(2.5f, 2.0f, 2.06f), paint);
        body.Box(new(0f, 3.12f, 2.8f), new(2.3f, 0.14f, 1.7f), paint);
        body.Box(new(0f, 2.5f, 3.96f), new(2.2f, 0.75f, 0.04f), glass);
        body.Box(new(-1.26f, 2.5f, 3.2f), new(0.04f, 0.7f, 1.1f), glass);
        body.Box(new(1.26f, 2.5f, 3.2f), new(0.04f, 0.7f, 1.1f), glass);
        body.Box(new(0f, 1.45f, 3.96f), new(1.3f, 0.5f, 0.05f), dark);
        body.Box(new(-0.95f, 1.35f, 3.97f), new(0.38f, 0.22f, 0.05f), lamp);
        body.Box(new(0.95f, 1.35f, 3.97f), new(0.38f, 0.22f, 0.05f), lamp);
        body.Box(new(0f, 0.95f, 2.4f), new(2.6f, 0.08f, 0.5f), dark);

        // bed: floor, corner posts, side and front slats
        float zBack = TruckLayout.BedCenter.Z - TruckLayout.BedLength / 2f, zFront = TruckLayout.BedCenter.Z + TruckLayout.BedLength / 2f;
        float floorTop = TruckLayout.BedCenter.Y, railTop = floorTop + TruckLayout.BedRailHeight;
        body.Box(new(0f, floorTop - 0.1f, TruckLayout.BedCenter.Z), new(2.5f, 0.2f, TruckLayout.BedLength), wood);
        float side = TruckLayout.Width / 2f - 0.06f;
        for (int i = 0; i <= 4; i++)
        {
            float z = zBack + 0.06f + i * (TruckLayout.BedLength - 0.12f) / 4f;
            body.Box(new(-side, (floorTop + railTop) / 2f, z), new(0.12f, TruckLayout.BedRailHeight, 0.12f), paint);
            body.Box(new(side, (floorTop + railTop) / 2f, z), new(0.12f, TruckLayout.BedRailHeight, 0.12f), paint);
        }
        for (int k = 0; k < 3; k++)
        {
            float y = floorTop + 0.32f + k * 0.42f;
            body.Box(new(-side, y, TruckLayout.BedCenter.Z), new(0.06f, 0.18f, TruckLayout.BedLength), wood);
            body.Box(new(side, y, TruckLayout.BedCenter.Z), new(0.06f, 0.18f, TruckLayout.BedLength), wood);
            body.Box(new(0f, y, zFront - 0.06f), new(2.4f, 0.18f, 0.06f), wood);
        }
        var tailgate = Empty(model, "Tailgate", new(0f, floorTop, zBack + 0.04f));
        var gate = new RigidParts("truck tailgate");
        for (int k = 0; k < 3; k++)
            gate.Box(new(0f, 0.32f + k * 0.42f, 0f), new(2.4f, 0.18f, 0.06f), wood);
        gate.Build(tailgate.Transform);
        body.Box(new(-1.0f, 0.9f, -3.99f), new(0.3f, 0.16f, 0.05f), rear);
        body.Box(new(1.0f, 0.9f, -3.99f), new(0.3f, 0.16f, 0.05f), rear);

        // wheels and mudguards
        var anchors = TruckLayout.WheelAnchors;
        var pivots = new Transform[anchors.Length];
        var spins = new Transform[anchors.Length];
        for (int i = 0; i < anchors.Length; i++)
        {
            bool right = anchors[i].X > 0f;
            var rest = new Vector3(anchors[i].X, TruckLayout.WheelRadius, anchors[i].Z);
            (pivots[i], spins[i]) = Wheel(model, "Wheel" + i, rest, TruckLayout.WheelRadius, TruckLayout.WheelWidth, tyre, metal, right);
            body.Box(new(anchors[i].X, 1.12f, anchors[i].Z), new(TruckLayout.WheelWidth + 0.1f, 0.06f, 1.2f), dark);
        }

        // the paint is recoloured in place when the player picks another
        body.Build(model, paint);
        var bed = Empty(model, "Bed", TruckLayout.BedCenter).Transform;
        var rearSlot = Empty(model, "Rear", TruckLayout.LoadingZoneCenter).Transform;
        var zone = Empty(root, "LoadingZone", TruckLayout.LoadingZoneCenter).Transform;
        return new TruckParts(model, pivots, spins, bed, rearSlot, zone, tailgate);
    }
}
