/*
 * Decides at each update which handles are shown, from the mode, the look and the drag in
 * progress. UpdateHandles reads the hotkeys first, then shows the groups that the mode allows. The
 * drag callbacks hide competing groups when a drag begins, and later updates leave the move and
 * rotation groups hidden until it ends. Rendering then draws what is visible, refitting the
 * handles first when several cameras render. A null scale mid cap means the handles are not built
 * yet, and updating and rendering then do nothing.
 */
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

// What the gizmo does each frame: the modes from their hotkeys, the groups shown or hidden around drags, the
// work data of the mid caps' drags, the return after vertex snapping, and drawing.
public sealed partial class UniversalGizmo
{
    protected internal override void OnGizmoEnabled() => UpdateHandles();

    protected internal override void OnGizmoUpdateBegin() => UpdateHandles();

    protected internal override void OnGizmoAttemptDragBegin(int handleId)
    {
        // Both mid caps work along the camera's axes, so without a focus camera no work data is
        // set.
        if (Gizmo!.FocusCamera is not { } camera) return;
        Transform view = camera.Transform;
        UniversalGizmoSettings3D settings = Settings3D;
        if (_rtMidCap is not null && handleId == _rtMidCap.GetHandleId())
        {
            // The camera's up and right vectors are taken when the drag is attempted, together
            // with the snap steps in force at that moment.
            _rtCamXYRotationDrag.SetWorkData(new DblAxisScreenRotationDrag.WorkData(RotationGizmo.CamUpScreenAxis, RotationGizmo.CamRightScreenAxis,
                view.Up, view.Right, settings.RtSnapMode, settings.RtCamUpSnapStep, settings.RtCamRightSnapStep));
        }
        else if (_scMidCap is not null && handleId == _scMidCap.GetHandleId())
        {
            _scUnformScaleDrag.SetWorkData(new UniformScaleDrag3D.WorkData(view.Right, view.Up, _scMidCap.GetPosition(), settings.ScUniformSnapStep));
        }
    }

    protected internal override void OnDragBegin(int handleId)
    {
        // The vertex-snap cap matches none of these branches; switching that mode on has already
        // hidden the groups in its way.
        if (IsMoveHandle(handleId))
        {
            HideRotationGroup();
            _scMidCap!.SetVisible(false);
        }
        else if (IsRotationHandle(handleId))
        {
            HideMove3DGroup();
            _scMidCap!.SetVisible(false);
        }
        else if (_scMidCap is not null && handleId == _scMidCap.GetHandleId())
        {
            HideMove3DGroup();
            HideRotationGroup();
        }
    }

    // Ending vertex snapping returns the gizmo to where the snapped drags took it.
    protected internal override void OnDragUpdate(int handleId)
    {
        // Adds up the drag on top of the position held before snapping. A gizmo at (0,0,0) that
        // jumps to a vertex at (1,0,0) and is then dragged by (2,0,0) in all returns to (2,0,0),
        // not (3,0,0).
        if (_isMvVertexSnapEnabled) _mvPostVSnapPosRestore += Gizmo!.RelativeDragOffset;
    }

    // The other hidden groups come back through the next update.
    protected internal override void OnDragEnd(int handleId)
    {
        if (_scMidCap is null || handleId == _scMidCap.GetHandleId() || _is2DModeEnabled) return;
        ShowScaleMidCapByLook();
    }

    protected internal override void OnGizmoRender(Camera camera)
    {
        if (_scMidCap is null) return;
        Gizmo gizmo = Gizmo!;
        // With one render camera the handles were sized and placed for it in the update.
        if (gizmo.Engine.NumRenderCameras > 1) RefreshForCamera(camera);

        foreach (GizmoPlaneSlider3D ring in _rtRings) ring.Render(camera);
        _rtMidCap!.Render(camera);
        // The sliders are drawn from far to near, so a nearer one covers those behind it.
        IReadOnlyList<GizmoLineSlider3D> farToNear = _mvAxesSliders.GetSortedFarToNear(camera);
        for (int i = 0; i < farToNear.Count; i++) farToNear[i].Render(camera);
        _rtCamLookSlider!.Render(camera);
        foreach (GizmoPlaneSlider3D plane in _mvPlanes) plane.Render(camera);
        _scMidCap.Render(camera);
        _mvVertSnapCap!.Render(camera);
        _mv2D!.Render(camera);

        if (LookAndFeel3D.IsScScaleGuideVisible && gizmo.IsDragged && gizmo.DragHandleId == _scMidCap.GetHandleId())
            _scScaleGuide.RenderTopLevel(_scScaleGuideTargetObjects, camera);
    }

