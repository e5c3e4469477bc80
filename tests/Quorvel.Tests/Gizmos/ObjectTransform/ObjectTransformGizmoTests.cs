/*
 * Tests how an ObjectTransformGizmo places itself on its targets, applies drags to them and
 * records those drags for undo. Each test builds an ObjectGizmoRig, sets targets and options on
 * its ObjectGizmo, then drags through Drag or DragBy and compares transforms and RecordedActions.
 * A step passed to Drag sets the session's relative values before the update that uses them, so
 * code in a later step sees the outcome of the earlier one. Undo and redo go through the
 * QvUndoRedo service, which the rig supplies unless told to leave it out.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.Tests.Physics;
using Quorvel.Services;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.ObjectTransform;

public class ObjectTransformGizmoTests
{
    /// <summary>
    /// Keeps the mesh centre apart from the origin, so ObjectMeshPivot and ObjectCenterPivot give
    /// different points; a centred cube could not tell them apart.
    /// </summary>
    private static readonly Vector3 OffCentre = new(1, 0, 0);

    /// <summary>A unit cube whose mesh sits one unit along its local X from its origin.</summary>
    private static SceneObject OffCentreCube(string name, Vector3 position)
    {
        Mesh mesh = CubeMesh.UnitCube();
        mesh.Vertices = mesh.Vertices.Select(v => v + OffCentre).ToArray();
        return MeshObject(name, position, mesh);
    }

    /// <summary>
    /// Reads both enums at run time, so a value added to either gets its own rows without an edit
    /// here.
    /// </summary>
    public static TheoryData<GizmoObjectTransformPivot, GizmoSpace> PivotsAndSpaces()
    {
        var data = new TheoryData<GizmoObjectTransformPivot, GizmoSpace>();
        foreach (GizmoObjectTransformPivot pivot in Enum.GetValues<GizmoObjectTransformPivot>())
            foreach (GizmoSpace space in Enum.GetValues<GizmoSpace>()) data.Add(pivot, space);
        return data;
    }

    /// <summary>
    /// Every pivot source is given a different point before the pivot is chosen, so a gizmo that
    /// reads the wrong one lands elsewhere and fails.
    /// </summary>
    [Theory, MemberData(nameof(PivotsAndSpaces))]
    public void TheGizmoSitsAtThePivotAndTurnsWithThePivotObjectInTheLocalSpace(GizmoObjectTransformPivot pivot, GizmoSpace space)
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject a = MeshObject("a", Vector3.Zero);
        SceneObject b = OffCentreCube("b", new Vector3(4, 0, 0));
        // A quarter turn about Y takes local +X to world -Z, so the mesh centre of b goes from (5,
        // 0, 0) to (4, 0, -1). It also gives the local space a rotation other than identity.
        b.Transform.Rotation = Quat.Euler(0, 90, 0);
        ObjectTransformGizmo objectGizmo = rig.ObjectGizmo;
        objectGizmo.SetTargetObjects([a, b]);
        objectGizmo.SetTargetPivotObject(b);
        objectGizmo.SetCustomWorldPivot(new Vector3(7, 8, 9));
        objectGizmo.SetObjectCustomLocalPivot(b, new Vector3(0, 2, 0));
        objectGizmo.SetTransformPivot(pivot);
        objectGizmo.SetTransformSpace(space);

        // The group centre is worked out by hand: a spans -0.5 to 0.5 on each axis, b spans X 3.5
        // to 4.5 and Z -1.5 to -0.5, so the joint box is centred on (2, 0, -0.5). The discard arm
        // serves CustomObjectLocalPivot and would also catch a pivot added later.
        Vector3 expected = pivot switch
        {
            GizmoObjectTransformPivot.ObjectGroupCenter => new Vector3(2, 0, -0.5f),
            GizmoObjectTransformPivot.ObjectMeshPivot => b.Transform.Position,
            GizmoObjectTransformPivot.ObjectCenterPivot => b.Transform.TransformPoint(OffCentre),
            GizmoObjectTransformPivot.CustomWorldPivot => new Vector3(7, 8, 9),
            _ => b.Transform.TransformPoint(new Vector3(0, 2, 0)),
        };
        Assert.True(Vector3.Distance(expected, rig.Gizmo.Transform.Position3D) < 1e-5f, $"{rig.Gizmo.Transform.Position3D}");
        Assert.Equal(space == GizmoSpace.Local ? b.Transform.Rotation : Quaternion.Identity, rig.Gizmo.Transform.Rotation3D);
    }

    /// <summary>
    /// No pivot object is ever set here. The two cubes together span X -0.5 to 1.5, hence the 0.5
    /// for the pivots that need such an object; the custom world pivot needs none and gives 7.
    /// </summary>
    [Theory]
    [InlineData(GizmoObjectTransformPivot.CustomWorldPivot, 7f)]
    [InlineData(GizmoObjectTransformPivot.CustomObjectLocalPivot, 0.5f)]
    [InlineData(GizmoObjectTransformPivot.ObjectMeshPivot, 0.5f)]
    public void WithoutAPivotObjectTheCustomWorldPivotStillPlacesTheGizmoAndTheOthersFallBackToTheGroup(GizmoObjectTransformPivot pivot, float x)
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        rig.ObjectGizmo.SetCustomWorldPivot(new Vector3(7, 0, 0));
        rig.ObjectGizmo.SetTransformPivot(pivot);
        rig.ObjectGizmo.SetTargetObjects([MeshObject("a", Vector3.Zero), MeshObject("b", new Vector3(1, 0, 0))]);
        Assert.Equal(new Vector3(x, 0, 0), rig.Gizmo.Transform.Position3D);
    }

    [Fact]
    public void ATargetWithoutABoxDoesNotStretchTheGroupBoxButWithoutAnyBoxTheGizmoStillTakesItsCentre()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject boxless = At("boxless", new Vector3(9, 0, 0));
        boxless.AddComponent<Terrain>();
        // Were the terrain object at X 9 counted as a point, the box would run from 3.5 to 9 and
        // its centre would be 6.25 instead of 4.
        rig.ObjectGizmo.SetTargetObjects([MeshObject("cube", new Vector3(4, 0, 0)), boxless]);
        Assert.Equal(new Vector3(4, 0, 0), rig.Gizmo.Transform.Position3D);

        rig.ObjectGizmo.SetTargetObjects([boxless]);
        // With no box at all the group box is invalid and its centre reads as zero, so the gizmo
        // goes to the world origin, not to the object at X 9.
        Assert.False(rig.ObjectGizmo.GetTargetGroupWorldAABB().IsValid);
        Assert.Equal(Vector3.Zero, rig.Gizmo.Transform.Position3D);
    }

    [Fact]
    public void SingleModeKeepsItsTargetAsThePivotObject()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject target = MeshObject("target", new Vector3(2, 0, 0));
        rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.ObjectMeshPivot);
        rig.ObjectGizmo.SetTargetObject(target);
        // Has no effect in single mode: the gizmo stays at X 2 instead of going to -3.
        rig.ObjectGizmo.SetTargetPivotObject(MeshObject("other", new Vector3(-3, 0, 0)));
        Assert.Same(target, rig.ObjectGizmo.TargetPivotObject);
        Assert.Equal(TargetObjectMode.Single, rig.ObjectGizmo.TargetObjectMode);
        Assert.Equal(new Vector3(2, 0, 0), rig.Gizmo.Transform.Position3D);
    }

    [Fact]
    public void OfNestedTargetsOnlyTheOuterOneMovesAndUndoRestoresBoth()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject parent = MeshObject("parent", Vector3.Zero);
        SceneObject child = MeshObject("child", new Vector3(0, 2, 0));
        child.Transform.SetParent(parent.Transform);
        // The child comes before its parent, so finding the outer target must not depend on list
        // order.
        rig.ObjectGizmo.SetTargetObjects([child, parent]);

        rig.DragBy(new Vector3(1, 0, 0));
        // The child follows through the hierarchy, from X 0 to 1. Were it moved as a target too,
        // it would end at 2. Both objects share one recorded action.
        Assert.Equal([parent], rig.ObjectGizmo.TransformableParents);
        Assert.Equal(new Vector3(1, 0, 0), parent.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 0), child.Transform.Position);
        Assert.Equal(1, rig.RecordedActions);

        // Moved on its own afterwards: the undo must restore the child from its own snapshot too.
        child.Transform.LocalPosition = new Vector3(0, 5, 0);
        QvUndoRedo.Get!.Undo();
        Assert.Equal(Vector3.Zero, parent.Transform.Position);
        Assert.Equal(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void ARestrictedObjectBesideAFreeOneGetsOnlyItsAllowedAxes()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject restricted = MeshObject("restricted", Vector3.Zero);
        SceneObject free = MeshObject("free", new Vector3(3, 0, 0));
        var restrictions = new ObjectTransformRestrictions();
        restrictions.SetMoveAxisAllowed(1, false);
        rig.ObjectGizmo.AddObjectRestrictions(restricted, restrictions);
        // A second entry for the same object does not replace the first. If this unrestricted one
        // were in force, Y would end at 2 instead of 0.
        rig.ObjectGizmo.AddObjectRestrictions(restricted, new ObjectTransformRestrictions());
        rig.ObjectGizmo.SetTargetObjects([restricted, free]);

        rig.DragBy(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 0, 3), restricted.Transform.Position);
        Assert.Equal(new Vector3(4, 2, 3), free.Transform.Position);
    }

    [Fact]
    public void AForbiddenHandleLeavesItsObjectWhileOthersMove()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create(GizmoDragChannel.Scale);
        SceneObject kept = MeshObject("kept", Vector3.Zero);
        SceneObject scaled = MeshObject("scaled", new Vector3(3, 0, 0));
        var restrictions = new ObjectTransformRestrictions();
        // The ban goes by handle id, and the rig drags with this handle, so kept is skipped while
        // scaled, which has no entry, doubles in size.
        restrictions.SetHandleAllowed(SessionGizmoBehaviourHandle, false);
        rig.ObjectGizmo.AddObjectRestrictions(kept, restrictions);
        rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.ObjectMeshPivot);
        rig.ObjectGizmo.SetTargetObjects([kept, scaled]);

        rig.Drag(s => s.NextScale = new Vector3(2, 2, 2));
        Assert.Equal(Vector3.One, kept.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 2, 2), scaled.Transform.LocalScale);
    }

    private const int SessionGizmoBehaviourHandle = GizmoEngine.SessionGizmoBehaviour.HandleId;

    /// <summary>
    /// Each string picks an arm of the switch below, and the veto reaches it through the default
    /// arm; a new string would run as a veto too unless it gets its own case.
    /// </summary>
    public static TheoryData<string> Exclusions => ["layer", "non-transformable", "listener veto"];

    [Theory, MemberData(nameof(Exclusions))]
    public void ADragOfOnlyExcludedTargetsChangesNothingAndRecordsNothing(string exclusion)
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject target = MeshObject("target", Vector3.Zero);
        var settings = new ObjectTransformGizmoSettings();
        rig.ObjectGizmo.SharedSettings = settings;
        switch (exclusion)
        {
            case "layer":
                target.Layer = 3;
                // 1 << 3 is 8, so the mask has every bit set but bit 3, which leaves out layer 3.
                settings.TransformableLayers = ~(1 << 3);
                break;
            case "non-transformable":
                settings.AddNonTransformableObject(target);
                break;
            default:
                target.AddComponent(new RecordingListener { Allows = false });
                break;
        }
        rig.ObjectGizmo.SetTargetObjects([target]);

        rig.DragBy(new Vector3(1, 0, 0));
        Assert.Equal(Vector3.Zero, target.Transform.Position);
        // With no transformable target no undo step is added, unlike a drag whose target is
        // allowed but ends up unchanged.
        Assert.Equal(0, rig.RecordedActions);
    }

    [Fact]
    public void AListenerIsToldOfEveryChangeAndADragThatChangedNothingIsStillRecorded()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject target = MeshObject("target", Vector3.Zero);
        var listener = target.AddComponent(new RecordingListener());
        rig.ObjectGizmo.SetTargetObjects([target]);
        rig.Drag(s => s.NextOffset = Vector3.UnitX, s => s.NextOffset = Vector3.Zero);
        // The count is 2 although the second step's offset is zero: the listener is told after
        // each update, not only when the position differs.
        Assert.Equal(2, listener.Told);

        // With only the rotation channel on, the offset drag leaves the target at X 1, yet it
        // still counts as the second recorded action.
        rig.ObjectGizmo.SetTransformChannelFlags(ObjectTransformChannelFlags.Rotation);
        rig.DragBy(Vector3.UnitX);
        Assert.Equal(new Vector3(1, 0, 0), target.Transform.Position);
        Assert.Equal(2, rig.RecordedActions);
    }

    [Fact]
    public void TheScaleConstraintHoldsAxesDraggedThroughZeroAndKeepsTheMinimumScale()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create(GizmoDragChannel.Scale);
        SceneObject target = MeshObject("target", Vector3.Zero);
        rig.ObjectGizmo.ScaleConstraintEnabled = true;
        // The minimum is corrected per axis: -1 on Y is raised to MinScaleFloor, while 0.2 on X
        // and Z is kept.
        rig.ObjectGizmo.MinPositiveScale = new Vector3(0.2f, -1f, 0.2f);
        Assert.Equal(new Vector3(0.2f, ObjectTransformGizmo.MinScaleFloor, 0.2f), rig.ObjectGizmo.MinPositiveScale);
        rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.ObjectMeshPivot);
        rig.ObjectGizmo.SetTargetObjects([target]);

        var seen = new List<Vector3>();
        // Each later step logs the scale left by the update before it, and the last one is read
        // after the drag, giving three entries. The X factors multiply up to 0.1, then -0.1, then
        // 0.1, and X reads 0.2 throughout; Y keeps its 2.
        rig.Drag(
            s => s.NextScale = new Vector3(0.1f, 2f, 1f),
            s => { seen.Add(target.Transform.LocalScale); s.NextScale = new Vector3(-1f, 1f, 1f); },
            s => { seen.Add(target.Transform.LocalScale); s.NextScale = new Vector3(-1f, 1f, 0.5f); });
        seen.Add(target.Transform.LocalScale);

        // 0.1 is raised to the minimum; through zero (a negative total) X waits while Z still scales.
        Assert.Equal([new Vector3(0.2f, 2f, 1f), new Vector3(0.2f, 2f, 1f), new Vector3(0.2f, 2f, 0.5f)], seen);

        SceneObject free = MeshObject("free", Vector3.Zero);
        rig.ObjectGizmo.ScaleConstraintEnabled = false;
        rig.ObjectGizmo.SetTargetObjects([free]);
        rig.Drag(s => s.NextScale = new Vector3(-1f, 1f, 1f));
        Assert.Equal(new Vector3(-1f, 1f, 1f), free.Transform.LocalScale);
    }

    [Fact]
    public void RotationTurnsEveryObjectAboutTheGroupCentreOrSkipsThoseWithoutABoxAboutTheirCentre()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create(GizmoDragChannel.Rotation);
        SceneObject left = MeshObject("left", new Vector3(-1, 0, 0));
        SceneObject right = MeshObject("right", new Vector3(1, 0, 0));
        // No pivot is set, so the default group centre applies. The boxes span X -1.5 to 1.5, the
        // centre is the origin, and half a turn about Y swaps the two cubes.
        rig.ObjectGizmo.SetTargetObjects([left, right]);
        Quaternion half = Quat.AngleAxis(180f, Vector3.UnitY);

        rig.Drag(s => s.NextRotation = half);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), left.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), right.Transform.Position) < 1e-5f);

        SceneObject boxless = At("boxless", new Vector3(5, 0, 0));
        boxless.AddComponent<Terrain>();
        rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.ObjectCenterPivot);
        rig.ObjectGizmo.SetTargetObjects([boxless, left]);
        // Already holds the first half turn, so comparing with identity later would not show that
        // this second drag turned it.
        Quaternion leftBefore = left.Transform.Rotation;
        rig.Drag(s => s.NextRotation = half);
        Assert.Equal(Quaternion.Identity, boxless.Transform.Rotation);
        Assert.NotEqual(leftBefore, left.Transform.Rotation);
    }

    private static (Vector3, Quaternion, Vector3)[] LocalPoses(params SceneObject[] objects) =>
        objects.Select(o => (o.Transform.LocalPosition, o.Transform.LocalRotation, o.Transform.LocalScale)).ToArray();

    [Fact]
    public void UndoThenRedoRestoresPositionRotationAndScaleExactlyOfParentedObjects()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        // The holder is no target. Its rotation and uneven scale mean that a restore by way of
        // world space could come back slightly off, which the comparison without tolerance would
        // catch.
        SceneObject holder = At("holder", new Vector3(1, 2, 3));
        holder.Transform.Rotation = Quat.Euler(10, 20, 30);
        holder.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        SceneObject target = MeshObject("target", Vector3.Zero);
        target.Transform.SetParent(holder.Transform);
        target.Transform.LocalPosition = new Vector3(0.3f, -0.7f, 1.1f);
        target.Transform.LocalRotation = Quat.Euler(5, 50, 15);
        SceneObject root = MeshObject("root", new Vector3(-3, 0.25f, 0.5f));
        rig.ObjectGizmo.SetTargetObjects([target, root]);
        var before = LocalPoses(target, root);

        rig.DragBy(new Vector3(0.37f, -1.1f, 2.9f));
        // The session reads its channel when a drag begins, so it is changed between drags. Each
        // of the three drags becomes one undo step.
        rig.Session.Channel = GizmoDragChannel.Rotation;
        rig.Drag(s => s.NextRotation = Quat.Euler(12, 34, 56));
        rig.Session.Channel = GizmoDragChannel.Scale;
        rig.Drag(s => s.NextScale = new Vector3(1.5f, 0.75f, 1.25f));
        var after = LocalPoses(target, root);
        Assert.Equal(3, rig.RecordedActions);
        Assert.NotEqual(before, after);

        for (int i = 0; i < 3; i++) QvUndoRedo.Get!.Undo();
        Assert.Equal(before, LocalPoses(target, root));
        // The test calls no refresh, so undo and redo must themselves bring the gizmo back to the
        // group centre.
        Assert.Equal(rig.ObjectGizmo.GetTargetGroupWorldAABB().Center, rig.Gizmo.Transform.Position3D);
        for (int i = 0; i < 3; i++) QvUndoRedo.Get!.Redo();
        Assert.Equal(after, LocalPoses(target, root));
        Assert.Equal(rig.ObjectGizmo.GetTargetGroupWorldAABB().Center, rig.Gizmo.Transform.Position3D);
    }

    [Fact]
    public void NullAndDestroyedTargetsAreLeftOutOfTheBoxTheDragAndTheSnapshots()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject destroyed = MeshObject("destroyed", new Vector3(9, 0, 0));
        SceneObject target = MeshObject("target", new Vector3(1, 0, 0));
        rig.ObjectGizmo.SetTargetObjects([null!, destroyed, target]);
        // Destroyed only after it became a target, so the stored list still holds it at the
        // refresh. If counted, its cube at X 9 would shift the centre from 1 to 5.
        EngineObject.DestroyImmediate(destroyed);
        rig.ObjectGizmo.RefreshPositionAndRotation();
        Assert.Equal(new Vector3(1, 0, 0), rig.Gizmo.Transform.Position3D);

        rig.DragBy(new Vector3(0, 1, 0));
        Assert.Equal(new Vector3(1, 1, 0), target.Transform.Position);
        QvUndoRedo.Get!.Undo();
        Assert.Equal(new Vector3(1, 0, 0), target.Transform.Position);
    }

    [Fact]
    public void WithoutTheUndoServiceDragsStillApply()
    {
        // The two drags of 2 along Z must add up to 4, which shows that the first one also ends
        // normally when there is no service to record it.
        ObjectGizmoRig rig = ObjectGizmoRig.Create(leaveOut: typeof(QvUndoRedo));
        SceneObject target = MeshObject("target", Vector3.Zero);
        rig.ObjectGizmo.SetTargetObject(target);
        rig.DragBy(new Vector3(0, 0, 2));
        rig.DragBy(new Vector3(0, 0, 2));
        Assert.Equal(new Vector3(0, 0, 4), target.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 4), rig.Gizmo.Transform.Position3D);
    }

    [Fact]
    public void StateChangesAreIgnoredWhileDragged()
    {
        ObjectGizmoRig rig = ObjectGizmoRig.Create();
        SceneObject target = MeshObject("target", Vector3.Zero);
        rig.ObjectGizmo.SetTargetObject(target);
        // These calls run while the drag is active. The first three are refused, but
        // MakeTransformSpacePermanent takes hold, which is why the switch to Local after the drag
        // is refused as well.
        rig.Drag(_ =>
        {
            rig.ObjectGizmo.SetTargetObjects(null);
            rig.ObjectGizmo.SetTransformPivot(GizmoObjectTransformPivot.CustomWorldPivot);
            rig.ObjectGizmo.SetTransformSpace(GizmoSpace.Local);
            rig.ObjectGizmo.MakeTransformSpacePermanent();
        });
        Assert.Equal(TargetObjectMode.Single, rig.ObjectGizmo.TargetObjectMode);
        Assert.Equal(GizmoObjectTransformPivot.ObjectGroupCenter, rig.ObjectGizmo.TransformPivot);
        Assert.True(rig.ObjectGizmo.IsTransformSpacePermanent);
        rig.ObjectGizmo.SetTransformSpace(GizmoSpace.Local);
        Assert.Equal(GizmoSpace.Global, rig.ObjectGizmo.TransformSpace);
        Assert.Same(rig.ObjectGizmo, rig.Gizmo.ObjectTransformGizmo);
    }

    /// <summary>
    /// Attached to a target, it answers whether the gizmo may transform the object and counts the
    /// notices that follow. Allows can be set only in an initialiser, so the answer stays the same
    /// for the whole test.
    /// </summary>
    private sealed class RecordingListener : Component, ObjectTransformListener
    {
        public bool Allows { get; init; } = true;

        public int Told { get; private set; }

        public bool CanBeTransformedBy(ObjectTransformGizmo gizmo) => Allows;

        public void OnTransformedBy(ObjectTransformGizmo gizmo) => Told++;
    }
}
