/*
 * Tests Human_Controller, which reports walking through Animator flags, on a hand-made object
 * instead of a built animal. The constructor sets up that object and runs one frame, so the
 * controller has started before a test acts. Tests then tilt the stick or call the button methods,
 * run frames and read the flags, position and heading.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

public sealed class HumanControllerTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.02 };
    readonly GameObject animal;
    readonly Human_Controller c;
    readonly Animator animator;

    public HumanControllerTests()
    {
        animal = new GameObject("old animal");
        animator = animal.AddComponent<Animator>();
        animal.AddComponent<Rigidbody>().UseGravity = false;
        new GameObject("Collider", animal.Transform).AddComponent<BoxCollider>();
        // Added after the Animator and the Rigidbody, so both are there when the controller
        // starts.
        c = animal.AddComponent<Human_Controller>();
        c.moveSpeed = 2f;
        c.turnSpeed = 90f;
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    void Stick(float h, float v) => host.Runtime.Input.VirtualStick = new Vector2(h, v);

    [Theory]
    [InlineData(0f, -1f, false, true)]
    [InlineData(0f, 1f, true, false)]
    [InlineData(0f, 0f, false, false)]
    public void Vertical_stick_sets_the_walk_and_back_flags(float h, float v, bool walk, bool back)
    {
        Stick(h, v);
        host.Frames(3);
        Assert.Equal(walk, animator.GetBool("walk"));
        Assert.Equal(back, animator.GetBool("back"));
        // The sign of 0 is 0, so the case with the stick at rest also requires that Z has not
        // moved at all.
        Assert.Equal(MathF.Sign(v), MathF.Sign(animal.Transform.Position.Z));
    }

    [Fact]
    public void Any_sideways_deflection_turns()
    {
        // A tenth of the stick's travel already turns at the full eased rate of 90 degrees a
        // second: this controller has no threshold and does not scale by deflection.
        Stick(0.1f, 0f);
        host.Frames(10);
        Assert.Equal(EasedTurn.Degrees(90f, 10, 0.02f), Mathf.DeltaAngle(0f, Mathf.ToEuler(animal.Transform.Rotation).Y), 1);
    }

    [Fact]
    public void Buttons_hold_their_direction_until_the_up_state_clears_them()
    {
        c._forwad();
        host.Frames(5);
        float z = animal.Transform.Position.Z;
        Assert.True(z > 0f && c.stop);
        // Forward has not been released, so the animal now walks and turns together.
        c._right();
        host.Frames(5);
        Assert.True(Mathf.DeltaAngle(0f, Mathf.ToEuler(animal.Transform.Rotation).Y) < 0f, "the right flag joins the left turn");
        c._upstate();
        Assert.False(c.forward || c.backward || c.left || c.right || c.stop);
        // Taken straight after the flags are cleared; five frames later the position must be
        // exactly the same, with no coasting.
        var at = animal.Transform.Position;
        host.Frames(5);
        Assert.Equal(at, animal.Transform.Position);
        Assert.False(animator.GetBool("walk") || animator.GetBool("back"));
    }
}
