using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// The screen-space move handles of 2D mode, shared by the move and universal gizmos: a 2D plane slider and four
/// 2D sliders that rank below it where they overlap, indexed like the records (+X, +Y, -X, -Y), all hidden until the mode starts.
/// </summary>
internal sealed class Mode2DMoveHandles
{
    private readonly GizmoLineSlider2D[] _sliders = new GizmoLineSlider2D[2 * GizmoRecordIndex.NumAxes2D];

    public Mode2DMoveHandles(Gizmo gizmo)
    {
        PlaneSlider = new GizmoPlaneSlider2D(gizmo, GizmoHandleIds.PlaneSlider2D);
        PlaneSlider.SetDragChannel(GizmoDragChannel.Offset);
        for (int i = 0; i < _sliders.Length; i++)
        {
            var slider = new GizmoLineSlider2D(gizmo, GizmoHandleIds.PositiveXSlider2D + i, GizmoHandleIds.PositiveXSlider2DCap + i);
            slider.SetDragChannel(GizmoDragChannel.Offset);
            slider.SetDirectionAxis(AxisOf(i), SignOf(i));
            slider.GetHoverPriority2D().SetAbove(PlaneSlider.GetHoverPriority2D());
            Sliders.Add(slider);
            _sliders[i] = slider;
        }
        SetVisible(false);
    }

    /// <summary>The gizmo's 2D position becomes its world position as its render camera sees it; nothing without a live camera.</summary>
    public static void FollowOnScreen(Gizmo gizmo)
    {
        if (gizmo.GetRenderCamera() is not { } camera || !EngineObject.IsAlive(camera)) return;
        gizmo.Transform.SetPosition2D(camera.WorldToScreenPoint(gizmo.Transform.Position3D).XY());
    }

    public GizmoLineSlider2DCollection Sliders { get; } = new();

    public GizmoPlaneSlider2D PlaneSlider { get; }

    public int NumSliders => _sliders.Length;

    public static int AxisOf(int index) => index % GizmoRecordIndex.NumAxes2D;

    public static AxisSign SignOf(int index) => index < GizmoRecordIndex.NumAxes2D ? AxisSign.Positive : AxisSign.Negative;

    public GizmoLineSlider2D this[int index] => _sliders[index];

    public GizmoLineSlider2D GetSlider(int axis, AxisSign sign) => _sliders[GizmoRecordIndex.Axis2D(axis, sign)];

    /// <summary>Every handle, with its border and caps.</summary>
    public void SetVisible(bool isVisible)
    {
        Sliders.SetVisible(isVisible);
        Sliders.SetCapsVisible(isVisible);
        PlaneSlider.SetVisible(isVisible);
        PlaneSlider.SetBorderVisible(isVisible);
    }

    public void SetSnapEnabled(bool isEnabled)
    {
        Sliders.SetSnapEnabled(isEnabled);
        PlaneSlider.SetSnapEnabled(isEnabled);
    }

    /// <summary>The world point that the handles' screen drags move from.</summary>
    public void SetDragOrigin(Vector3 origin)
    {
        Sliders.SetDragOrigin(origin);
        PlaneSlider.OffsetDragOrigin = origin;
    }

    /// <summary>Shows what the look shows; a plane slider shown anew puts the sliders on its edges.</summary>
    public void ShowByLook(MoveGizmoLookAndFeel2D look, Vector2 center)
    {
        for (int axis = 0; axis < GizmoRecordIndex.NumAxes2D; axis++)
        {
            GizmoLineSlider2D positive = GetSlider(axis, AxisSign.Positive), negative = GetSlider(axis, AxisSign.Negative);
            positive.SetVisible(look.IsPositiveSliderVisible(axis));
            positive.SetCapVisible(look.IsPositiveSliderCapVisible(axis));
            negative.SetVisible(look.IsNegativeSliderVisible(axis));
            negative.SetCapVisible(look.IsNegativeSliderCapVisible(axis));
        }
        bool wasHidden = !PlaneSlider.IsVisible;
        PlaneSlider.SetVisible(look.IsDblSliderVisible);
        PlaneSlider.SetBorderVisible(look.IsDblSliderVisible);
        if (wasHidden && PlaneSlider.IsVisible) Place(look, center);
    }

    /// <summary>On the mid points of the plane slider's edges when the look shows it, else all at the gizmo's screen position.</summary>
    public void Place(MoveGizmoLookAndFeel2D look, Vector2 center)
    {
        if (look.IsDblSliderVisible)
        {
            GetSlider(0, AxisSign.Positive).SetPosition(PlaneSlider.GetExtentPoint(Shape2DExtremity.Right));
            GetSlider(1, AxisSign.Positive).SetPosition(PlaneSlider.GetExtentPoint(Shape2DExtremity.Top));
            GetSlider(0, AxisSign.Negative).SetPosition(PlaneSlider.GetExtentPoint(Shape2DExtremity.Left));
            GetSlider(1, AxisSign.Negative).SetPosition(PlaneSlider.GetExtentPoint(Shape2DExtremity.Bottom));
            return;
        }
        foreach (GizmoLineSlider2D slider in _sliders) slider.SetPosition(center);
    }

    public void Render(Camera camera)
    {
        Sliders.Render(camera);
        PlaneSlider.Render(camera);
    }
}
