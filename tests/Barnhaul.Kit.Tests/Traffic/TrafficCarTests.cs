/*
 * Runs cars from TrafficCarBuilder round a rectangular loop in a DriveFixture, once on a free road
 * and once with the truck in the way. The car is built inside a DeferAwake scope that closes
 * before the first frame runs.
 */
using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;
using Barnhaul.Kit.Tests.Vehicles;

namespace Barnhaul.Kit.Tests.Traffic;

public sealed class TrafficCarTests
{
    /// <summary>
    /// Sits on the truck's root and keeps the objects that collided with it, in order, so the test
    /// can ask what hit first.
    /// </summary>
    sealed class CrashLog : Behaviour
    {
        public readonly List<GameObject> Hits = new();
        public override void OnCollisionEnter(Collision collision) => Hits.Add(collision.GameObject);
    }

    static readonly Vector3[] Loop = [new(-30, 0, 20), new(30, 0, 20), new(30, 0, 60), new(-30, 0, 60)];

    [Fact]
    public void Drives_its_loop_on_the_ground_with_the_wheels_turning()
    {
        using var f = new DriveFixture();
        TrafficCar car;
        using (f.Host.Runtime.DeferAwake())
            car = TrafficCarBuilder.Build("Car", Color.Rgb(40, 90, 200), Loop, 10f);
        f.Host.Seconds(3);
        var p = car.Root.Transform.Position;
        // The first side runs along +X at z = 20 from x = -30, so x must have grown while z holds.
        Assert.True(p.X > -20f && MathF.Abs(p.Z - 20f) < 0.5f, $"along the first side: {p}");
        Assert.True(MathF.Abs(p.Y) < 0.01f, "keeps to the path's height");
        Assert.All(car.Wheels, w => Assert.True(w.Rate > 1000f, $"wheel turns at {w.Rate:F0}°/s"));
        Assert.False(car.Body.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("Crash", car.Body.Transform.GetChild(0).Name);
    }

    [Fact]
    public void Hits_a_truck_standing_in_its_way_and_the_truck_hears_of_the_car_body()
    {
        // The truck stands on the first side, 30 m from the car's starting corner and turned along
        // it.
        using var f = new DriveFixture(new Vector3(0f, 0f, 20f), 90f);
        var log = f.Truck.Root.AddComponent<CrashLog>();
        TrafficCar car;
        using (f.Host.Runtime.DeferAwake())
            car = TrafficCarBuilder.Build("Car", Color.Rgb(200, 200, 60), Loop, 10f);
        f.Host.Seconds(1);
        Assert.True(f.Host.Until(() => log.Hits.Count > 0, 6), "the truck felt the crash");
        Assert.Same(car.Body, log.Hits[0]);
    }
}
