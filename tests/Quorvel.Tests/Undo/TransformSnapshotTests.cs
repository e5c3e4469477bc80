/*
 * Checks that transform snapshots, and the action built from them, put poses back, and that a
 * world snapshot notices when a transform has moved. The caller takes one list of snapshots before
 * a change and one after it; Undo applies the first and Redo the second. Pose writes local values
 * and AssertPose compares them, so both take the same arguments. The constructor resets the engine
 * before the scene objects are created.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Undo;

public class TransformSnapshotTests
{
    public TransformSnapshotTests() => Engine.Reset();

    private static void Pose(SceneObject o, Vector3 localPosition, float degreesAboutY, float scale)
    {
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = Quat.AngleAxis(degreesAboutY, Vector3.UnitY);
        o.Transform.LocalScale = new Vector3(scale);
    }

    private static void AssertPose(SceneObject o, Vector3 localPosition, float degreesAboutY, float scale)
    {
        Equal(localPosition, o.Transform.LocalPosition);
        SameRotation(Quat.AngleAxis(degreesAboutY, Vector3.UnitY), o.Transform.LocalRotation);
        Equal(new Vector3(scale), o.Transform.LocalScale);
    }

    [Fact]
    public void Undo_and_redo_of_a_drag_restore_every_target_children_of_other_targets_included()
    {
        var stack = new SceneObject("Undo").AddComponent<QvUndoRedo>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        Pose(parent, V(1, 0, 0), 10f, 1f);
        Pose(child, V(0, 1, 0), 20f, 2f);
        // Parent and child are both targets, so restoring the parent also carries the child along;
        // the child must still end at its own local pose.
        SceneObject[] targets = [parent, child];

        List<LocalTransformSnapshot> before = LocalTransformSnapshot.GetSnapshotCollection(targets);
        Pose(parent, V(5, 0, 0), 90f, 3f);
        Pose(child, V(0, 4, 0), 45f, 0.5f);
        List<LocalTransformSnapshot> after = LocalTransformSnapshot.GetSnapshotCollection(targets);
        // The objects hold the new poses already; executing puts the action on the stack for the
        // calls below.
        new ObjectTransformsChangedAction(before, after).Execute();

        stack.Undo();
        AssertPose(parent, V(1, 0, 0), 10f, 1f);
        AssertPose(child, V(0, 1, 0), 20f, 2f);
        stack.Redo();
        AssertPose(parent, V(5, 0, 0), 90f, 3f);
        AssertPose(child, V(0, 4, 0), 45f, 0.5f);
    }

    [Fact]
    public void The_action_keeps_its_own_lists_but_shares_the_snapshots()
    {
        var o = new SceneObject("o");
        List<LocalTransformSnapshot> before = LocalTransformSnapshot.GetSnapshotCollection([o]);
        var action = new ObjectTransformsChangedAction(before, []);
        var late = new SceneObject("late");
        late.Transform.LocalPosition = V(3, 3, 3);
        // late joins the caller's list after the action was built. Had the action kept that same
        // list, Undo would send late back to (3, 3, 3).
        before.AddRange(LocalTransformSnapshot.GetSnapshotCollection([late]));
        late.Transform.LocalPosition = V(9, 9, 9);
        o.Transform.LocalPosition = V(1, 1, 1);

        action.Undo();

        Equal(Vector3.Zero, o.Transform.LocalPosition);
        Equal(V(9, 9, 9), late.Transform.LocalPosition);
    }

    [Fact]
    public void A_destroyed_object_is_skipped_and_the_others_still_restored()
    {
        var gone = new SceneObject("gone");
        var kept = new SceneObject("kept");
        // gone comes first in the list, so an exception on it would stop kept from being restored.
        List<LocalTransformSnapshot> before = LocalTransformSnapshot.GetSnapshotCollection([gone, kept]);
        kept.Transform.LocalPosition = V(2, 0, 0);
        EngineObject.DestroyImmediate(gone);

        new ObjectTransformsChangedAction(before, []).Undo();

        Equal(Vector3.Zero, kept.Transform.LocalPosition);
        // An empty snapshot has no transform to write to, and applying it must not throw.
        new LocalTransformSnapshot().Apply();
    }

    [Fact]
    public void An_object_captured_as_a_root_gets_its_values_as_world_pose_after_reparenting()
    {
        var o = new SceneObject("o");
        Pose(o, V(1, 2, 3), 30f, 2f);
        var snapshot = new LocalTransformSnapshot();
        snapshot.Snapshot(o.Transform);
        var newParent = new SceneObject("new parent");
        Pose(newParent, V(10, 0, 0), 90f, 4f);
        o.Transform.SetParent(newParent.Transform);
        // Set away from the captured 2, so the last check proves that Apply wrote the scale.
        o.Transform.LocalScale = Vector3.One;

        snapshot.Apply();

        Assert.Same(newParent.Transform, o.Transform.Parent);
        // o had no parent when it was captured, so its position and rotation come back in world
        // space, whatever the new parent's offset, turn and scale of 4. The scale comes back as
        // the local value 2.
        Equal(V(1, 2, 3), o.Transform.Position);
        SameRotation(Quat.AngleAxis(30f, Vector3.UnitY), o.Transform.Rotation);
        Equal(new Vector3(2f), o.Transform.LocalScale);
    }

    [Fact]
    public void Snapshot_collection_skips_null_entries_and_no_collection_gives_an_empty_list()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");

        List<LocalTransformSnapshot> snapshots = LocalTransformSnapshot.GetSnapshotCollection([null, a, null, b]);

        Assert.Equal(new[] { a.Transform, b.Transform }, snapshots.Select(s => s.Transform));
        Assert.Empty(LocalTransformSnapshot.GetSnapshotCollection(null));
        var empty = new LocalTransformSnapshot();
        empty.Snapshot(null);
        Assert.Null(empty.Transform);
    }

    /// <summary>
    /// The tolerance lies between 5e-6, which counts as unmoved, and 2e-5, which does not. A
    /// negated quaternion stands for the same orientation, yet it is reported as a change. The
    /// "nothing" case matches no branch of the switch, so the transform stays put.
    /// </summary>
    public static TheoryData<string, bool> Moves => new()
    {
        { "nothing", true },
        { "position by 5e-6", true },
        { "position by 2e-5", false },
        { "rotation by 1 degree", false },
        { "rotation negated", false },
        { "scale by 2e-5", false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void World_snapshot_tells_whether_the_transform_moved(string change, bool same)
    {
        var parent = new SceneObject("parent");
        var o = new SceneObject("o");
        o.Transform.SetParent(parent.Transform);
        Pose(o, V(1, 2, 3), 30f, 1f);
        var snapshot = new WorldTransformSnapshot();
        snapshot.Snapshot(o.Transform);
        Quaternion rotation = o.Transform.LocalRotation;

        switch (change)
        {
            case "position by 5e-6": o.Transform.LocalPosition += V(5e-6f, 0, 0); break;
            case "position by 2e-5": o.Transform.LocalPosition += V(2e-5f, 0, 0); break;
            case "rotation by 1 degree": o.Transform.LocalRotation = Quat.AngleAxis(31f, Vector3.UnitY); break;
            case "rotation negated": o.Transform.LocalRotation = Quaternion.Negate(rotation); break;
            case "scale by 2e-5": o.Transform.LocalScale += V(2e-5f, 0, 0); break;
        }

        Assert.Equal(same, snapshot.SameAsTransform(o.Transform));
    }
}