    private void RefreshForCamera(Camera camera)
    {
        Gizmo gizmo = Gizmo!;
        _mvAxesSliders.RefreshForCameraAll(camera);
        // Both modes hide the move planes, so fitting them to the camera is left out.
        if (!_isMvVertexSnapEnabled && !_is2DModeEnabled)
        {
            _mvDblSliders.RefreshForCamera(camera);
            AxisSliderSet3D.PlaceVisiblePlaneSliders(_mvPlanes, _mvSliders, gizmo, camera);
        }
        // Must precede the placing of the 2D handles, which reads the 2D position.
        Update2DPosition();
        if (_is2DModeEnabled) _mv2D!.Place(LookAndFeel2D.Move, gizmo.Transform.Position2D);
        // Refreshed before the camera-look ring, which is computed from this cap.
        _rtMidCap!.RefreshForCamera(camera);
        _rtAxesSliders.RefreshForCamera(camera);
        if (_rtCamLookSlider!.IsBorderVisible) RefreshCamLookRing(camera);
        _scMidCap!.RefreshForCamera(camera);
    }

    private void UpdateHandles()
    {
        if (_scMidCap is null) return;
        Gizmo gizmo = Gizmo!;
        UniversalGizmoHotkeys hotkeys = Hotkeys;
        UniversalGizmoLookAndFeel3D look3D = LookAndFeel3D;
        if (UseSnapEnableHotkey) SetSnapEnabled(hotkeys.EnableSnapping.IsActive(checkOverlaps: true));
        // 2D mode is tried before vertex snapping, and each setter refuses while the other mode is
        // on. If both keys go down in one frame, 2D mode wins. If Shift is pressed while V is
        // held, 2D mode starts one update after V is released, because this line runs before
        // snapping is switched off.
        if (Use2DModeEnableHotkey) Set2DModeEnabled(hotkeys.Enable2DMode.IsActive(checkOverlaps: true));
        Update2DPosition();

        // True for a rotation, scale or vertex-snap drag; the move handles are then left as they
        // are instead of being shown again.
        bool isOtherGroupDragged = gizmo.IsDragged && !IsMoveHandle(gizmo.DragHandleId);
        if (!_is2DModeEnabled)
        {
            // Follows the gizmo until snapping starts. It has to run before the hotkey is read,
            // since the snap pivot moves the gizmo later in the same update.
            if (!_isMvVertexSnapEnabled) _mvPostVSnapPosRestore = gizmo.Transform.Position3D;
            if (UseVertSnapEnableHotkey)
            {
                bool wasSnapping = _isMvVertexSnapEnabled;
                SetVertexSnapEnabled(hotkeys.EnableVertexSnapping.IsActive(checkOverlaps: true));
                // Runs only in the update in which snapping ends. The setter refuses changes
                // during a drag, so releasing V in the middle of one keeps snapping on until the
                // drag is over.
                if (wasSnapping && !_isMvVertexSnapEnabled) gizmo.Transform.SetPosition3D(_mvPostVSnapPosRestore);
            }
            if (!isOtherGroupDragged) AxisSliderSet3D.ShowAxisSlidersByLook(_mvSliders, look3D.Move);
        }

        if (_isMvVertexSnapEnabled)
        {
            // Until the snap drag starts, the gizmo jumps to each pivot found; with none found it
            // stays put. Once active, the drag itself moves the gizmo.
            if (!_mvVertexSnapDrag.IsActive && _mvVertexSnapDrag.SelectSnapPivot(gizmo)) gizmo.Transform.SetPosition3D(_mvVertexSnapDrag.SnapPivot);
        }
        else if (_is2DModeEnabled)
        {
            if (!isOtherGroupDragged) _mv2D!.ShowByLook(LookAndFeel2D.Move, gizmo.Transform.Position2D);
        }
        else if (!isOtherGroupDragged)
        {
            AxisSliderSet3D.ShowPlaneSlidersByLook(_mvPlanes, look3D.Move);
            // Placing the planes depends on the view, so it is skipped without a focus camera.
            if (gizmo.FocusCamera is { } camera) AxisSliderSet3D.PlaceVisiblePlaneSliders(_mvPlanes, _mvSliders, gizmo, camera);
        }

        // A move or scale drag must keep the rotation group hidden, while a rotation drag keeps it
        // up to date.
        if (!_is2DModeEnabled && !_isMvVertexSnapEnabled && (!gizmo.IsDragged || IsRotationHandle(gizmo.DragHandleId)))
            ShowRotationGroupByLook(look3D, gizmo);

        _scMidCap.SetVisible(look3D.IsScMidCapVisible && !_is2DModeEnabled);
        // Set at each update, so an edited sensitivity takes effect without ApplySettings.
        _scUnformScaleDrag.SetSensitivity(Settings3D.ScDragSensitivity);
    }

