/*
 * Walks an animal forward for 8 s over flat ground and checks where it ends, with and without a
 * fence rail in its way. WalkAhead takes the place of a controller: on each physics step it feeds
 * constant forward input to AnimalMotion.Step, with the body that AnimalBlocking finds. The rail's
 * near face and the distance covered on open ground set the limits.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class AnimalBlockingTests
{
    sealed class WalkAhead : Behaviour
    {
        public override void FixedUpdate() =>
            AnimalMotion.Step(new WalkInput(false, true, false, false), GetComponent<Rigidbody>(), AnimalBlocking.BodyOf(Transform), Transform, 2.2f, 90f);
    }

    [Theory]
    [InlineData(AnimalKind.Cow, true)]
    [InlineData(AnimalKind.Sheep, true)]
    [InlineData(AnimalKind.Rhino, true)]
    [InlineData(AnimalKind.Cow, false)]
    public void A_walked_animal_stops_at_a_fence_rail_and_walks_on_where_there_is_none(AnimalKind kind, bool fence)
    {
        using var host = new HeadlessHost();
        GameObject animal;
        using (host.Runtime.DeferAwake())
        {
            new GameObject("Ground").AddComponent<BoxCollider>(b => { b.Center = new Vector3(0f, -0.5f, 0f); b.Size = new Vector3(100f, 1f, 100f); });
            if (fence)
            {
                // as the world builds a fence: a static box 0.3 m thick and 1.2 m high
                var rail = new GameObject("fence");
                // Centred at 0.6 and 1.2 high, the rail stands on the ground at 0. At Z 6 and 0.3
                // thick, its near face is at 5.85, hence the upper limit of 5.86 below.
                rail.Transform.Position = new Vector3(0f, 0.6f, 6f);
                rail.AddComponent<BoxCollider>().Size = new Vector3(10f, 1.2f, 0.3f);
            }
            animal = AnimalBuilder.Build(kind);
            animal.AddComponent<WalkAhead>();
        }
        // At 2.2 m/s, 8 s would cover 17.6 m, so the 15 m asked for on open ground leaves some
        // room.
        host.Seconds(8);
        var body = animal.GetComponentInChildren<BoxCollider>()!;
        // The middle of the box's front face: half the box's length ahead of its centre, taken to
        // world space.
        float front = animal.Transform.TransformPoint(body.Center + new Vector3(0f, 0f, body.Size.Z / 2f)).Z;
        if (fence) Assert.InRange(front, 5.2f, 5.86f);
        else Assert.True(animal.Transform.Position.Z > 15f, $"walked only to {animal.Transform.Position.Z:0.0} m");
    }
}
