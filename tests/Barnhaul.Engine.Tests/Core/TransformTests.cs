/*
 * Checks the placement, rotation, hierarchy and change versions of Transform. Expected positions
 * are worked out by hand and compared through Near, which allows for float rounding. The version
 * tests act as a watcher would: they keep a number, move something above the transform and require
 * a different number afterwards. The scene is built anew for each test on its own host.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_towards_right()
    {
        var t = new GameObject("t").Transform;
        // Forward starts at +Z and right at +X; a quarter turn about Y takes them to +X and -Z.
        t.Rotate(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void World_placement_goes_through_parents_and_set_parent_keeps_it()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Mathf.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 4);

        child.SetParent(parent);
        Near(new Vector3(10, 0, 4), child.Position);
        // The child is 4 along world Z from the parent. Undoing the 90 degree yaw makes that -4
        // along local X, and the scale of 2 halves it to -2.
        Near(new Vector3(-2, 0, 0), child.LocalPosition);

        parent.Position = new Vector3(0, 5, 0);
        Near(new Vector3(0, 5, 4), child.Position);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        // Without worldPositionStays the local position is kept, so (-2, 0, 0) is now read as a
        // world position.
        child.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-2, 0, 0), child.Position);
    }

    [Fact]
    public void A_read_version_changes_with_every_later_move_above_it_however_many_come_between_reads()
    {
        var root = new GameObject("root").Transform;
        var mid = new GameObject("mid").Transform;
        var leaf = new GameObject("leaf").Transform;
        mid.SetParent(root);
        leaf.SetParent(mid);
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(0, 5, 0);

        (string What, Action Move, Vector3 LeafAt)[] steps =
        [
            ("root moved", () => root.Position = new Vector3(1, 0, 0), new Vector3(1, 0, 0)),
            ("root moved twice unread", () => { root.Position = new Vector3(2, 0, 0); root.Position = new Vector3(3, 0, 0); }, new Vector3(3, 0, 0)),
            ("mid then root", () => { mid.LocalPosition = new Vector3(0, 0, 1); root.Position = new Vector3(4, 0, 0); }, new Vector3(4, 0, 1)),
            ("root, with mid read between", () => { root.Position = new Vector3(5, 0, 0); _ = mid.Version; root.Position = new Vector3(6, 0, 0); }, new Vector3(6, 0, 1)),
            ("mid moved under a new parent", () => mid.SetParent(other, worldPositionStays: false), new Vector3(0, 5, 1)),
            ("the new parent moved", () => other.Position = new Vector3(0, 7, 0), new Vector3(0, 7, 1)),
        ];
        // The steps build on one another, so their order matters. The third leaves mid 1 along Z,
        // and that offset is still in the later positions: under the new parent at (0, 5, 0) the
        // leaf is at (0, 5, 1).
        foreach (var (what, move, leafAt) in steps)
        {
            // The version is read once before each move and only compared for being different, so
            // the test does not depend on how much it grows, even when a step moves twice.
            int seen = leaf.Version;
            move();
            Assert.True(leaf.Version != seen, $"{what}: the leaf kept version {seen}");
            Near(leafAt, leaf.Position);
        }
    }

    [Fact]
    public void A_new_transform_that_nobody_read_differs_from_a_watcher_starting_at_zero_after_its_parent_moves()
    {
        var template = new GameObject("template");
        // Gives the clone a child, so the third case can test a transform that was copied along
        // with its parent.
        new GameObject("child", template.Transform);
        var parent = new GameObject("parent").Transform;
        (string What, Func<Transform> Make)[] cases =
        [
            ("made under the parent", () => new GameObject("child", parent).Transform),
            ("cloned under the parent", () => GameObject.Instantiate(template, parent).Transform),
            ("the child of a clone", () => GameObject.Instantiate(template, parent).Transform.GetChild(0)),
        ];
        foreach (var (what, make) in cases)
        {
            var t = make();
            // a watcher's field before it first looks, as the physics sync keeps one per collider
            int seen = 0;
            // Nothing may read t.Version before this move, because the case under test is a
            // transform whose first read comes after it.
            parent.Position += new Vector3(1, 0, 0);
            Assert.True(t.Version != seen, $"{what}: a move above it left version {seen}");
        }
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_the_given_up()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(1, 2, 13), Vector3.UnitY);
        Near(Vector3.UnitZ, t.Forward);
        // The target is 10 to the left at the same height, so forward becomes -X and up can stay
        // exactly Y.
        t.LookAt(new Vector3(-9, 2, 3), Vector3.UnitY);
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    /// <summary>
    /// Different angles can describe the same rotation, such as 350 and -10, so the test compares
    /// the rebuilt rotation with the first one and not the numbers. A pitch of 89 comes close to
    /// 90, where yaw and roll can no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 90)]
    [InlineData(89, 120, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Mathf.Euler(x, y, z);
        var e = Mathf.ToEuler(q);
        Assert.True(Mathf.Angle(q, Mathf.Euler(e)) < 0.05f, $"{e}");
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates_and_a_cycle_is_refused()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        // The child is already under the parent, so this would close a loop. The refusal must
        // leave the tree as it was, which the Find below confirms.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
        Assert.Same(child.Transform, parent.Transform.Find("c"));
    }
}
