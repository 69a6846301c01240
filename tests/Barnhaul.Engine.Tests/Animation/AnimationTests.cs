/*
 * Checks that clips and animators move the right parts and that copies work apart from their
 * templates. xUnit builds a new instance for each test, so each gets its own HeadlessHost,
 * disposed afterwards. Tests build objects, advance time through the host and then measure how far
 * a part has turned from the identity rotation.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static GameObject Rig(out Transform leg)
    {
        var root = new GameObject("rig");
        leg = new GameObject("leg", root.Transform).Transform;
        var anim = root.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Walk", 1f, true, BoneTrack.Swing("leg", Vector3.UnitX, 30f)));
        anim.AddClip(new AnimationClip("Kick", 0.5f, false, BoneTrack.Pulse("leg", Vector3.UnitX, -60f)));
        return root;
    }

    [Fact]
    public void A_looping_clip_moves_its_part_and_a_one_off_clip_ends_by_itself()
    {
        var anim = Rig(out var leg).GetComponent<Animation>()!;
        Assert.True(anim.Play("Walk"));
        host.Seconds(0.25);
        Assert.True(Mathf.Angle(Quaternion.Identity, leg.LocalRotation) > 20f);
        // Walk stops counting as playing as soon as the fade is asked for, before any of its 0.1
        // seconds has passed.
        Assert.True(anim.CrossFade("Kick", 0.1f));
        Assert.True(anim.IsPlaying("Kick"));
        Assert.False(anim.IsPlaying("Walk"));
        // One second outlasts the 0.5 second Kick, so it must have ended without a Stop call.
        host.Seconds(1);
        Assert.False(anim.IsPlaying("Kick"));
        Assert.False(anim.Play("Missing"));
    }

    [Fact]
    public void A_copy_animates_its_own_parts_and_leaves_the_template_alone()
    {
        var template = Rig(out var templateLeg);
        var copy = GameObject.Instantiate(template);
        // Clips name their part as "leg", so the copy has to resolve that name under its own root;
        // the two angles below tell which leg moved.
        var copyLeg = copy.Transform.Find("leg")!;
        Assert.True(copy.GetComponent<Animation>()!.Play("Walk"));
        host.Seconds(0.25);
        Assert.True(Mathf.Angle(Quaternion.Identity, copyLeg.LocalRotation) > 20f);
        Assert.True(Mathf.Angle(Quaternion.Identity, templateLeg.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_copied_animator_opens_its_own_door_and_keeps_its_own_parameters()
    {
        var template = new GameObject("cage");
        var templateDoor = new GameObject("door", template.Transform).Transform;
        var animator = template.AddComponent<Animator>();
        animator.BindBool("doorOpen", templateDoor, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), seconds: 0.2f);
        // "lit" is bound to no part, so it tests stored parameters alone. It is true before the
        // copy is made and the copy then sets it to false, which would show up here if the two
        // shared storage.
        animator.SetBool("lit", true);

        var copy = GameObject.Instantiate(template);
        var copyAnimator = copy.GetComponent<Animator>()!;
        copyAnimator.SetBool("doorOpen", true);
        copyAnimator.SetBool("lit", false);
        // Longer than the 0.2 second door turn, so the door should rest at its full 90 degrees.
        host.Seconds(0.5);

        Assert.Equal(90f, Mathf.Angle(Quaternion.Identity, copy.Transform.Find("door")!.LocalRotation), 0.5f);
        Assert.True(Mathf.Angle(Quaternion.Identity, templateDoor.LocalRotation) < 0.01f, "the template's door moved");
        Assert.False(animator.GetBool("doorOpen"));
        Assert.True(animator.GetBool("lit"));
        Assert.False(copyAnimator.GetBool("lit"));
    }
}
