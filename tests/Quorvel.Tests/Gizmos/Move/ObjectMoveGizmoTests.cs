/*
 * Drags the X axis of an object move gizmo through application frames, then checks that box and
 * gizmo moved together along that axis alone and that one undo takes both back.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Move;

public class ObjectMoveGizmoTests
{
    [Fact]
    public void AnObjectMoveGizmoMovesItsTargetAlongTheDraggedAxisAndUndoPutsItBack()
    {
        GizmoRig rig = GizmoRig.Create();
        ObjectTransformGizmo objectGizmo = rig.Engine.CreateObjectMoveGizmo();
        Assert.Equal(ObjectTransformChannelFlags.Position, objectGizmo.TransformChannelFlags);
        Assert.Same(rig.Engine.ObjectMoveGizmoSettings, objectGizmo.Settings);
        MoveGizmo move = objectGizmo.Gizmo!.MoveGizmo!;
        Assert.Null(move.VertexSnapDrag.TargetObjects);

        SceneObject box = MeshObject("box", new Vector3(1, -1, 2));
        objectGizmo.SetTargetObject(box);
        rig.Step();
        GizmoLineSlider3D xSlider = move.AxisSliders[0];
        // This gizmo stands away from the origin, so the middle of the line is taken between the
        // slider's start and its tip.
        Vector3 onLine = Vector3.Lerp(xSlider.GetPosition(), xSlider.GetTipPosition(xSlider.GetZoomFactor(rig.Camera)), 0.5f);
        rig.StepWithFinger(rig.OnScreen(onLine));
        Assert.Equal(GizmoHandleIds.PositiveXSlider, objectGizmo.Gizmo!.DragHandleId);
        rig.StepWithFinger(rig.OnScreen(onLine) + new Vector2(60, 25));
        rig.StepWithFinger(null);

        Vector3 moved = box.Transform.Position;
        Assert.True(moved.X > 1.3f, $"{moved}");
        // The finger also moved 25 pixels vertically, yet Y and Z must match exactly: nothing may
        // leak off the axis.
        Assert.Equal(new Vector3(-1, 2, 0), new Vector3(moved.Y, moved.Z, 0));
        Assert.Equal(moved, objectGizmo.Gizmo.Transform.Position3D);
        QvUndoRedo.Get!.Undo();
        Assert.Equal(new Vector3(1, -1, 2), box.Transform.Position);
        // No frame runs after the undo, so the gizmo has to follow the box at once.
        Assert.Equal(box.Transform.Position, objectGizmo.Gizmo.Transform.Position3D);
    }
}
