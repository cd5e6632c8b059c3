/*
 * Placement, rotation, hierarchy and path lookup of transforms are checked with small cases that
 * can be worked out by hand. Unrotated, forward is +Z, right is +X and up is +Y, and a yaw of 90°
 * turns forward to +X; most expected values follow from that. Vectors are compared through Near,
 * which allows for rounding. Each test makes its objects in the instance's own world.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly World _world = new();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-20f, -90f, 0f)]
    [InlineData(0f, 270f, 350f)]
    [InlineData(10f, 180f, 170f)]
    public void Euler_angles_round_trip_and_are_reported_in_0_to_360(float x, float y, float z)
    {
        var t = _world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = t.EulerAngles;

        // The upper bound sits just under 360, so a full turn has to be reported as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
        var again = _world.CreateObject("u").Transform;
        again.EulerAngles = back;
        // Angles may come back as a different triple for the same rotation, so rotations are
        // compared. The absolute value is taken because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(t.Rotation, again.Rotation)) > 0.99999f);
    }

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/", "")] // an empty name after the last separator is a child named ""
    [InlineData("a/c", null)]
    [InlineData("", null)]
    [InlineData("/a", null)]
    [InlineData("a//b", null)]
    [InlineData("b", null)] // only direct children at each step
    public void Find_follows_a_path_name_by_name_at_its_separators(string path, string? found)
    {
        // The tree is root > a > { b, "" }. That is why "b" alone finds nothing from root, while
        // "a/" finds the unnamed child.
        var root = _world.CreateObject("root").Transform;
        var a = _world.CreateObject("a").Transform;
        a.SetParent(root, false);
        _world.CreateObject("b").Transform.SetParent(a, false);
        _world.CreateObject("").Transform.SetParent(a, false);

        Assert.Equal(found, root.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void Yaw_turns_forward_about_up_and_z_x_y_order_applies_roll_first()
    {
        var t = _world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);

        t.EulerAngles = new Vector3(-90, 0, 0);
        Near(Vector3.UnitY, t.Forward);

        // Roll first turns right from +X to +Y, which the yaw about Y leaves alone. With yaw
        // first, right would go to -Z and stay there.
        t.EulerAngles = new Vector3(0, 90, 90);
        Near(Vector3.UnitY, t.Right);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_towards_world_up()
    {
        var t = _world.CreateObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, 7));
        // The target less the position is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8).
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Moves_of_an_ancestor_between_reads_reach_every_descendant_and_change_its_version()
    {
        var root = _world.CreateObject("root").Transform;
        var middle = _world.CreateObject("middle").Transform;
        var leaf = _world.CreateObject("leaf").Transform;
        middle.SetParent(root);
        leaf.SetParent(middle);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        int seen = leaf.Version;
        // A second read with no move between: reading alone must not change the version.
        int settled = leaf.Version;

        // The first move leaves the subtree dirty; the later ones find it so and stop early.
        root.Position = new Vector3(5, 0, 0);
        root.Position = new Vector3(10, 0, 0);
        middle.LocalRotation = MathUtil.AngleAxis(90f, Vector3.UnitY);

        Assert.Equal(seen, settled);
        Assert.NotEqual(seen, leaf.Version);
        // The quarter turn of middle carries the leaf's local +Z to +X, one unit on from root's
        // 10.
        Near(new Vector3(11, 0, 0), leaf.Position);
        int after = leaf.Version;
        middle.LocalPosition = new Vector3(0, 2, 0);
        Near(new Vector3(11, 2, 0), leaf.Position);
        Assert.NotEqual(after, leaf.Version);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_and_local_values_follow_the_parent()
    {
        var parent = _world.CreateObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _world.CreateObject("c").Transform;
        child.Position = new Vector3(10, 0, 5);

        child.SetParent(parent);
        Near(new Vector3(10, 0, 5), child.Position);
        // The child is 5 along world +Z from the parent. Undoing the yaw makes that -X, and
        // undoing the scale of 2 halves it to -2.5.
        Near(new Vector3(-2.5f, 0, 0), child.LocalPosition);
        Near(Vector3.One, child.LossyScale);

        parent.Translate(new Vector3(0, 0, 1));
        // Translate moves along the parent's own +Z, which is world +X, and its scale does not
        // stretch the step: 1 unit, not 2.
        Near(new Vector3(11, 0, 5), child.Position);
        // Parent would become a descendant of its own child; such a cycle is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Rotate_and_translate_in_self_or_world_space_and_rotate_around_a_point()
    {
        var t = _world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(2, 0, 0), t.Position);
        t.Translate(new Vector3(0, 0, 2), Space.World);
        Near(new Vector3(2, 0, 2), t.Position);

        t.Rotate(new Vector3(0, 90, 0), Space.World);
        // With the yaw of 90° already there this makes 180°, so forward points to -Z.
        Near(new Vector3(0, 0, -1), t.Forward);

        t.Position = new Vector3(1, 0, 0);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), t.Position);
    }
}
