using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Mode2D;

/// <summary>The screen handles of 2D mode, held by left Shift, on a move or universal gizmo at the origin of the rig.</summary>
public class Mode2DHoverRankTests
{
    [Theory]
    [InlineData("move")]
    [InlineData("universal")]
    public void TheCentreSquareWinsOverTheAxisLineWhereTheyOverlap(string kind)
    {
        GizmoRig rig = GizmoRig.Create();
        rig.Step();
        Gizmo gizmo = kind == "move" ? rig.Engine.CreateMoveGizmo().Gizmo! : rig.Engine.CreateUniversalGizmo().Gizmo!;
        rig.Input.Hold(Key.LeftShift);
        rig.Step();

        // The +X line starts on the square's right edge, inside the reach of the square's border.
        GizmoPlaneSlider2D square = kind == "move" ? gizmo.MoveGizmo!.Mode2DPlaneSlider : gizmo.UniversalGizmo!.DblSlider2D!;
        Vector2 onBoth = square.GetExtentPoint(Shape2DExtremity.Right) + new Vector2(3f, 0f);
        Vector2 onLineOnly = onBoth + new Vector2(30f, 0f);
        Assert.Equal([GizmoHandleIds.PositiveXSlider2D, GizmoHandleIds.PlaneSlider2D], HitIds(rig, gizmo, onBoth));

        rig.StepWithFinger(onBoth);
        Assert.Equal(GizmoHandleIds.PlaneSlider2D, gizmo.HoverHandleId);
        // A finger down on a handle drags it: lift it before touching the next point.
        rig.StepWithFinger(null);
        rig.StepWithFinger(onLineOnly);
        Assert.Equal(GizmoHandleIds.PositiveXSlider2D, gizmo.HoverHandleId);
    }

    private static int[] HitIds(GizmoRig rig, Gizmo gizmo, Vector2 screen) =>
        gizmo.RaycastHandles(rig.Camera.ScreenPointToRay(screen)).Select(h => h.HandleId).Order().ToArray();
}
