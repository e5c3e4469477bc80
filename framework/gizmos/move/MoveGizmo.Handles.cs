using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

// The handles, built when the behaviour is attached.
public sealed partial class MoveGizmo
{
    // Set when attached; nothing reads them before.
    private GizmoLineSlider3D[] _sliders = [];
    private GizmoPlaneSlider3D[] _planeSliders = [];
    private GizmoCap3D _midCap = null!;
    private GizmoCap2D _vertSnapCap = null!;
    private Mode2DMoveHandles _mode2D = null!;
    private bool _isTransformHandlerAdded;

    internal GizmoLineSlider3DCollection AxisSliders => _axesSliders;
    internal GizmoPlaneSlider3DCollection PlaneSliders => _dblSliders;
    internal GizmoCap3D MidCap => _midCap;
    internal GizmoCap2D VertexSnapCap => _vertSnapCap;
    internal VertexSnapDrag3D VertexSnapDrag => _vertexSnapDrag;
    internal GizmoLineSlider2DCollection Mode2DSliders => _mode2D.Sliders;
    internal GizmoPlaneSlider2D Mode2DPlaneSlider => _mode2D.PlaneSlider;

    protected internal override void OnAttached()
    {
        Gizmo gizmo = Gizmo!;
        _midCap = new GizmoCap3D(gizmo, GizmoHandleIds.MoveCenterCap);
        _midCap.SetHoverable(false);

        _planeSliders = AxisSliderSet3D.CreatePlaneSliders(gizmo, _dblSliders);
        _sliders = AxisSliderSet3D.CreateAxisSliders(gizmo, GizmoDragChannel.Offset, _axesSliders);
        // The smaller priority wins: where a plane slider and an axis slider overlap, the plane takes the pointer.
        foreach (GizmoPlaneSlider3D plane in _planeSliders) _axesSliders.RaisePriorityAll(plane.GetHoverPriority3D());

        _vertSnapCap = new GizmoCap2D(gizmo, GizmoHandleIds.VertexSnapCap);
        _vertSnapCap.SetVisible(false);
        _vertSnapCap.SetDragSession(_vertexSnapDrag);
        _vertexSnapDrag.AddTarget(gizmo.Transform);

        _mode2D = new Mode2DMoveHandles(gizmo);

        ApplyLookAndFeel();
        ApplySettings();
    }

    protected internal override void OnBehaviourEnabled()
    {
        if (_isTransformHandlerAdded) return;
        // Kept for the gizmo's life: whatever moves the gizmo, its screen position follows.
        Gizmo!.Transform.AddChangedHandler((_, _) => Update2DPosition());
        _isTransformHandlerAdded = true;
    }
}
