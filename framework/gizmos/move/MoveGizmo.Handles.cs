namespace Quorvel;

// The handles, built when the behaviour is attached, and the walks over them.
public sealed partial class MoveGizmo
{
    private static readonly AxisSign[] Signs = [AxisSign.Positive, AxisSign.Negative];

    // Set when attached; nothing reads them before.
    private GizmoLineSlider3D[] _sliders = [];
    private GizmoPlaneSlider3D[] _planeSliders = [];
    private GizmoCap3D _midCap = null!;
    private GizmoCap2D _vertSnapCap = null!;
    private GizmoLineSlider2D _p2DModeXSlider = null!, _p2DModeYSlider = null!, _n2DModeXSlider = null!, _n2DModeYSlider = null!;
    private GizmoPlaneSlider2D _2DModeDblSlider = null!;
    private bool _isTransformHandlerAdded;

    internal GizmoLineSlider3DCollection AxisSliders => _axesSliders;
    internal GizmoPlaneSlider3DCollection PlaneSliders => _dblSliders;
    internal GizmoCap3D MidCap => _midCap;
    internal GizmoCap2D VertexSnapCap => _vertSnapCap;
    internal VertexSnapDrag3D VertexSnapDrag => _vertexSnapDrag;
    internal GizmoLineSlider2DCollection Mode2DSliders => _2DModeSliders;
    internal GizmoPlaneSlider2D Mode2DPlaneSlider => _2DModeDblSlider;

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

        _2DModeDblSlider = new GizmoPlaneSlider2D(gizmo, GizmoHandleIds.PlaneSlider2D);
        _2DModeDblSlider.SetDragChannel(GizmoDragChannel.Offset);
        _2DModeDblSlider.SetVisible(false);

        _p2DModeXSlider = Mode2DSlider(gizmo, GizmoHandleIds.PositiveXSlider2D, GizmoHandleIds.PositiveXSlider2DCap, 0, AxisSign.Positive);
        _p2DModeYSlider = Mode2DSlider(gizmo, GizmoHandleIds.PositiveYSlider2D, GizmoHandleIds.PositiveYSlider2DCap, 1, AxisSign.Positive);
        _n2DModeXSlider = Mode2DSlider(gizmo, GizmoHandleIds.NegativeXSlider2D, GizmoHandleIds.NegativeXSlider2DCap, 0, AxisSign.Negative);
        _n2DModeYSlider = Mode2DSlider(gizmo, GizmoHandleIds.NegativeYSlider2D, GizmoHandleIds.NegativeYSlider2DCap, 1, AxisSign.Negative);
        Set2DModeHandlesVisible(false);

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

    private GizmoLineSlider2D Mode2DSlider(Gizmo gizmo, int handleId, int capHandleId, int axis, AxisSign sign)
    {
        var slider = new GizmoLineSlider2D(gizmo, handleId, capHandleId);
        slider.SetDragChannel(GizmoDragChannel.Offset);
        slider.SetDirectionAxis(axis, sign);
        slider.GetHoverPriority2D().SetAbove(_2DModeDblSlider.GetHoverPriority2D());
        _2DModeSliders.Add(slider);
        return slider;
    }

    private void Set2DModeHandlesVisible(bool isVisible)
    {
        _2DModeSliders.SetVisible(isVisible);
        _2DModeSliders.SetCapsVisible(isVisible);
        _2DModeDblSlider.SetVisible(isVisible);
        _2DModeDblSlider.SetBorderVisible(isVisible);
    }

    private GizmoLineSlider3D GetAxisSlider(int axis, AxisSign sign) => _sliders[GizmoRecordIndex.Axis3D(axis, sign)];

    private GizmoLineSlider2D Get2DModeSlider(int axis, AxisSign sign) => _2DModeSliders[GizmoRecordIndex.Axis2D(axis, sign)];

    private void ForEach2DModeSlider(Action<GizmoLineSlider2D, int, AxisSign> action)
    {
        foreach (AxisSign sign in Signs)
            for (int axis = 0; axis < GizmoRecordIndex.NumAxes2D; axis++) action(Get2DModeSlider(axis, sign), axis, sign);
    }
}
