using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Turns about one axis by pointer motion along a screen tangent: for a handle hovered in 3D the
/// tangent follows the rotation circle at the pointer's hit on the rotation plane, for a 2D handle it
/// runs round the pivot's screen point.
/// </summary>
public sealed class SglAxisScreenRotationDrag : ScreenDrag
{
    public record struct WorkData(Vector3 RotationPivot, Vector3 RotationAxis, GizmoSnapMode SnapMode, float SnapStep);

    private WorkData _workData;
    private Plane _rotationPlane;
    private float _snapAccumulator;
    // Set by every unsnapped update: the next snapped update in Absolute mode aligns the total first.
    private bool _isAlignmentPending;

    public override GizmoDragChannel DragChannel => GizmoDragChannel.Rotation;

    /// <summary>The plane through the pivot perpendicular to the axis.</summary>
    public Plane RotationPlane => _rotationPlane;

    /// <summary>The screen direction along which pointer motion turns positively; zero turns nothing.</summary>
    public Vector2 ScreenTangent { get; private set; }

    /// <summary>Degrees of the last update.</summary>
    public float RelativeRotationAngle { get; private set; }

    /// <summary>Degrees since the drag began, reduced by full turns (except right after an alignment).</summary>
    public float TotalRotationAngle { get; private set; }

    /// <summary>Ignored while active.</summary>
    public void SetWorkData(WorkData data)
    {
        if (IsActive) return;
        _workData = data;
        _rotationPlane = new Plane(data.RotationAxis, data.RotationPivot);
    }

    // The tangent needs the camera's screen projection.
    protected override bool CanBegin() => base.CanBegin() && FocusCamera is not null;

    protected override void OnSessionBegin()
    {
        _isAlignmentPending = false;
        Camera camera = FocusCamera!;
        IInputDevice inputDevice = Tracker.InputDevice!;
        if (IsHoveredIn3D())
        {
            // A plane seen edge-on meets no pointer ray: the hovered point, laid into the plane, still says where
            // on the circle the drag began. Without one the tangent stays at rest and the drag turns nothing.
            if (!DragPlaneTracker3D.CastPointerRay(inputDevice, camera, _rotationPlane, out Vector3 hit))
            {
                if (QvGizmosEngine.Get?.HoveredGizmo is not { } hovered) return;
                hit = PlaneUtil.ProjectPointOnPlane(_rotationPlane, hovered.HoverPoint);
            }
            Vector3 along = Vector3.Cross(_workData.RotationAxis, hit - _workData.RotationPivot);
            Vector3 s1 = camera.WorldToScreenPoint(hit), s2 = camera.WorldToScreenPoint(hit + along);
            ScreenTangent = Vec.Normalize((s2 - s1).XY());
        }
        else
        {
            Vector2 pivot = camera.WorldToScreenPoint(_workData.RotationPivot).XY();
            ScreenTangent = Vector2Util.Perpendicular(inputDevice.GetPosition().XY() - pivot);
        }
    }

    protected override void CalculateDragValues()
    {
        float angle = Sensitivity * Vector2.Dot(ScreenTangent, Tracker.InputDevice!.GetFrameDelta().XY());
        RelativeRotationAngle = angle;
        if (angle == 0f)
        {
            RelativeDragRotation = Quaternion.Identity;
            return;
        }

        if (!IsSnapEnabled)
        {
            _snapAccumulator = 0f;
            _isAlignmentPending = true;
            TurnBy(angle);
        }
        else
        {
            _snapAccumulator = RotationSnap.ReduceByFullTurn(_snapAccumulator + angle);
            if (_workData.SnapMode == GizmoSnapMode.Absolute && _isAlignmentPending) AlignTotal();
            else if (TryTakeSnapSteps(_workData.SnapStep, ref _snapAccumulator, out float steps))
            {
                RelativeRotationAngle = steps;
                TurnBy(steps);
            }
            else
            {
                RelativeDragRotation = Quaternion.Identity;
                RelativeRotationAngle = 0f;
            }
        }
        TotalDragRotation = Quat.AngleAxis(TotalRotationAngle, _workData.RotationAxis);
    }

    protected override void OnSessionEnd()
    {
        _snapAccumulator = 0f;
        RelativeRotationAngle = TotalRotationAngle = 0f;
        ScreenTangent = Vector2.Zero;
        _isAlignmentPending = false;
    }

    // A drag begun without a hovered gizmo takes the screen rule of a 2D handle.
    private static bool IsHoveredIn3D() => QvGizmosEngine.Get?.HoveredGizmo?.HoverHandleDimension == GizmoDimension.Dim3D;

    private void TurnBy(float degrees)
    {
        TotalRotationAngle = RotationSnap.ReduceByFullTurn(TotalRotationAngle + degrees);
        RelativeDragRotation = Quat.AngleAxis(degrees, _workData.RotationAxis);
    }

    // The aligned total is left unreduced.
    private void AlignTotal()
    {
        float aligned = RotationSnap.AlignToStep(_workData.SnapStep, TotalRotationAngle);
        RelativeRotationAngle = aligned - TotalRotationAngle;
        TotalRotationAngle = aligned;
        _snapAccumulator = 0f;
        RelativeDragRotation = Quat.AngleAxis(RelativeRotationAngle, _workData.RotationAxis);
        _isAlignmentPending = false;
    }
}
