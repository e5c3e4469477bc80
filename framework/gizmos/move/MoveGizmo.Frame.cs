using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

// Each update follows the held keys into a mode and shows that mode's handles; drags while vertex snapping
// move the point the gizmo returns to; rendering redoes camera-dependent geometry per camera only when there
// are several render cameras.
public sealed partial class MoveGizmo
{
    protected internal override void OnGizmoUpdateBegin() => UpdateHandles();

    protected internal override void OnGizmoEnabled() => UpdateHandles();

    protected internal override void OnDragUpdate(int handleId)
    {
        // So that ending vertex snapping returns the gizmo to where the drags made while snapping took it.
        if (_isVertexSnapEnabled) _postVSnapPosRestore += Gizmo!.RelativeDragOffset;
    }

    protected internal override void OnGizmoRender(Camera camera)
    {
        if (QvGizmosEngine.Get is { NumRenderCameras: > 1 }) RefreshForCamera(camera);

        IReadOnlyList<GizmoLineSlider3D> farToNear = _axesSliders.GetSortedFarToNear(camera);
        for (int i = 0; i < farToNear.Count; i++) farToNear[i].Render(camera);
        _midCap.Render(camera);
        for (int i = 0; i < _dblSliders.Count; i++) _dblSliders[i].Render(camera);
        _vertSnapCap.Render(camera);
        _mode2D.Render(camera);
    }

    private void UpdateHandles()
    {
        Gizmo gizmo = Gizmo!;
        MoveGizmoLookAndFeel3D look3D = LookAndFeel3D;
        Update2DPosition();
        if (!_is2DModeEnabled && !_isVertexSnapEnabled) _midCap.SetVisible(look3D.IsMidCapVisible);

        MoveGizmoHotkeys hotkeys = Hotkeys;
        if (UseSnapEnableHotkey) SetSnapEnabled(hotkeys.EnableSnapping.IsActive(checkOverlaps: true));
        if (Use2DModeEnableHotkey) Set2DModeEnabled(hotkeys.Enable2DMode.IsActive(checkOverlaps: true));

        if (!_is2DModeEnabled)
        {
            if (!_isVertexSnapEnabled) _postVSnapPosRestore = gizmo.Transform.Position3D;
            if (UseVertSnapEnableHotkey)
            {
                bool wasSnapping = _isVertexSnapEnabled;
                SetVertexSnapEnabled(hotkeys.EnableVertexSnapping.IsActive(checkOverlaps: true));
                if (wasSnapping && !_isVertexSnapEnabled) gizmo.Transform.SetPosition3D(_postVSnapPosRestore);
            }
            AxisSliderSet3D.ShowAxisSlidersByLook(_sliders, look3D);
        }

        if (_isVertexSnapEnabled)
        {
            // Not dragged, the gizmo follows the snap targets' vertex under the pointer.
            if (!_vertexSnapDrag.IsActive && _vertexSnapDrag.SelectSnapPivot(gizmo)) gizmo.Transform.SetPosition3D(_vertexSnapDrag.SnapPivot);
        }
        else if (!_is2DModeEnabled)
        {
            AxisSliderSet3D.ShowPlaneSlidersByLook(_planeSliders, look3D);
            if (gizmo.FocusCamera is { } camera) AxisSliderSet3D.PlaceVisiblePlaneSliders(_planeSliders, _sliders, gizmo, camera);
        }
        else
        {
            _mode2D.ShowByLook(LookAndFeel2D, gizmo.Transform.Position2D);
        }
    }

    private void RefreshForCamera(Camera camera)
    {
        _axesSliders.RefreshForCameraAll(camera);
        if (_midCap.IsVisible) _midCap.RefreshForCamera(camera);
        if (!_isVertexSnapEnabled && !_is2DModeEnabled)
        {
            _dblSliders.RefreshForCamera(camera);
            AxisSliderSet3D.PlaceVisiblePlaneSliders(_planeSliders, _sliders, Gizmo!, camera);
        }
        Update2DPosition();
        if (_is2DModeEnabled) _mode2D.Place(LookAndFeel2D, Gizmo!.Transform.Position2D);
    }

    private void Update2DPosition()
    {
        if (Gizmo is { } gizmo) Mode2DMoveHandles.FollowOnScreen(gizmo);
    }
}
