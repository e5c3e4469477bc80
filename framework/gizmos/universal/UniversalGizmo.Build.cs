/*
 * Creates the handles, ties drag sessions to them, ranks them for hovering and finally applies
 * looks and settings. Until then the handle arrays are empty and the single handles null, which
 * the other methods check for.
 */
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

// The handles, built once when the behaviour is attached, and the rank of each against the others.
public sealed partial class UniversalGizmo
{
    protected internal override void OnAttached()
    {
        Gizmo gizmo = Gizmo!;
        _mvPlanes = AxisSliderSet3D.CreatePlaneSliders(gizmo, _mvDblSliders);
        _mvSliders = AxisSliderSet3D.CreateAxisSliders(gizmo, GizmoDragChannel.Offset, _mvAxesSliders);

        _mvVertSnapCap = new GizmoCap2D(gizmo, GizmoHandleIds.VertexSnapCap);
        // Stays hidden until SetVertexSnapEnabled turns the mode on.
        _mvVertSnapCap.SetVisible(false);
        _mvVertSnapCap.SetDragSession(_mvVertexSnapDrag);
        _mvVertexSnapDrag.AddTarget(gizmo.Transform);

        _mv2D = new Mode2DMoveHandles(gizmo);

        _rtMidCap = new GizmoCap3D(gizmo, GizmoHandleIds.RotationCenterCap);
        _rtMidCap.SetDragSession(_rtCamXYRotationDrag);
        _rtCamXYRotationDrag.AddTarget(gizmo.Transform);
        _rtRings = RotationRings.Create(gizmo, _rtAxesSliders);
        _rtCamLookSlider = CamLookRing.Create(gizmo);

        // Created after the other handles, so a non-null scale mid cap tells the frame code that
        // all of them exist.
        _scMidCap = new GizmoCap3D(gizmo, GizmoHandleIds.ScaleCenterCap);
        _scMidCap.SetDragSession(_scUnformScaleDrag);

        // The smaller value wins: rotation mid cap 0, rings -1, move sliders -2, move planes -3, scale mid cap -4.
        _rtAxesSliders.LowerPriority(_rtMidCap.GetHoverPriority3D());
        // Each call ranks a group under one already ranked, so the order matters: the rings must
        // stand at -1 before the move sliders can land at -2.
        _mvAxesSliders.LowerPriorityAll(_rtRings[0].GetHoverPriority3D());
        _mvDblSliders.LowerPriority(_mvSliders[0].GetHoverPriority3D());
        _scMidCap.GetHoverPriority3D().SetBelow(_mvPlanes[0].GetHoverPriority3D());

        // Comes last because both calls reach only handles that exist.
        ApplyLookAndFeel();
        ApplySettings();
    }

    protected internal override void OnBehaviourEnabled()
    {
        // Enabling again must not add the handler a second time.
        if (_isListeningToTransform) return;
        Gizmo!.Transform.AddChangedHandler(_onTransformChanged);
        _isListeningToTransform = true;
    }
}
