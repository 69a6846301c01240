/*
 * Exercises small mission helpers in a bare headless host: timed animal calls, the arrow that
 * faces a target, the level animal list, and the placers that copy a template. The tests build
 * their objects in code, step frames, and read back play counts, rotations, static instances or
 * copied objects. The host is the one field they share, and it is disposed after each test.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class MissionHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Horse_and_sheep_calls_ring_at_five_six_eleven_thirteen_seventeen_twenty_seconds()
    {
        var animal = new GameObject("calling");
        var source = animal.AddComponent<AudioSource>();
        source.Clip = AnimalSounds.For(AnimalKind.Horse).Call;
        animal.AddComponent<AnimalSoundOn>(s => { s.horse = true; s.sheep = true; });
        host.Frame();
        float start = Time.TimeSinceStart;
        var calls = new List<float>();
        int seen = source.PlayCount;
        while (Time.TimeSinceStart - start < 20.5f)
        {
            host.Frame();
            // PlayCount only says how many plays there were, so each rise since the last frame is
            // noted with the current time. Two plays in one frame would give two entries.
            for (; seen < source.PlayCount; seen++) calls.Add(Time.TimeSinceStart - start);
        }
        // A call is noticed at the end of a frame, slightly late, so times are rounded to tenths:
        // 5.02 s counts as 5.
        Assert.Equal([5f, 6f, 11f, 13f, 17f, 20f], calls.Select(t => MathF.Round(t * 10f) / 10f));
    }

    [Fact]
    public void Calls_stand_still_while_the_game_is_paused()
    {
        var animal = new GameObject("calling");
        var source = animal.AddComponent<AudioSource>();
        source.Clip = AnimalSounds.For(AnimalKind.Elephant).Call;
        animal.AddComponent<AnimalSoundOn>(s => s.elephant = true);
        host.Frame();
        Time.TimeScale = 0f;
        // Ten seconds of frames at scale 0 must bring no call, and 3.1 s at scale 1 exactly one,
        // so paused time is neither counted nor caught up on later.
        host.Seconds(10);
        Assert.Equal(0, source.PlayCount);
        Time.TimeScale = 1f;
        host.Seconds(3.1);
        Assert.Equal(1, source.PlayCount);
    }

    /// <summary>
    /// Moves its object one unit along X in Update, so an arrow that aimed before this ran would
    /// point at the previous frame's place.
    /// </summary>
    sealed class Mover : Behaviour
    {
        public override void Update() => Transform.Position += new Vector3(1f, 0f, 0f);
    }

    [Theory]
    [InlineData(30f, 0f)]    // to the right
    [InlineData(-4f, 3f)]    // near, ahead on the left
    [InlineData(0f, -200f)]  // far behind
    public void Arrow_high_over_the_cab_points_level_at_a_target_on_the_ground(float x, float z)
    {
        var arrow = new GameObject("arrow").AddComponent<ArrowTarget>();
        arrow.Transform.Position = new Vector3(0f, 4.3f, 0f);
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(x, 0f, z);
        arrow._target = target.Transform;
        host.Frame();
        var forward = arrow.Transform.Forward;
        // The height difference must be dropped before aiming. For the target at (-4, 0, 3) the
        // level heading is (-0.8, 0, 0.6), while a straight line from 4.3 up would dip by about
        // 41°.
        Assert.True(MathF.Abs(forward.Y) < 1e-4f, $"tipped {forward.Y:F3}");
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(new Vector3(x, 0f, z))) > 0.9999f, $"forward {forward}");
        // a target straight below gives no heading: the last one stays
        var held = arrow.Transform.Rotation;
        target.Transform.Position = new Vector3(0f, 0f, 0f);
        host.Frame();
        Assert.Equal(held, arrow.Transform.Rotation);
    }

    [Fact]
    public void Arrow_faces_a_target_moved_in_the_same_frame_and_keeps_still_without_one()
    {
        var arrow = new GameObject("arrow").AddComponent<ArrowTarget>();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        target.AddComponent<Mover>();
        arrow._target = target.Transform;
        for (int i = 0; i < 20; i++)
        {
            host.Frame();
            var toTarget = Vector3.Normalize(target.Transform.Position - arrow.Transform.Position);
            // The limit is tight enough to catch an aim one frame old: facing (0, 0, 10) when the
            // target is already at (1, 0, 10) gives only about 0.995.
            Assert.True(Vector3.Dot(arrow.Transform.Forward, toTarget) > 0.9999f, $"frame {i}");
        }
        Assert.Same(arrow, ArrowTarget.instance_);
        var held = arrow.Transform.Rotation;
        arrow._target = null;
        host.Frames(3);
        // Without a target the arrow keeps its last rotation and does not swing back to a default.
        Assert.Equal(held, arrow.Transform.Rotation);
    }

    [Fact]
    public void Level_animals_become_the_instance_on_their_first_frame()
    {
        var list = new GameObject("Animals").AddComponent<LevelAnimals>();
        list.camdistance = 7f;
        host.Frame();
        Assert.Same(list, LevelAnimals.ins);
    }

    [Fact]
    public void Each_placer_copies_its_template_once_at_its_own_place_with_no_parent()
    {
        var template = new GameObject("barn") { Tag = "barnhouse" };
        new GameObject("roof", template.Transform);
        var holder = new GameObject("holder");
        var a = new GameObject("a", holder.Transform).AddComponent<instenciate>();
        a.Transform.Position = new Vector3(5f, 0f, 0f);
        a.env = template;
        var b = new GameObject("b", holder.Transform).AddComponent<Farm_instenciate>();
        b.Transform.Position = new Vector3(-5f, 0f, 2f);
        b.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        b.env = template;
        host.Frames(3);
        // The copies carry the template's tag, so the template itself has to be left out. Finding
        // two after three frames shows that neither placer copies again on later frames.
        var copies = GameObject.FindGameObjectsWithTag("barnhouse").Where(g => g != template).ToList();
        Assert.Equal(2, copies.Count);
        // The placers sit under a holder, so a null parent shows that the copies do not inherit
        // it.
        Assert.All(copies, c => Assert.Null(c.Transform.Parent));
        Assert.Contains(copies, c => c.Transform.Position == new Vector3(5f, 0f, 0f));
        // The rotated copy is compared with a tolerance for rounding, and finding "roof" proves
        // that children are copied too.
        Assert.Contains(copies, c => Vector3.Distance(c.Transform.Position, new Vector3(-5f, 0f, 2f)) < 1e-4f
            && Mathf.Angle(c.Transform.Rotation, Mathf.Euler(0f, 90f, 0f)) < 0.01f && c.Transform.Find("roof") != null);
    }

    [Fact]
    public void A_placer_without_a_template_places_nothing()
    {
        new GameObject("empty").AddComponent<instenciate>();
        // Counted once the placer exists, so its own object does not show up as a difference.
        int before = host.Runtime.ObjectCount;
        host.Frames(2);
        Assert.Equal(before, host.Runtime.ObjectCount);
    }
}
