using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Kit;

/// <summary>A built truck: its controller and the parts the game and the scenes reach.</summary>
public sealed record Truck(GameObject Root, TruckController Controller, Rigidbody Body, TruckParts Parts, Material Paint, TruckAudio Audio)
{
    /// <summary>The middle of the bed floor's top on the drawn truck.</summary>
    public Transform Bed => Parts.Bed;

    /// <summary>Slot behind the tailgate where the game places the loading zone's trigger (see <see cref="TruckLayout.LoadingZoneSize"/>); what it attaches there walks into the bed (<see cref="BedLoader"/>) and rides on here.</summary>
    public Transform LoadingZone => Parts.LoadingZone;

    /// <summary>The same place on the drawn truck, for drawn extras at the back (a ramp, a lowered tailgate).</summary>
    public Transform Rear => Parts.Rear;
}

/// <summary>Assembles the livestock truck: body, colliders, model and controller.</summary>
public static class TruckBuilder
{
    /// <summary>Mass of the truck in kilograms.</summary>
    public const float Mass = 3200f;

    /// <summary>Centre of mass in the truck's space.</summary>
    public static readonly Vector3 CenterOfMass = new(0f, 0.85f, 0.15f);

    /// <summary>
    /// Builds a truck standing on the ground at <paramref name="position"/>; <paramref name="paint"/>
    /// is the shared body paint (orange when none is given).
    /// </summary>
    public static Truck Build(string name, Vector3 position, Quaternion rotation, Material? paint = null, Transform? parent = null)
    {
        paint ??= TruckPaint.CreateOrange();
        var root = new GameObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        // lower than the boxes' own centre: a laden truck sits low and should not tip in bends
        body.CenterOfMass = CenterOfMass;
        foreach (var (center, size) in TruckLayout.Colliders)
        {
            var box = root.AddComponent<BoxCollider>();
            box.Center = center;
            box.Size = size;
        }

        var parts = TruckModel.Build(root.Transform, paint);
        var anchors = TruckLayout.WheelAnchors;
        var wheels = new TruckWheel[anchors.Length];
        for (int i = 0; i < anchors.Length; i++)
            wheels[i] = new TruckWheel(anchors[i], steers: i < 2, driven: i >= 2) { Pivot = parts.WheelPivots[i], Spin = parts.WheelSpins[i] };

        var controller = root.AddComponent<TruckController>();
        controller.Body = body;
        controller.Wheels = wheels;
        controller.Visual = parts.Model;
        // on the drawn truck, which moves every frame, so the shadow keeps up with it
        parts.Model.GameObject.AddComponent<BlobShadow>().Size = new Vector2(3.8f, 10f);
        parts.LoadingZone.GameObject.AddComponent<BedLoader>().Truck = controller;

        var audio = root.AddComponent<TruckAudio>();
        audio.Truck = controller;
        audio.Engine = new GameObject("EngineSound", root.Transform).AddComponent<AudioSource>();
        audio.Engine.Clip = GameSounds.EngineHum;
        audio.Tyres = new GameObject("TyreSound", root.Transform).AddComponent<AudioSource>();
        audio.Tyres.Clip = GameSounds.Tyres;
        audio.Bumps = new GameObject("BumpSound", root.Transform).AddComponent<AudioSource>();
        return new Truck(root, controller, body, parts, paint, audio);
    }
}
