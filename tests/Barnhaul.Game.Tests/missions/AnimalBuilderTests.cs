/*
 * Pins the shape of what AnimalBuilder.Build returns and checks that the result works in a running
 * host. Parts of an animal are found by child index, tag and path, so the first tests compare the
 * built hierarchy with AnimalLayout, AnimalRig and AnimalClips. The later tests let a built cow
 * walk into a trigger zone, or play its clips and measure where the head and feet go.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class AnimalBuilderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<AnimalKind, CowLook?> Every()
    {
        // A cow gives one row for each CowLook; the other kinds have no look and give one row with
        // null.
        var data = new TheoryData<AnimalKind, CowLook?>();
        foreach (var kind in Enum.GetValues<AnimalKind>())
        {
            if (kind != AnimalKind.Cow) data.Add(kind, null);
            else foreach (var look in Enum.GetValues<CowLook>()) data.Add(kind, look);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_animal_has_the_documented_children_components_and_clips(AnimalKind kind, CowLook? look)
    {
        var animal = AnimalBuilder.Build(kind, look);
        var t = animal.Transform;
        // Adding or removing a child can shift the indices that the lookups below rely on, so the
        // count is exact.
        Assert.Equal(8, t.ChildCount);

        var collider = t.GetChild(AnimalLayout.Collider(kind)).GameObject;
        Assert.Equal(AnimalLayout.Tag, collider.Tag);
        var box = collider.GetComponent<Collider>();
        Assert.NotNull(box);
        Assert.True(box.Enabled && !box.IsTrigger);
        // The sheep has its collider at index 1, the other kinds at 0.
        Assert.Equal(kind == AnimalKind.Sheep ? 1 : 0, AnimalLayout.Collider(kind));

        Assert.Equal("Model", t.GetChild(AnimalLayout.Model(kind)).Name);
        Assert.Equal("Marker", t.GetChild(AnimalLayout.Marker).Name);
        Assert.False(t.GetChild(AnimalLayout.Marker).GameObject.ActiveSelf);
        Assert.Equal("CarryPoint", t.GetChild(AnimalLayout.CarryPoint).Name);
        Assert.Equal("CamPoint", t.GetChild(AnimalLayout.CamPoint(kind)).Name);

        Assert.NotNull(animal.GetComponent<Rigidbody>());
        var source = animal.GetComponent<AudioSource>()!;
        var controller = animal.GetComponent<Farm_Human_Controller1>()!;
        // Controller and sound are built disabled, so a new animal ignores the stick until its
        // controller is enabled.
        Assert.False(controller.Enabled);
        Assert.False(source.Enabled);
        Assert.True(controller.moveSpeed > 0f && controller.turnSpeed > 0f);
        Assert.NotNull(controller.walk);
        Assert.NotNull(controller._up);
        Assert.NotNull(controller.kick);
        Assert.Equal(kind == AnimalKind.Lion, controller.liontick);

        var clips = animal.GetComponent<Animation>()!;
        foreach (var name in new[] { AnimalClips.Walk, AnimalClips.Idle, AnimalClips.Kick, AnimalClips.Up })
            Assert.True(clips.HasClip(name), name);
        Assert.Equal(kind == AnimalKind.Lion, clips.HasClip(AnimalClips.Attack));
        Assert.True(clips.IsPlaying(AnimalClips.Idle));
        foreach (var path in AnimalRig.LegPaths.Append(AnimalRig.HeadPath).Append(AnimalRig.TailPath))
            Assert.NotNull(t.Find(path));
    }

    /// <summary>
    /// The indices are written as numbers, not taken from AnimalLayout, so changing AnimalLayout
    /// and the builder together still fails here.
    /// </summary>
    [Theory]
    [InlineData(AnimalKind.Dog, 7)]
    [InlineData(AnimalKind.Deer, 4)]
    public void The_mission_cameras_find_the_camera_point_by_index(AnimalKind kind, int index)
    {
        var animal = AnimalBuilder.Build(kind);
        var point = animal.Transform.GetChild(index);
        Assert.Equal("CamPoint", point.Name);
        Assert.True(point.Position.Y > BodyPlan.For(kind).HipHeight, "over the back");
    }

    [Fact]
    public void Animal1_tag_sits_two_levels_below_the_animal_on_a_trigger()
    {
        // With Tag1 the solid collider stays untagged and the tag goes to a trigger one level
        // deeper, so it takes two Parent steps to get back to the animal.
        var animal = AnimalBuilder.Build(AnimalKind.Rhino, tag: AnimalLayout.Tag1);
        var collider = animal.Transform.GetChild(AnimalLayout.Collider(AnimalKind.Rhino));
        Assert.Equal("Untagged", collider.Tag);
        Assert.False(collider.GameObject.GetComponent<Collider>()!.IsTrigger);
        var sensor = GameObject.FindWithTag(AnimalLayout.Tag1)!;
        Assert.Same(animal.Transform, sensor.Transform.Parent!.Parent);
        Assert.True(sensor.GetComponent<Collider>()!.IsTrigger);
        Assert.Throws<ArgumentException>(() => AnimalBuilder.Build(AnimalKind.Cow, tag: "Player"));
    }

    /// <summary>
    /// Collects the tag of each collider that enters, in order, so the first entry tells what the
    /// zone met first.
    /// </summary>
    sealed class TagLog : Behaviour
    {
        public readonly List<string> Tags = new();
        public override void OnTriggerEnter(Collider other) => Tags.Add(other.GameObject.Tag);
    }

    [Fact]
    public void A_zone_meets_the_animal_by_its_tagged_collider_and_finds_the_animal_as_its_parent()
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(100f, 1f, 100f);
        floor.Center = new Vector3(0f, -0.5f, 0f);
        var zone = new GameObject("pen");
        zone.Transform.Position = new Vector3(0f, 1f, 4f);
        var trigger = zone.AddComponent<BoxCollider>();
        // Centred at Z 4 and 2 deep, the zone spans Z 3 to 5, ahead of the cow, which starts at
        // the origin and walks towards +Z.
        trigger.Size = new Vector3(3f, 2f, 2f);
        trigger.IsTrigger = true;
        var log = zone.AddComponent<TagLog>();
        var cow = AnimalBuilder.Build(AnimalKind.Cow);
        var controller = cow.GetComponent<Farm_Human_Controller1>()!;
        controller.Enabled = true;
        host.FrameSeconds = 0.02;
        host.Runtime.Input.VirtualStick = new Vector2(0f, 1f);
        Assert.True(host.Until(() => log.Tags.Count > 0, 4), "the walking cow reaches the pen");
        Assert.Equal(AnimalLayout.Tag, log.Tags[0]);
        Assert.True(cow.Transform.Position.Y > -0.05f && cow.Transform.Position.Y < 0.1f, "it walked on the floor");
    }

    /// <summary>
    /// Takes the lowest foot of legs first to last, both included, so a result above a limit means
    /// that each of those feet is above it. Legs 0 and 1 are the front pair, 2 and 3 the hind pair.
    /// </summary>
    static float LowestFoot(Transform animal, int first, int last)
    {
        float y = float.MaxValue;
        for (int i = first; i <= last; i++)
            y = MathF.Min(y, animal.Find(AnimalRig.LegPaths[i] + "/Foot")!.Position.Y);
        return y;
    }

    [Fact]
    public void Up_rears_the_front_kick_lifts_the_hind_legs_and_walk_swings_the_legs()
    {
        var cow = AnimalBuilder.Build(AnimalKind.Cow);
        // No floor is built here. A kinematic body does not fall, so heights stay comparable with
        // the rest pose.
        cow.GetComponent<Rigidbody>()!.IsKinematic = true;
        var t = cow.Transform;
        var clips = cow.GetComponent<Animation>()!;
        host.Frames(2);
        float headRest = t.Find(AnimalRig.HeadPath)!.Position.Y;
        float hindRest = LowestFoot(t, 2, 3);

        clips.CrossFade(AnimalClips.Up, 0.05f);
        host.Seconds(1.3);
        Assert.True(t.Find(AnimalRig.HeadPath)!.Position.Y > headRest + 0.3f, "the head goes up as the front rears");
        Assert.True(LowestFoot(t, 0, 1) > 0.2f, "the forelegs leave the ground");

        clips.Play(AnimalClips.Kick);
        host.Seconds(0.35);
        Assert.True(LowestFoot(t, 2, 3) > hindRest + 0.3f, "the hind feet fly up");

        clips.Play(AnimalClips.Walk);
        var leg = t.Find(AnimalRig.LegPaths[0])!;
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            seen.Add(Mathf.ToEuler(leg.LocalRotation).X);
        }
        // DeltaAngle first brings each angle to the range around 0: 350° counts as -10°, so a
        // swing between 350° and 20° spans 30° and not 330°.
        float spread = seen.Max(a => Mathf.DeltaAngle(0f, a)) - seen.Min(a => Mathf.DeltaAngle(0f, a));
        Assert.True(spread > 30f, $"the foreleg swings ({spread}°)");
    }
}
