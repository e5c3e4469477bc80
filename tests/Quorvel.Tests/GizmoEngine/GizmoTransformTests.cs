/*
 * Checks how GizmoTransform keeps a 3D and a 2D state side by side, each with world values and
 * local values against a parent, and when it notifies its listeners. Tests start from a single
 * transform or from the three-link family that Chain builds, and those that look at notifications
 * attach a TransformChangeLog only after the set-up, so the log holds just the change under test.
 * Approx comparisons leave room for float rounding, while exact ones show that a value was stored
 * as given or left alone. Further tests cover what is built on the transform: topmost filtering,
 * quadrant planes, axis references and the snapshots behind undo.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

public class GizmoTransformTests
{
    /// <summary>
    /// The payload a 3D move or turn must carry. Log entries are compared with it by value, so the
    /// dimension has to match as well as the type.
    /// </summary>
    private static readonly GizmoTransformChangeData Change3D = new(GizmoTransformChangeType.TRSChange, GizmoDimension.Dim3D);
    private static readonly GizmoTransformChangeData Change2D = new(GizmoTransformChangeType.TRSChange, GizmoDimension.Dim2D);

    /// <summary>parent ← child ← grandchild, the child one unit along the parent's X, the grandchild one along the child's Y.</summary>
    private static (GizmoTransform Parent, GizmoTransform Child, GizmoTransform Grandchild) Chain()
    {
        var parent = new GizmoTransform();
        var child = new GizmoTransform();
        var grandchild = new GizmoTransform();
        // Links come before placements because SetParent keeps world values: linking afterwards
        // would recompute the local offsets. In this order the world positions come out as (1, 0,
        // 0) for the child and (1, 1, 0) for the grandchild, and in 2D as (10, 0) and (10, 10).
        child.SetParent(parent);
        grandchild.SetParent(child);
        child.SetLocalPosition3D(Vector3.UnitX);
        grandchild.SetLocalPosition3D(Vector3.UnitY);
        child.SetLocalPosition2D(new Vector2(10, 0));
        grandchild.SetLocalPosition2D(new Vector2(0, 10));
        return (parent, child, grandchild);
    }

    [Fact]
    public void A_new_transform_stands_at_the_origin_unturned_with_unit_axes()
    {
        var t = new GizmoTransform();
        Assert.Equal(Vector3.Zero, t.Position3D);
        Assert.Equal(Quaternion.Identity, t.Rotation3D);
        Assert.Equal(Quaternion.Identity, t.LocalRotation2DQuat);
        Assert.Equal([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], t.Axes3D);
        Assert.Equal([Vector2.UnitX, Vector2.UnitY], t.Axes2D);
        Assert.Null(t.Parent);
        Assert.Empty(t.Children);
    }

    /// <summary>
    /// Each row pairs a label with a placement that amounts to the current state. The offsets of
    /// 5e-6 lie under the 1e-5 tolerance, a negated quaternion stands for the same rotation, and a
    /// quaternion of zero or nearly zero length gives no rotation to normalize.
    /// </summary>
    public static TheoryData<string, Action<GizmoTransform>> RepeatedPlacements => new()
    {
        { "position within 1e-5", t => t.SetPosition3D(t.Position3D + new Vector3(5e-6f, 0, 0)) },
        { "local position within 1e-5", t => t.SetLocalPosition3D(t.LocalPosition3D + new Vector3(0, 0, 5e-6f)) },
        { "2D position within 1e-5", t => t.SetPosition2D(t.Position2D + new Vector2(0, 5e-6f)) },
        { "local 2D position within 1e-5", t => t.SetLocalPosition2D(t.LocalPosition2D + new Vector2(5e-6f, 0)) },
        { "negated rotation", t => t.SetRotation3D(Quaternion.Negate(t.Rotation3D)) },
        { "negated local rotation", t => t.SetLocalRotation3D(Quaternion.Negate(t.LocalRotation3D)) },
        { "default rotation", t => t.SetRotation3D(default) },
        { "rotation shorter than 1e-5", t => t.SetLocalRotation3D(new Quaternion(0, 0, 0, 5e-6f)) },
        { "2D turn by 0", t => t.Rotate2D(0f) },
        { "2D turn by identity", t => t.Rotate2D(Quaternion.Identity) },
    };

    [Theory]
    [MemberData(nameof(RepeatedPlacements))]
    public void A_placement_that_changes_nothing_is_ignored_without_notification(string _, Action<GizmoTransform> place)
    {
        // The starting state differs from the defaults, so a placement that reset the transform
        // instead of being ignored would show up in the comparison.
        var t = new GizmoTransform();
        t.SetPosition3D(new Vector3(1, 2, 3));
        t.SetRotation3D(Quat.Euler(10, 20, 30));
        t.SetPosition2D(new Vector2(100, 200));
        var before = (t.Position3D, t.Rotation3D, t.Position2D, t.Rotation2D);
        // Listening starts after the placements above, which do notify and would otherwise fill
        // the log.
        var log = new TransformChangeLog().Listen(t, "t");

        place(t);

        Assert.Empty(log.Entries);
        Assert.Equal(before, (t.Position3D, t.Rotation3D, t.Position2D, t.Rotation2D));
        // The tuple holds world values only, so the local rotation is checked by itself: dividing
        // a quaternion by a length of zero would leave NaN in it.
        Assert.False(float.IsNaN(t.LocalRotation3D.W));
    }

    [Fact]
    public void Moving_a_parent_moves_its_descendants_and_notifies_the_deepest_first()
    {
        var (parent, child, grandchild) = Chain();
        // One log listens to all three transforms, so its names come out in the order in which the
        // notifications were raised across the family.
        var log = new TransformChangeLog().Listen(parent, "parent").Listen(child, "child").Listen(grandchild, "grandchild");

        parent.SetPosition3D(new Vector3(0, 0, 5));

        Assert.Equal(["grandchild", "child", "parent"], log.Names);
        Assert.All(log.Entries, e => Assert.Equal(Change3D, e.Data));
        Approx.Equal(new Vector3(1, 0, 5), child.Position3D);
        Approx.Equal(new Vector3(1, 1, 5), grandchild.Position3D);
        // Local values are compared exactly: a parent's move changes the descendants' world
        // positions and must not write to their offsets.
        Assert.Equal(Vector3.UnitX, child.LocalPosition3D);
        Assert.Equal(Vector3.UnitY, grandchild.LocalPosition3D);
    }

    [Fact]
    public void Turning_a_parent_swings_and_turns_its_descendants_and_their_axes()
    {
        var (parent, child, grandchild) = Chain();

        parent.SetRotation3D(Quat.AngleAxis(90, Vector3.UnitY));

        // In this left-handed frame a quarter turn about +Y takes +X to −Z.
        Approx.Equal(new Vector3(0, 0, -1), child.Position3D);
        // The grandchild's world offset (1, 1, 0) swings as a whole: its X part goes to −Z and its
        // Y part lies on the turning axis, which gives (0, 1, −1).
        Approx.Equal(new Vector3(0, 1, -1), grandchild.Position3D);
        Approx.Equal(new Vector3(0, 0, -1), grandchild.Right3D);
        // The same quarter turn takes +Z to +X. The grandchild's axes turn although its local
        // rotation stays the identity, since the turn comes from the parent alone.
        Approx.Equal(Vector3.UnitX, grandchild.Look3D);
        Assert.Equal(Quaternion.Identity, grandchild.LocalRotation3D);
    }

    [Fact]
    public void A_child_placed_in_world_space_gets_local_values_against_its_turned_parent()
    {
        var parent = new GizmoTransform();
        parent.SetPosition3D(new Vector3(10, 0, 0));
        parent.SetRotation3D(Quat.AngleAxis(90, Vector3.UnitZ));
        var child = new GizmoTransform();
        child.SetParent(parent);

        child.SetPosition3D(new Vector3(10, 2, 0));
        child.SetRotation3D(Quat.AngleAxis(90, Vector3.UnitZ));

        // The world offset from the parent is (0, 2, 0). Undoing the parent's quarter turn about Z
        // brings +Y back to +X, hence the local position (2, 0, 0). The child's world rotation
        // equals the parent's, so nothing remains for the local one.
        Approx.Equal(new Vector3(2, 0, 0), child.LocalPosition3D);
        Approx.SameRotation(Quaternion.Identity, child.LocalRotation3D);
    }

    [Fact]
    public void The_2D_state_follows_the_parent_apart_from_the_3D_state()
    {
        var (parent, child, grandchild) = Chain();
        var log = new TransformChangeLog().Listen(parent, "parent").Listen(child, "child").Listen(grandchild, "grandchild");

        parent.SetPosition2D(new Vector2(100, 50));
        parent.SetRotation2D(90f);

        // Two setters were called and each one notifies the whole family, deepest first, so the
        // three names appear twice.
        Assert.Equal(["grandchild", "child", "parent", "grandchild", "child", "parent"], log.Names);
        Assert.All(log.Entries, e => Assert.Equal(Change2D, e.Data));
        // With the parent at (100, 50) and turned by 90 degrees, the child's local (10, 0) becomes
        // (0, 10), giving (100, 60). The grandchild's local (0, 10) becomes (−10, 0) from there,
        // giving (90, 60).
        Approx.Equal(new Vector2(100, 60), child.Position2D);
        Approx.Equal(new Vector2(90, 60), grandchild.Position2D);
        Assert.Equal(90f, grandchild.Rotation2D, 3);
        Approx.Equal(new Vector2(0, 1), grandchild.Right2D);
        Approx.Equal(new Vector2(-1, 0), grandchild.Up2D);
        // The 3D position is still the one set up by Chain, so neither 2D setter has leaked into
        // the 3D state.
        Assert.Equal(Vector3.Zero, grandchild.Position3D - new Vector3(1, 1, 0));
    }

    /// <summary>
    /// The reduction works like a signed remainder and not like a wrap into 0 to 360: −370 becomes
    /// −10, not 350.
    /// </summary>
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-370f, -10f)]
    [InlineData(360f, 0f)]
    [InlineData(45f, 45f)]
    public void The_world_2D_rotation_is_reduced_by_360_keeping_its_sign(float degrees, float stored)
    {
        var t = new GizmoTransform();
        t.SetRotation2D(degrees);
        Assert.Equal(stored, t.Rotation2D, 4);
    }

    [Fact]
    public void A_local_2D_rotation_composes_with_the_parent_and_a_turn_adds_to_the_world_angle()
    {
        var parent = new GizmoTransform();
        var child = new GizmoTransform();
        child.SetParent(parent);
        parent.SetRotation2D(30f);

        child.SetLocalRotation2D(15f);
        // World angles add up along the chain: the parent's 30 and the local 15 make 45.
        Assert.Equal(45f, child.Rotation2D, 3);

        child.Rotate2D(10f);
        Assert.Equal(55f, child.Rotation2D, 3);
        // The turn by 10 raised the world angle to 55, and the local angle is what remains after
        // the parent's 30.
        Assert.Equal(25f, child.LocalRotation2D, 3);
    }

    [Fact]
    public void Aligning_an_axis_turns_that_axis_onto_the_direction()
    {
        var t = new GizmoTransform();
        t.AlignAxis3D(0, AxisSign.Positive, Vector3.UnitY);
        Approx.Equal(Vector3.UnitY, t.Right3D);

        // Opposite directions turn half about the next axis.
        var u = new GizmoTransform();
        u.AlignAxis3D(2, AxisSign.Negative, Vector3.UnitZ);
        Approx.Equal(Vector3.UnitZ, -u.Look3D);
        // The axis after Z wraps round to X. X is therefore the axis of the half turn and stays
        // where it was.
        Approx.Equal(Vector3.UnitX, u.Right3D);

        var s = new GizmoTransform();
        s.AlignAxis2D(1, AxisSign.Positive, new Vector2(1, 0));
        // Index 1 is the up axis. Taking it from (0, 1) to (1, 0) is a quarter turn clockwise,
        // which counts as negative.
        Assert.Equal(-90f, s.Rotation2D, 3);
        Approx.Equal(new Vector2(1, 0), s.Up2D);
    }

    [Fact]
    public void Inside_a_3D_notification_3D_setters_are_ignored_and_2D_ones_carried_out()
    {
        var t = new GizmoTransform();
        var other = new GizmoTransform();
        bool inside = false;
        t.AddChangedHandler((_, data) =>
        {
            // The 2D setters below raise notifications of their own, which the dimension check
            // turns away. The flag is never reset, so the 3D move at the end of the test does not
            // run the body again.
            if (data.Dimension != GizmoDimension.Dim3D || inside) return;
            inside = true;
            t.SetPosition3D(new Vector3(9, 9, 9));
            t.SetRotation3D(Quat.AngleAxis(45, Vector3.UnitX));
            t.AlignAxis3D(0, AxisSign.Positive, Vector3.UnitZ);
            t.AlignAxis2D(0, AxisSign.Positive, Vector2.UnitY);
            t.SetParent(other);
            t.SetPosition2D(new Vector2(7, 7));
            // This sets the angle outright and comes last, so the test expects 20 whatever angle
            // the 2D alignment left behind.
            t.SetRotation2D(20f);
        });

        t.SetPosition3D(Vector3.UnitX);

        Assert.Equal(Vector3.UnitX, t.Position3D);
        Assert.Equal(Quaternion.Identity, t.Rotation3D);
        // A change of parent counts among the ignored calls too, so the other transform has not
        // been taken as parent.
        Assert.Null(t.Parent);
        Assert.Equal(new Vector2(7, 7), t.Position2D);
        Assert.Equal(20f, t.Rotation2D, 4);
        // The flag clears once the handlers return.
        t.SetPosition3D(Vector3.UnitY);
        Assert.Equal(Vector3.UnitY, t.Position3D);
    }

    [Fact]
    public void Inside_a_2D_notification_2D_position_setters_are_ignored_and_3D_ones_carried_out()
    {
        var t = new GizmoTransform();
        t.AddChangedHandler((_, data) =>
        {
            // The 3D move below raises a 3D notification, which this check turns away. No re-entry
            // flag is needed because the 2D calls are ignored here and raise nothing.
            if (data.Dimension != GizmoDimension.Dim2D) return;
            t.SetPosition2D(new Vector2(9, 9));
            t.Rotate2D(30f);
            t.SetPosition3D(Vector3.UnitZ);
        });

        t.SetPosition2D(new Vector2(1, 1));

        Assert.Equal(new Vector2(1, 1), t.Position2D);
        // The relative turn by 30 was dropped along with the position.
        Assert.Equal(0f, t.Rotation2D);
        Assert.Equal(Vector3.UnitZ, t.Position3D);
    }

    [Fact]
    public void Reparenting_keeps_world_values_and_announces_a_parent_change()
    {
        var oldParent = new GizmoTransform();
        var newParent = new GizmoTransform();
        newParent.SetPosition3D(new Vector3(5, 0, 0));
        newParent.SetRotation3D(Quat.AngleAxis(90, Vector3.UnitY));
        newParent.SetPosition2D(new Vector2(50, 0));
        newParent.SetRotation2D(90f);
        var t = new GizmoTransform();
        t.SetParent(oldParent);
        t.SetPosition3D(new Vector3(1, 2, 3));
        t.SetPosition2D(new Vector2(10, 20));
        var log = new TransformChangeLog().Listen(t, "t");

        t.SetParent(newParent);

        // Reparenting raises a single notification without a dimension, although the local values
        // of both states are recomputed.
        Assert.Equal([("t", new GizmoTransformChangeData(GizmoTransformChangeType.ParentChange, GizmoDimension.None))], log.Entries);
        Assert.Empty(oldParent.Children);
        Assert.Same(t, Assert.Single(newParent.Children));
        Assert.Equal(new Vector3(1, 2, 3), t.Position3D);
        Assert.Equal(new Vector2(10, 20), t.Position2D);
        // The world offset from the new parent is (−4, 2, 3). Undoing its quarter turn about +Y
        // takes +X to +Z and +Z to −X, which gives (−3, 2, −4).
        Approx.Equal(new Vector3(-3, 2, -4), t.LocalPosition3D);
        // The 2D offset is (−40, 20), and turning it back by 90 degrees gives (20, 40).
        Approx.Equal(new Vector2(20, 40), t.LocalPosition2D);
        Assert.Equal(-90f, t.LocalRotation2D, 3);

        // The log is emptied first, so that what follows shows only the repeated call: setting the
        // parent a transform already has announces nothing.
        log.Entries.Clear();
        t.SetParent(newParent);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_parent_that_would_close_a_loop_or_is_none_is_ignored()
    {
        var (parent, child, grandchild) = Chain();
        var log = new TransformChangeLog().Listen(parent, "parent").Listen(child, "child");

        // The four refused cases are the transform itself, a distant descendant, a direct child
        // and null. Since null is ignored, SetParent cannot be used to detach a transform.
        parent.SetParent(parent);
        parent.SetParent(grandchild);
        child.SetParent(grandchild);
        child.SetParent(null);

        Assert.Empty(log.Entries);
        Assert.Null(parent.Parent);
        Assert.Same(parent, child.Parent);
        // A move after the refusals proves that the links still work: (1, 1, 1) plus the
        // grandchild's offset (1, 1, 0) gives (2, 2, 1).
        parent.SetPosition3D(Vector3.One);
        Approx.Equal(new Vector3(2, 2, 1), grandchild.Position3D);
    }

    [Fact]
    public void Topmost_filtering_keeps_only_transforms_without_an_ancestor_in_the_collection()
    {
        var (parent, child, grandchild) = Chain();
        var loose = new GizmoTransform();

        // The link between these two, the child, is not in the collection, so the filter has to
        // look past the direct parent to find an ancestor.
        Assert.Equal([parent], GizmoTransform.FilterTopmost([grandchild, parent]));
        Assert.Equal([child, loose], GizmoTransform.FilterTopmost([child, loose, grandchild]));
        Assert.Empty(GizmoTransform.FilterTopmost(null));

        // The caller's list starts with an unrelated entry, which must be gone afterwards: the
        // overload replaces the contents and does not append.
        var reused = new List<GizmoTransform> { loose };
        GizmoTransform.FilterTopmost([grandchild], reused);
        Assert.Equal([grandchild], reused);
    }

    [Fact]
    public void The_plane_of_a_quadrant_is_spanned_by_its_signed_axes_through_the_position()
    {
        var t = new GizmoTransform();
        t.SetPosition3D(new Vector3(0, 0, 4));

        Plane xy = t.GetPlane3D(PlaneId.XY, PlaneQuadrant.First);
        Approx.Equal(Vector3.UnitZ, xy.Normal);
        Assert.Equal(0f, xy.GetDistanceToPoint(t.Position3D), 5);

        // The second quadrant spans −X and +Y. Flipping one of the two axes reverses their cross
        // product, and with it the normal.
        Plane flipped = t.GetPlane3D(PlaneId.XY, PlaneQuadrant.Second);
        Approx.Equal(-Vector3.UnitZ, flipped.Normal);
    }

    [Theory]
    [InlineData(5f, 5f, PlaneQuadrant.First)]
    [InlineData(-5f, 5f, PlaneQuadrant.Second)]
    [InlineData(-5f, -5f, PlaneQuadrant.Third)]
    public void The_camera_facing_quadrant_has_both_axes_toward_the_camera(float x, float y, PlaneQuadrant expected)
    {
        Camera camera = Geometry.TestCamera.Create(new Vector3(x, y, -10));
        // The transform is unturned at the origin, so the signs of the camera's x and y are the
        // signs of the two axes that face it. The camera's depth plays no part.
        Assert.Equal(expected, new GizmoTransform().GetCameraFacingQuadrant(PlaneId.XY, camera));
    }

    [Fact]
    public void Axis_references_follow_a_bound_axis_and_ignore_indices_out_of_range()
    {
        var t = new GizmoTransform();
        t.SetRotation3D(Quat.AngleAxis(90, Vector3.UnitZ));
        t.SetRotation2D(90f);

        var ref2D = new TransformAxisRef2D();
        foreach (int bad in new[] { 2, -1 }) ref2D.Bind(t, bad, AxisSign.Positive);
        ref2D.Bind(null, 0, AxisSign.Positive);
        // The refused bindings leave the reference unbound, and an unbound reference answers with
        // its fixed direction, which is (1, 0) for a new 2D one.
        Assert.Null(ref2D.Transform);
        Assert.Equal(new Vector2(1, 0), ref2D.Direction);

        var ref3D = new TransformAxisRef3D { FixedDirection = Vector3.UnitY };
        foreach (int bad in new[] { 3, -1 }) ref3D.Bind(t, bad, AxisSign.Negative);
        Assert.Equal(Vector3.UnitY, ref3D.Direction);

        ref2D.Bind(t, 0, AxisSign.Negative);
        ref3D.Bind(t, 0, AxisSign.Negative);
        // The quarter turn puts the X axis on +Y, and the negative sign reverses it to −Y in both
        // references.
        Approx.Equal(new Vector2(0, -1), ref2D.Direction);
        Approx.Equal(new Vector3(0, -1, 0), ref3D.Direction);
    }

    [Fact]
    public void Snapshots_in_an_undo_action_put_transforms_back_and_forth()
    {
        var parent = new GizmoTransform();
        parent.SetPosition3D(new Vector3(3, 0, 0));
        var child = new GizmoTransform();
        child.SetParent(parent);
        var root = new GizmoTransform();
        // SetParent kept the child at the world origin, so this snapshot holds a child whose local
        // position is (−3, 0, 0), not zero.
        var before = Snap(child, root);

        child.SetLocalPosition3D(Vector3.UnitY);
        child.SetLocalRotation2D(30f);
        root.SetPosition3D(new Vector3(0, 0, 9));
        root.SetRotation3D(Quat.AngleAxis(45, Vector3.UnitX));
        root.SetPosition2D(new Vector2(5, 5));
        root.SetRotation2D(-60f);
        var after = Snap(child, root);
        var action = new GizmoTransformsChangedAction(before, after);

        action.Undo();
        Assert.Equal(Vector3.Zero, child.Position3D);
        Assert.Equal(0f, child.LocalRotation2D);
        Assert.Equal(Vector3.Zero, root.Position3D);
        Assert.Equal(Quaternion.Identity, root.Rotation3D);
        Assert.Equal((Vector2.Zero, 0f), (root.Position2D, root.Rotation2D));

        action.Redo();
        // The local (0, 1, 0) is restored on top of the parent at (3, 0, 0). The parent itself
        // belongs to neither list of snapshots and did not move.
        Approx.Equal(new Vector3(3, 1, 0), child.Position3D);
        Assert.Equal(30f, child.LocalRotation2D, 3);
        Assert.Equal(new Vector3(0, 0, 9), root.Position3D);
        Assert.Equal(-60f, root.Rotation2D, 3);

        // A snapshot that was never taken has no transform to write to, and applying it must pass
        // without an exception.
        new GizmoTransformSnapshot().Apply();
    }

    /// <summary>
    /// Takes one snapshot per transform in argument order. ToList makes them at once: a lazy query
    /// would read the transforms only when the action is used, after they have changed.
    /// </summary>
    private static List<GizmoTransformSnapshot> Snap(params GizmoTransform[] transforms) =>
        transforms.Select(t =>
        {
            var s = new GizmoTransformSnapshot();
            s.Snapshot(t);
            return s;
        }).ToList();
}