    private void ShowRotationGroupByLook(UniversalGizmoLookAndFeel3D look, Gizmo gizmo)
    {
        _rtMidCap!.SetVisible(look.IsRtMidCapVisible);
        _rtCamXYRotationDrag.SetSensitivity(Settings3D.RtDragSensitivity);
        for (int axis = 0; axis < _rtRings.Length; axis++) _rtRings[axis].SetBorderVisible(look.IsRtAxisVisible(axis));
        _rtCamLookSlider!.SetBorderVisible(look.IsRtCamLookSliderVisible);
        // Runs after the visibility is set, because a hidden ring is not refreshed.
        if (_rtCamLookSlider.IsBorderVisible && gizmo.FocusCamera is { } camera) RefreshCamLookRing(camera);
    }

    // Shown only when the look shows it, so a cap the look hides does not flash up for a frame.
    private void ShowScaleMidCapByLook() => _scMidCap!.SetVisible(LookAndFeel3D.IsScMidCapVisible);

    private void HideMove3DGroup()
    {
        // Sliders and their caps have separate visibility, so both must be switched off.
        _mvAxesSliders.SetVisibleAll(false);
        _mvAxesSliders.SetCapVisibleAll(false);
        _mvDblSliders.SetVisible(false, withBorders: true);
    }

    // The rings and the camera-look ring are their borders; their areas stay hidden.
    private void HideRotationGroup()
    {
        _rtAxesSliders.SetBorderVisible(false);
        _rtMidCap!.SetVisible(false);
        _rtCamLookSlider!.SetBorderVisible(false);
    }

    private void Update2DPosition() => Mode2DMoveHandles.FollowOnScreen(Gizmo!);

    private void RefreshCamLookRing(Camera camera) =>
        CamLookRing.Refresh(_rtCamLookSlider!, _rtMidCap!, LookAndFeel3D.RtCamLookSliderRadiusOffset, Gizmo!.Transform.Position3D, camera);

    /// <summary>
    /// Keeps the 2D position and the camera-look ring in step with moves made between updates.
    /// </summary>
    private void OnGizmoTransformChanged(GizmoTransform transform, GizmoTransformChangeData change)
    {
        Update2DPosition();
        // A purely 2D change leaves the 3D position alone, so the ring needs no refresh; a change
        // of parent passes whatever its dimension.
        if (change.ChangeType != GizmoTransformChangeType.ParentChange && change.Dimension != GizmoDimension.Dim3D) return;
        if (_rtCamLookSlider is { IsBorderVisible: true } && Gizmo!.GetRenderCamera() is { } camera) RefreshCamLookRing(camera);
    }
}
