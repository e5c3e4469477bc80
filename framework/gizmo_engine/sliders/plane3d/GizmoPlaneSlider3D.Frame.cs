using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

// What the slider does in the gizmo's frame: re-placing on changes and updates, work data for a drag
// about to begin, the circle's hover culling, and drawing.
public sealed partial class GizmoPlaneSlider3D
{
    public override void Render(Camera camera)
    {
        GizmoPlaneSlider3DLookAndFeel look = GetActiveLookAndFeel();
        if (_rotationDrag.IsActive && look.PlaneType == GizmoPlane3DType.Circle && look.IsRotationArcVisible)
        {
            _rotationArc.SetDegrees(_rotationDrag.TotalRotationAngle);
            _rotationArc.SetRadius(GetRealCircleRadius(GetZoomFactor(camera)));
            _rotationArc.Render(look.RotationArcLookAndFeel);
        }

        // The plane is seen from both sides, so it is drawn without culling.
        if (IsVisible && HandleMaterials.ApplyLit(IsHovered ? look.HoveredColor : look.Color,
                HandleMaterials.LightCamera(look.ShadeMode, camera), isCullOff: true))
            Handle.Render3DSolid(_data.ShapeIndices[(int)look.PlaneType]);

        // Drawn whatever the slider's visibility: a hidden border draws nothing.
        ActiveBorder.Render(camera);
    }

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        if (change.ChangeType == GizmoTransformChangeType.ParentChange || change.Dimension == GizmoDimension.Dim3D)
            ActiveController.UpdateGeometry(GetZoomFactor(RenderCamera));
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        PlaneSlider3DShapeController controller = ActiveController;
        controller.ApplyShapeVisibility();
        GizmoPlaneSlider3DSettings settings = GetActiveSettings();
        _sessions.SetSensitivities(settings.OffsetSensitivity, settings.RotationSensitivity, settings.ScaleSensitivity);
        float zoomFactor = GetZoomFactor(gizmo.FocusCamera);
        controller.UpdateGeometry(zoomFactor);
        controller.UpdateHoverEps(zoomFactor);
    }

    private void OnGizmoPreDragBeginAttempt(Gizmo gizmo, int handleId)
    {
        if (handleId != GetHandleId()) return;
        GizmoPlaneSlider3DSettings settings = GetActiveSettings();
        Vector3 position = GetPosition();
        switch (_dragChannel)
        {
            case GizmoDragChannel.Offset:
                _offsetDrag.SetWorkData(new DblAxisOffsetDrag3D.WorkData(position, GetRight(), GetUp(),
                    settings.OffsetSnapStepRight, settings.OffsetSnapStepUp));
                break;
            case GizmoDragChannel.Rotation:
                Vector3 normal = GetNormal();
                _rotationDrag.SetWorkData(new SglAxisScreenRotationDrag.WorkData(position, normal, settings.RotationSnapMode, settings.RotationSnapStep));
                // The arc starts where the slider was pressed, laid into its plane.
                Vector3 start = PlaneUtil.ProjectPointOnPlane(new Plane(normal, position), gizmo.HoverPoint);
                _rotationArc.SetArc(normal, position, start, GetRealCircleRadius(GetZoomFactor(gizmo.FocusCamera)));
                break;
            case GizmoDragChannel.Scale:
                // Both axes snap by the one proportional step, whatever the record's scale mode.
                _scaleDrag.SetWorkData(new DblAxisScaleDrag3D.WorkData(_scaleAxisIndexRight, _scaleAxisIndexUp, position,
                    GetRight(), GetUp(), settings.ProportionalScaleSnapStep));
                break;
        }
    }

    // A culled circle hovers only where the way from its centre to the hit faces the camera: its near half.
    private void OnHandleCanHover(int handleId, Gizmo gizmo, GizmoHandleHoverData hoverData, PermissionVote vote)
    {
        if (handleId == GetHandleId() && gizmo == GetGizmo() && GetActiveLookAndFeel().PlaneType == GizmoPlane3DType.Circle &&
            GetActiveSettings().IsCircleHoverCullEnabled && gizmo.FocusCamera is { } camera)
        {
            Vector3 toHit = Vec.Normalize(hoverData.HoverPoint - GetPosition());
            if (!CameraUtil.IsFacingCamera(camera, hoverData.HoverPoint, toHit))
            {
                vote.VoteNo();
                return;
            }
        }
        vote.VoteYes();
    }
}
