/*
 * Sets up the world the truck tests share: a headless host, a ground box and one built truck, with
 * short ways to read its motion and to drive it for a time.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Kit.Tests.Vehicles;

/// <summary>A truck on a large flat ground in a headless game.</summary>
public sealed class DriveFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Truck Truck;

    public DriveFixture(Vector3? start = null, float headingDegrees = 0f)
    {
        using (Host.Runtime.DeferAwake())
        {
            var ground = new GameObject("Ground");
            var box = ground.AddComponent<BoxCollider>();
            // Half the box's 1 m height below zero puts the ground's surface at Y = 0.
            box.Center = new Vector3(0f, -0.5f, 0f);
            box.Size = new Vector3(2000f, 1f, 2000f);
            Truck = TruckBuilder.Build("Truck", start ?? Vector3.Zero, Mathf.Euler(0f, headingDegrees, 0f));
        }
    }

    public TruckController Controller => Truck.Controller;
    public Vector3 Position => Truck.Root.Transform.Position;

    /// <summary>Heading in degrees, positive to the right of +Z.</summary>
    public float Heading
    {
        get
        {
            var f = Truck.Root.Transform.Forward;
            // Forward (1, 0, 0) gives 90 and (-1, 0, 0) gives -90; the value wraps at ±180.
            return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        }
    }

    public float Speed => Truck.Body.Velocity.Length();

    public void Drive(DriveInput input, double seconds)
    {
        // The input stays set after the call returns, until something replaces it.
        Controller.Input = input;
        Host.Seconds(seconds);
    }

    public void Dispose() => Host.Dispose();
}
