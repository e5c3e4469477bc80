/*
 * Runs a line slider and a plane slider through a full cycle of hovering, rotating and releasing,
 * and asserts that the cycle allocates nothing once warm. The set-up picks costly paths, such as a
 * thick polygon border and a filled box with a border, and stays outside the measured delegate.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>Frames of 2D handles (pre-update, hover, a running drag, drawing) allocate nothing once warm.</summary>
public class Handles2DAllocationTests
{
    [Theory]
    [InlineData(GizmoPlane2DType.Polygon, GizmoPolygon2DBorderType.Thick)]
    [InlineData(GizmoPlane2DType.Circle, GizmoPolygon2DBorderType.Thin)]
    public void Hovered_and_rotation_dragged_frames_allocate_nothing_once_warm(GizmoPlane2DType type, GizmoPolygon2DBorderType border)
    {
        var rig = GizmoRig.Create();
        // A capturing backend would allocate for each primitive it stores, which would hide what
        // the handles themselves do.
        Draw.Backend = NullDrawBackend.Instance;
        Handles2DBehaviour parts = Handles2DBehaviour.AddTo(rig, Vector3.Zero, p => p.PlaneOffset = Vector2.Zero);
        GizmoPlaneSlider2D plane = parts.Plane;
        plane.LookAndFeel.PlaneType = type;
        plane.LookAndFeel.PolygonBorderType = border;
        plane.SetDragChannel(GizmoDragChannel.Rotation);
        parts.Line.SetDragChannel(GizmoDragChannel.Rotation);
        parts.Line.LookAndFeel.LineType = GizmoLine2DType.Box;
        parts.Line.LookAndFeel.FillMode = GizmoFillMode2D.FilledAndBorder;
        parts.LineOffset = new Vector2(0, 100);
        Vector2 center = GizmoRig.ScreenCenter;

        Allocations.AssertNoneOnceWarm(() =>
        {
            // The outline is set inside the measured body, so rebuilding its 100 points counts
            // too.
            plane.SetPolygonFromWorldCircle(Vector3.Zero, 1f, 100, rig.Camera);
            // Hover the line, then drag the plane round.
            rig.StepWithFinger(center + new Vector2(20, 100));
            rig.StepWithFinger(null);
            rig.StepWithFinger(center + new Vector2(5, 0));
            for (int i = 1; i <= 3; i++) rig.StepWithFinger(center + new Vector2(5, 10 * i));
            // Guards against an empty result: if the press had missed the plane, the frames would
            // allocate nothing without ever dragging.
            Assert.True(plane.RotationDrag.IsActive);
            // Releasing ends the drag, so the body can be run again from the same idle state.
            rig.StepWithFinger(null);
            rig.Step();
        });
    }
}
