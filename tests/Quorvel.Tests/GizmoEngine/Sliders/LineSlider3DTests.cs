/*
 * Checks one line slider through what it leaves on its gizmo: the shapes of the line and cap
 * handles, the drag session, the highlight colours and the drawn meshes. Look settings reach the
 * shapes at an update, so a test changes them, steps the rig and then reads the shapes through the
 * properties below. Drags are played with a finger on screen points of the line, and null lifts
 * it. Because the shapes trail a scale drag by one update, the last position is sent twice before
 * lengths are compared.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Handles;

namespace Quorvel.Tests.GizmoEngine.Sliders;

/// <summary>A 3D line slider along +X on a gizmo at the origin, seen by the rig's camera 10 units away along −Z.</summary>
public class LineSlider3DTests
{
    private const int LineId = 1, CapId = 2;
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoLineSlider3D _slider;

    public LineSlider3DTests()
    {
        _rig.Step();
        _gizmo = _rig.Engine.CreateGizmo();
        _slider = new GizmoLineSlider3D(_gizmo, LineId, CapId);
    }

    /// <summary>
    /// The line handle holds its shapes in a fixed order, whatever type is shown: 0 segment, 1 box,
    /// 2 cylinder. The casts below throw if that order changes.
    /// </summary>
    private GizmoHandle Handle => _gizmo.GetHandle(LineId);
    private SegmentShape3D Segment => (SegmentShape3D)Handle.Get3DShape(0);
    private BoxShape3D Box => (BoxShape3D)Handle.Get3DShape(1);
    private CylinderShape3D Cylinder => (CylinderShape3D)Handle.Get3DShape(2);
    private ConeShape3D CapCone => (ConeShape3D)_gizmo.GetHandle(CapId).Get3DShape(0);
    private GizmoLineSlider3DLookAndFeel Look => _slider.LookAndFeel;

    /// <summary>
    /// The cap has a look of its own, so zoom is switched on both; otherwise line and cap would be
    /// sized by different factors. The frame at the end carries the look to the shapes.
    /// </summary>
    private void UseType(GizmoLine3DType type, bool zoom = true)
    {
        Look.LineType = type;
        Look.UseZoomFactor = zoom;
        Look.CapLookAndFeel.UseZoomFactor = zoom;
        _rig.Step();
    }

    [Fact]
    public void Sizes_follow_the_zoom_factor_and_only_the_looks_line_shape_is_drawn()
    {
        UseType(GizmoLine3DType.Box);
        float z = _slider.GetZoomFactor(_rig.Camera);
        // A zoom factor of 1 would let the checks below pass even if a size were not scaled.
        Assert.True(MathF.Abs(z - 1f) > 0.01f);
        Approx.Equal(new Vector3(5f * z, 0, 0), _slider.GetTipPosition(z));
        Approx.Equal(new Vector3(5f, 0.18f, 0.18f) * z, Box.Size);
        // The line starts at the origin, so the box centre lies half the length of 5 along it. The
        // hit margin checked next is 0 along the line: it thickens the box but does not lengthen
        // it.
        Approx.Equal(new Vector3(2.5f * z, 0, 0), Box.Center);
        Approx.Equal(new Vector3(0, 0.5f, 0.5f) * z, Box.HitEps.SizeEps);
        // The cone of the cap is taken out, which leaves what was drawn for the line: one box.
        Assert.Equal([UnitMeshPool.Get.GetUnitBox()], new DrawCapture(c => _slider.Render(c), _rig.Camera).Meshes.Where(m => m != UnitMeshPool.Get.GetUnitCone()));

        UseType(GizmoLine3DType.Cylinder);
        Approx.Equal(0.15f * z, Cylinder.Radius);
        Approx.Equal(5f * z, Cylinder.Height);
        Approx.Equal(Vector3.UnitX, Cylinder.GetUp());

        UseType(GizmoLine3DType.Thin);
        Approx.Equal(new Vector3(5f * z, 0, 0), Segment.EndPoint);
        Approx.Equal(0.7f * z, Segment.HitEps.RaycastEps);
        // The cap stands on the tip and points along the line.
        Approx.Equal(new Vector3(5f * z, 0, 0), CapCone.BaseCenter);
        Approx.Equal(Vector3.UnitX, CapCone.GetUp());
    }

    [Fact]
    public void Without_zoom_sizes_ignore_the_camera_and_a_length_of_0_puts_the_cap_on_the_start()
    {
        UseType(GizmoLine3DType.Cylinder, zoom: false);
        Assert.Equal(1f, _slider.GetZoomFactor(_rig.Camera));
        Approx.Equal(new Vector3(5, 0, 0), _slider.GetTipPosition(1f));
        // An explicit refresh for the camera must not bring the zoom back.
        _slider.RefreshForCamera(_rig.Camera);
        Assert.Equal(0.15f, Cylinder.Radius);

        Look.Length = 0f;
        _rig.Step();
        Approx.Equal(Vector3.Zero, _slider.GetTipPosition(1f));
        Approx.Equal(Vector3.Zero, CapCone.BaseCenter);
    }

    [Theory]
    [InlineData(GizmoLine3DType.Thin)]
    [InlineData(GizmoLine3DType.Box)]
    [InlineData(GizmoLine3DType.Cylinder)]
    public void A_negative_scale_drag_turns_line_and_cap_round_and_the_end_restores_them(GizmoLine3DType type)
    {
        UseType(type, zoom: false);
        _slider.SetDragChannel(GizmoDragChannel.Scale);
        // Touched at 2 and moved to 0.5, the drag goes -1.5 from a size of 1, so the factor is
        // -0.5 and the length 5 × -0.5 = -2.5.
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(2, 0, 0)));
        Assert.True(_slider.IsBeingDragged);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.5f, 0, 0)));
        // The shapes follow the factor at the next update.
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.5f, 0, 0)));

        Approx.Equal(-2.5f, _slider.GetRealLength(1f), 1e-3f);
        Approx.Equal(-Vector3.UnitX, _slider.GetRealDirection());
        Approx.Equal(new Vector3(-2.5f, 0, 0), _slider.GetTipPosition(1f), 1e-3f);
        switch (type)
        {
            case GizmoLine3DType.Thin: Approx.Equal(new Vector3(-2.5f, 0, 0), Segment.EndPoint, 1e-3f); break;
            case GizmoLine3DType.Box:
                // The sign goes into the direction: the size stays positive and the centre moves
                // to the other side, -2.5 / 2 = -1.25.
                Approx.Equal(-Vector3.UnitX, Box.GetRight());
                Approx.Equal(new Vector3(2.5f, 0.18f, 0.18f), Box.Size, 1e-3f);
                Approx.Equal(new Vector3(-1.25f, 0, 0), Box.Center, 1e-3f);
                break;
            default:
                Approx.Equal(-Vector3.UnitX, Cylinder.GetUp());
                Approx.Equal(2.5f, Cylinder.Height, 1e-3f);
                break;
        }
        Approx.Equal(new Vector3(-2.5f, 0, 0), CapCone.BaseCenter, 1e-3f);
        Approx.Equal(-Vector3.UnitX, CapCone.GetUp());

        // The lift ends the drag, and the frame after it rebuilds the shapes from the unscaled
        // length.
        _rig.StepWithFinger(null);
        _rig.Step();
        Approx.Equal(new Vector3(5, 0, 0), _slider.GetTipPosition(1f));
        Approx.Equal(new Vector3(5, 0, 0), CapCone.BaseCenter);
    }

    [Fact]
    public void A_linked_slider_follows_the_gizmos_drag_scale_while_that_handle_is_dragged()
    {
        UseType(GizmoLine3DType.Thin, zoom: false);
        var other = new GizmoLineSlider3D(_gizmo, 3, 4);
        other.LookAndFeel.UseZoomFactor = false;
        other.SetAxis(1, AxisSign.Positive);
        other.SetDragChannel(GizmoDragChannel.Scale);
        _slider.AddAxisLink(3, [0]);
        // This second link for handle 3 does not replace the first, which stays on axis 0. The cap
        // id 4 is not linked by way of its slider.
        _slider.AddAxisLink(3, [1]);
        Assert.True(_slider.IsAxisLinked(3, 0) && !_slider.IsAxisLinked(3, 1) && !_slider.IsAxisLinked(4, 0));
        _rig.Step();

        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0, 2, 0)));
        Assert.Equal(3, _gizmo.DragHandleId);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0, 3, 0)));
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0, 3, 0)));
        // The dragged slider points along +Y, but its factor is in X, the component the link
        // names. Moving from 2 to 3 gives 1 + 1 = 2, so the linked length is 5 × 2 = 10.
        Assert.Equal(2f, _gizmo.TotalDragScale.X, 3);
        Approx.Equal(new Vector3(10, 0, 0), Segment.EndPoint, 1e-3f);

        _rig.StepWithFinger(null);
        _rig.Step();
        Approx.Equal(new Vector3(5, 0, 0), Segment.EndPoint);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void The_scale_axis_index_is_clamped(int index, int stored)
    {
        _slider.SetScaleAxisIndex(index);
        Assert.Equal(stored, _slider.ScaleAxisIndex);
    }

    [Fact]
    public void The_drag_channel_installs_its_session_on_line_and_cap_and_none_keeps_the_last()
    {
        GizmoHandle cap = _gizmo.GetHandle(CapId);
        _slider.SetDragChannel(GizmoDragChannel.Rotation);
        Assert.IsType<SglAxisScreenRotationDrag>(Handle.DragSession);
        // None changes the channel but leaves the rotation session in place. Line and cap hold the
        // same session object, so a drag from either works on one state.
        _slider.SetDragChannel(GizmoDragChannel.None);
        Assert.IsType<SglAxisScreenRotationDrag>(Handle.DragSession);
        Assert.Same(Handle.DragSession, cap.DragSession);
        Assert.Equal(GizmoDragChannel.None, _slider.DragChannel);
    }

    [Fact]
    public void Hovering_the_cap_lights_the_line_and_the_line_lights_the_cap_each_in_its_own_colour()
    {
        Look.HoveredColor = Color.Green;
        Look.CapLookAndFeel.HoveredColor = Color.Blue;
        UseType(GizmoLine3DType.Box);
        // A point 0.3 of the cone's height past its base, clear of the line, which ends at the
        // base.
        _rig.StepWithFinger(_rig.OnScreen(CapCone.BaseCenter + CapCone.GetUp() * (CapCone.Height * 0.3f)));
        Assert.Equal(CapId, _gizmo.HoverHandleId);
        Assert.True(_slider.ColorOverride.IsActive);
        Assert.Equal(Color.Green, _slider.ColorOverride.Color);

        _rig.StepWithFinger(null);
        _rig.Step();
        Assert.False(_slider.ColorOverride.IsActive || _slider.Cap.ColorOverride.IsActive);

        _rig.StepWithFinger(_rig.OnScreen(Box.Center));
        Assert.Equal(LineId, _gizmo.HoverHandleId);
        Assert.True(_slider.Cap.ColorOverride.IsActive);
        Assert.Equal(Color.Blue, _slider.Cap.ColorOverride.Color);
        // Disabling clears the highlight at once; no frame is stepped before the check.
        _gizmo.SetEnabled(false);
        Assert.False(_slider.Cap.ColorOverride.IsActive);
    }

    [Theory]
    [InlineData(0, true, true)]   // +X: the cap faces away from the camera at z = −10, drawn behind the line
    [InlineData(2, false, true)]  // −Z: it points at the camera, drawn over the line
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    public void The_cap_is_drawn_behind_or_over_the_line_and_hidden_parts_not_at_all(int axis, bool sliderVisible, bool capVisible)
    {
        _slider.SetAxis(axis, axis == 2 ? AxisSign.Negative : AxisSign.Positive);
        UseType(GizmoLine3DType.Box);
        _slider.SetVisible(sliderVisible);
        _slider.SetCapVisible(capVisible);
        List<Mesh?> meshes = new DrawCapture(c => _slider.Render(c), _rig.Camera).Meshes;

        var expected = new List<Mesh?>();
        if (sliderVisible) expected.Add(UnitMeshPool.Get.GetUnitBox());
        // The cone comes first when it faces away and last when it faces the camera. With the line
        // hidden the list is empty, so both places are index 0.
        if (capVisible) expected.Insert(axis == 0 ? 0 : expected.Count, UnitMeshPool.Get.GetUnitCone());
        Assert.Equal(expected, meshes);
    }

    [Fact]
    public void The_cap_ranks_with_the_line_from_the_next_update()
    {
        Handle.HoverPriority3D.Value = 7;
        Handle.GenericHoverPriority.Value = -3;
        // The cap takes over the line handle's priorities at an update, so this frame is needed
        // before they are compared.
        _rig.Step();
        Assert.Equal((7, -3), (_slider.Cap.GetHoverPriority3D().Value, _slider.Cap.GetGenericHoverPriority().Value));
    }

    [Fact]
    public void The_axis_is_refused_while_line_or_cap_is_dragged()
    {
        UseType(GizmoLine3DType.Thin, zoom: false);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(2, 0, 0)));
        // Called in mid-drag, so the axis stays +X; the same call after the lift succeeds.
        _slider.SetAxis(1, AxisSign.Positive);
        Approx.Equal(Vector3.UnitX, _slider.GetDirection());
        _rig.StepWithFinger(null);
        _slider.SetAxis(1, AxisSign.Positive);
        Approx.Equal(Vector3.UnitY, _slider.GetDirection());
    }

    [Theory]
    [InlineData(GizmoLine3DType.Thin, 0f)]
    [InlineData(GizmoLine3DType.Box, 0.2545584f)] // the box keeps its world-aligned roll: 0.18 × √2 along the diagonal
    [InlineData(GizmoLine3DType.Cylinder, 0.3f)]
    public void The_size_across_the_line_is_its_full_thickness_also_when_the_gizmo_is_turned(GizmoLine3DType type, float thickness)
    {
        UseType(type, zoom: false);
        _gizmo.Transform.SetRotation3D(Quat.AngleAxis(45f, Vector3.UnitX));
        _rig.Step();
        // The turn about X makes the up direction (0, 0.707, 0.707), a diagonal of the box's
        // cross-section. The cylinder gives its diameter, 2 × 0.15 = 0.3, and the segment has no
        // thickness. The length stays 5, as Right3D is still +X.
        Assert.Equal(thickness, _slider.GetRealSizeAlongDirection(_gizmo.Transform.Up3D), 4);
        Assert.Equal(5f, _slider.GetRealSizeAlongDirection(_gizmo.Transform.Right3D), 4);
    }

    [Fact]
    public void A_rotation_drag_shows_the_arc_and_turns_the_gizmo()
    {
        // The rotation axis is the fixed +X: a line along +Y turns about it, seen from a camera off the YZ plane.
        _rig.Camera.Transform.Position = new Vector3(5, 0, -10);
        _slider.SetAxis(1, AxisSign.Positive);
        UseType(GizmoLine3DType.Thin, zoom: false);
        _slider.SetDragChannel(GizmoDragChannel.Rotation);
        // The line runs from 0 to 5 along +Y, so a touch at 3 lands on it and not on the cap.
        Vector2 start = _rig.OnScreen(new Vector3(0, 3, 0));
        _rig.StepWithFinger(start);
        _rig.StepWithFinger(start + new Vector2(40, 0));
        Assert.NotEqual(Quaternion.Identity, _gizmo.Transform.Rotation3D);
        // The arc's area and its border come before the line.
        Assert.True(new DrawCapture(c => _slider.Render(c), _rig.Camera).Primitives.Count >= 3);
        _rig.StepWithFinger(null);
    }
}
