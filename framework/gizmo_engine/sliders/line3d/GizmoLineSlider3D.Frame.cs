/*
 * Reacts to the gizmo's events to keep line, cap and drag sessions in step. Each pre-update
 * refreshes shape visibility, sensitivities, geometry and hover margins at the focus camera's
 * zoom, while a transform change between updates redoes only geometry and cap. A drag attempt
 * fills the session of the current channel with the pose at that moment. Render then draws the
 * shapes as last placed.
 */
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

// What the slider does in the gizmo's frame: re-placing on changes and updates, work data for a drag
// about to begin, lighting line and cap together, and drawing.
public sealed partial class GizmoLineSlider3D
{
    public override void Render(Camera camera)
    {
        if (!IsVisible && !Cap.IsVisible) return;
        GizmoLineSlider3DLookAndFeel look = GetActiveLookAndFeel();
        // The override, set while the cap is hovered, wins over the line's own hover and normal
        // colours.
        Color color = ColorOverride.IsActive ? ColorOverride.Color : IsHovered ? look.HoveredColor : look.Color;

        // Serves only the arc's radius and the tip position below; the line's shapes are not
        // resized here.
        float zoomFactor = GetZoomFactor(camera);
        if (look.IsRotationArcVisible && _rotationDrag.IsActive)
        {
            _rotationArc.SetDegrees(_rotationDrag.TotalRotationAngle);
            // Set at every draw so the arc follows the zoom: with Length 5, Scale 1 and zoom 2 the
            // radius is 10, if the look uses zoom and no scale drag runs.
            _rotationArc.SetRadius(GetRealLength(zoomFactor));
            _rotationArc.Render(look.RotationArcLookAndFeel);
        }

        // A cap facing away is drawn first, so the line covers it; one facing the camera covers the line.
        bool isCapFacingCamera = CameraUtil.IsFacingCamera(camera, GetTipPosition(zoomFactor), GetRealDirection());
        if (Cap.IsVisible && !isCapFacingCamera) Cap.Render(camera);
        if (IsVisible) RenderLine(look, color, camera);
        if (Cap.IsVisible && isCapFacingCamera) Cap.Render(camera);
    }

    private void RenderLine(GizmoLineSlider3DLookAndFeel look, Color color, Camera camera)
    {
        // Wire takes a plain colour, so ShadeMode has no effect in this mode.
        if (look.FillMode == GizmoFillMode3D.Wire)
        {
            if (HandleMaterials.ApplySolidColor(color)) Handle.Render3DWire();
            return;
        }
        // A thin line has no faces to light.
        bool isLit = look.ShadeMode == GizmoShadeMode.Lit && look.LineType != GizmoLine3DType.Thin;
        if (HandleMaterials.ApplyLit(color, isLit ? camera : null)) Handle.Render3DSolid();
    }

    private void OnTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        // The line is placed from 3D values, so purely 2D changes are skipped; a parent change
        // passes whatever its dimension.
        if (change.ChangeType != GizmoTransformChangeType.ParentChange && change.Dimension != GizmoDimension.Dim3D) return;
        float zoomFactor = GetZoomFactor(RenderCamera);
        ActiveController.UpdateGeometry(zoomFactor);
        PlaceCap(zoomFactor);
    }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        LineSlider3DShapeController controller = ActiveController;
        controller.ApplyShapeVisibility();
        float zoomFactor = GetZoomFactor(gizmo.FocusCamera);
        GizmoLineSlider3DSettings settings = GetActiveSettings();
        // Copied again at each update, so edited or swapped settings reach all three sessions
        // without a notification.
        _sessions.SetSensitivities(settings.OffsetSensitivity, settings.RotationSensitivity, settings.ScaleSensitivity);
        controller.UpdateGeometry(zoomFactor);
        controller.UpdateHoverEps(zoomFactor);
        // The cap ranks with the line against the gizmo's other handles.
        Cap.MatchHoverPriorities(this);
        // Uses the same zoom factor as the geometry above, so the cap sits at the end of the line
        // as just sized.
        PlaceCap(zoomFactor);
    }

    private void OnGizmoPreDragBeginAttempt(Gizmo gizmo, int handleId)
    {
        // The cap starts the same drags as the line, so either id prepares the session.
        if (handleId != GetHandleId() && handleId != Cap.GetHandleId()) return;
        GizmoLineSlider3DSettings settings = GetActiveSettings();
        Vector3 position = GetPosition();
        switch (_dragChannel)
        {
            case GizmoDragChannel.Offset:
                // Takes the direction as set, not GetRealDirection, so a negative drag scale does
                // not turn the drag axis round.
                _offsetDrag.SetWorkData(new SglAxisOffsetDrag3D.WorkData(position, GetDirection(), settings.OffsetSnapStep));
                break;
            case GizmoDragChannel.Rotation:
                Vector3 axis = _rotationAxisRef.Direction;
                _rotationDrag.SetWorkData(new SglAxisScreenRotationDrag.WorkData(position, axis, settings.RotationSnapMode, settings.RotationSnapStep));
                // The start point lies one direction vector from the centre; the radius is passed
                // separately, and Render replaces it with one for its own camera.
                _rotationArc.SetArc(axis, position, position + GetDirection(), GetRealLength(GetZoomFactor(gizmo.FocusCamera)));
                break;
            case GizmoDragChannel.Scale:
                _scaleDrag.SetWorkData(new SglAxisScaleDrag3D.WorkData(_scaleAxisIndex, position, GetDirection(), settings.ScaleSnapStep, 1f));
                break;
        }
    }

    // Line and cap light up together whichever is hovered, each in its own hovered colour.
    private void OnGizmoPreHoverEnter(Gizmo gizmo, int handleId)
    {
        // The override goes to the part that is not hovered; the line itself lights through
        // IsHovered in Render.
        if (handleId == GetHandleId()) SetOverride(Cap.ColorOverride, GetActiveLookAndFeel().CapLookAndFeel.HoveredColor);
        else if (handleId == Cap.GetHandleId()) SetOverride(ColorOverride, GetActiveLookAndFeel().HoveredColor);
    }

    private void OnGizmoPreHoverExit(Gizmo gizmo, int handleId)
    {
        // Mirrors the enter handler's pairing; if the two differed, a part would stay lit after
        // the pointer left.
        if (handleId == GetHandleId()) Cap.ColorOverride.IsActive = false;
        else if (handleId == Cap.GetHandleId()) ColorOverride.IsActive = false;
    }

    private static void SetOverride(GizmoColorOverride colorOverride, Color color)
    {
        colorOverride.Color = color;
        colorOverride.IsActive = true;
    }
}
