/*
 * Runs a GizmoLineSlider2D through real engine frames and checks it in screen pixels.
 * Handles2DBehaviour supplies the slider, and the constructor runs a frame so that the line and
 * cap are laid out before a test reads them. Tests then change the look, direction or drag
 * channel, move the finger with Press or StepWithFinger, and step again where a result is only
 * laid out or drawn in the next frame. Expected world distances come from WorldOf, which converts
 * pixels at the gizmo's depth.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>
/// The 2D line slider in a running engine: its line per type, its direction, its cap, the hover link between
/// the two, and its three drags. The gizmo stands at the origin, 10 units in front of the camera, so the line
/// starts at the screen centre.
/// </summary>
public class GizmoLineSlider2DTests
{
    private static readonly Vector2 Center = GizmoRig.ScreenCenter;
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Handles2DBehaviour _parts;

    public GizmoLineSlider2DTests()
    {
        _parts = Handles2DBehaviour.AddTo(_rig, Vector3.Zero);
        _rig.Step();
    }

    private GizmoLineSlider2D Line => _parts.Line;
    private Gizmo Gizmo => _parts.Gizmo!;

    /// <summary>World distance of a screen offset at the gizmo's depth.</summary>
    private Vector3 WorldOf(Vector2 from, Vector2 to) => Vector2Util.ScreenDeltaToWorld(from, to, Vector3.Zero, _rig.Camera);

    /// <summary>
    /// Corners are computed in floats, so a point counts as touched within a twentieth of a pixel.
    /// </summary>
    private static bool Touches(Vector2[] pixels, Vector2 point) => pixels.Any(p => Vector2.Distance(p, point) < 0.05f);

    /// <summary>
    /// Puts the finger down and moves it, one frame per position. The finger stays down afterwards,
    /// so a drag is still active when the test reads its results.
    /// </summary>
    private void Press(Vector2 at, params Vector2[] moves)
    {
        _rig.StepWithFinger(at);
        foreach (Vector2 move in moves) _rig.StepWithFinger(move);
    }

    [Fact]
    public void The_default_line_runs_50_pixels_along_the_direction_with_the_cap_beyond_its_end()
    {
        Assert.Equal(Center, Line.Segment.StartPoint);
        Assert.Equal(Center + new Vector2(50, 0), Line.Segment.EndPoint);
        // The cap's quad is 25 pixels wide and has its near edge on the line's end, so its centre
        // is at 50 + 12.5.
        Assert.Equal(Center + new Vector2(62.5f, 0), Line.Cap.Quad.Center);
        Assert.Equal(10f, Line.Segment.HitEps.PointEps);
    }

    [Fact]
    public void A_box_line_hides_the_segment_and_spans_position_to_end_along_the_direction()
    {
        Line.LookAndFeel.LineType = GizmoLine2DType.Box;
        Line.SetDirectionAxis(1, AxisSign.Positive);
        _rig.Step();
        QuadShape2D box = Line.BoxQuad;
        Assert.Equal(new Vector2(50, 3), box.Size);
        // The box is centred halfway along the 50 pixels, and its thickness of 3 lies across the
        // direction.
        Approx.Equal(Center + new Vector2(0, 25), box.Center);
        Assert.Equal(90f, box.RotationDegrees, 3);
        Assert.Equal(new Vector2(10, 10), box.HitEps.SizeEps);

        _rig.StepWithFinger(Center + new Vector2(0, 25));
        Assert.Equal(Handles2DBehaviour.LineId, Gizmo.HoverHandleId);
        // The finger is lifted first, because moving it while it is down would carry on the press
        // on the box as a drag.
        _rig.StepWithFinger(null);
        // This point lay on the line in its default direction. With the line turned upward nothing
        // may be picked there.
        _rig.StepWithFinger(Center + new Vector2(25, 0));
        Assert.False(Gizmo.IsHovered);
    }

    [Fact]
    public void The_direction_binds_to_a_signed_2D_axis_only_and_not_while_dragged()
    {
        Line.SetDirectionAxis(1, AxisSign.Negative);
        // A 2D transform has only axes 0 and 1, so index 2 is ignored and the binding to −Y
        // stands.
        Line.SetDirectionAxis(2, AxisSign.Positive);
        _rig.Step();
        Approx.Equal(Center - new Vector2(0, 50), Line.GetEndPoint());

        // Pressing on the line is enough to begin the drag; no movement is needed.
        Press(Center - new Vector2(0, 20));
        Assert.True(Line.IsBeingDragged);
        Line.SetDirectionAxis(0, AxisSign.Positive);
        Assert.Equal((1, AxisSign.Negative), (Line.DirectionRef.Axis.AxisIndex, Line.DirectionRef.Axis.Sign));
    }

    [Fact]
    public void A_hidden_line_leaves_only_its_cap_drawn_and_pickable()
    {
        Line.SetVisible(false);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _rig.Step();
        Assert.NotEmpty(capture.Primitives);
        // This is the cap's far corner: 50 for the line plus the full width of 25, and half the
        // height of 12.5. The line's start is the point that must stay undrawn.
        Assert.Contains(capture.Primitives, p => Touches(p.Pixels, Center + new Vector2(75, 12.5f)));
        Assert.DoesNotContain(capture.Primitives, p => Touches(p.Pixels, Center));
        _rig.StepWithFinger(Center + new Vector2(20, 0));
        Assert.False(Gizmo.IsHovered);
        _rig.StepWithFinger(Line.Cap.Quad.Center);
        Assert.Equal(Handles2DBehaviour.CapId, Gizmo.HoverHandleId);
    }

    [Fact]
    public void Hovering_either_part_lights_both_and_leaving_or_disabling_restores_them()
    {
        Color capHovered = Line.LookAndFeel.CapLookAndFeel.HoveredColor = new Color(1, 0, 0, 1);
        Color lineHovered = Line.LookAndFeel.HoveredColor = new Color(0, 0, 1, 1);
        _rig.StepWithFinger(Center + new Vector2(20, 0));
        Assert.True(Line.Cap.FillColorOverride.IsActive && Line.Cap.BorderColorOverride.IsActive);
        Assert.Equal(capHovered, Line.Cap.FillColorOverride.Color);
        // The hovered line shows its hovered colour by itself. The override is only for the part
        // that is not under the finger.
        Assert.False(Line.FillColorOverride.IsActive);

        // Lifting the finger between the two parts keeps the next frame from being a drag of the
        // line.
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(Line.Cap.Quad.Center);
        Assert.False(Line.Cap.FillColorOverride.IsActive);
        Assert.True(Line.FillColorOverride.IsActive && Line.BorderColorOverride.IsActive);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _rig.Step();
        // The line's start is far from the cap, so a primitive there in the hovered colour can
        // only be the line.
        Assert.Contains(capture.Primitives, p => p.Color == lineHovered && Touches(p.Pixels, Center));

        Gizmo.SetEnabled(false);
        Assert.False(Line.FillColorOverride.IsActive || Line.BorderColorOverride.IsActive);
        Gizmo.SetEnabled(true);
        // Covers the other way out: the link is made again and has to be undone by the finger
        // leaving, not by disabling the gizmo.
        _rig.StepWithFinger(Center + new Vector2(20, 0));
        _rig.StepWithFinger(null);
        _rig.Step();
        Assert.False(Line.Cap.FillColorOverride.IsActive);
    }

    [Fact]
    public void An_offset_drag_moves_the_gizmo_along_the_lines_world_axis()
    {
        Line.SetDirectionAxis(1, AxisSign.Positive);
        _rig.Step();
        Press(Center + new Vector2(0, 20), Center + new Vector2(30, 60));
        // The pointer went 30 pixels sideways and 40 up. Only the part along the line's axis
        // counts, so the gizmo moves by 40 pixels' worth of world distance.
        Approx.Equal(WorldOf(Center, Center + new Vector2(0, 40)), Gizmo.Transform.Position3D, 1e-3f);
        _rig.Step();
        Approx.Equal(Center + new Vector2(0, 40), Line.Segment.StartPoint, 1e-2f);
    }

    /// <summary>
    /// Three views of the origin from 10 units away, so the line starts at the screen centre in
    /// each. The expected angle is the same from every side.
    /// </summary>
    public static TheoryData<string, Vector3, Quaternion> Cameras => new()
    {
        { "looking along +Z", new Vector3(0, 0, -10), Quaternion.Identity },
        { "looking along -Z", new Vector3(0, 0, 10), Quat.AngleAxis(180, Vector3.UnitY) },
        { "from the side", new Vector3(10, 0, 0), Quat.AngleAxis(-90, Vector3.UnitY) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_rotation_drag_turns_the_slider_and_its_bound_line_with_the_pointer(string view, Vector3 position, Quaternion rotation)
    {
        _rig.Camera.Transform.SetPositionAndRotation(position, rotation);
        // Binding the direction to the slider's own X axis is what makes the line turn with the
        // slider's rotation.
        Line.SetDirectionAxis(0, AxisSign.Positive);
        Line.SetDragChannel(GizmoDragChannel.Rotation);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _rig.Step();
        // A quarter turn's tangent at the pressed point runs straight up: 40 pixels up turn by 0.45 × 40 degrees.
        Press(Center + new Vector2(40, 0), Center + new Vector2(40, 40));
        Assert.True(Line.RotationDrag.IsActive, view);
        Assert.Equal(18f, Line.Transform.Rotation2D, 3);
        Assert.Equal(18f, Line.RotationDrag.TotalRotationAngle, 3);
        _rig.Step();
        // After 18 degrees the end is about (47.6, 15.5) pixels from the centre, still 50 away
        // from it.
        Approx.Equal(Center + 50 * new Vector2(MathF.Cos(18 * Vec.Deg2Rad), MathF.Sin(18 * Vec.Deg2Rad)), Line.Segment.EndPoint, 1e-2f);
        Assert.Contains(capture.Primitives, p => p.Color == Line.LookAndFeel.RotationArcLookAndFeel.Color);
    }

    /// <summary>
    /// One row stretches the line. The other drags back far enough past the start for the factor to
    /// fall below zero.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(-200f)]
    public void A_scale_drag_stretches_the_line_and_turns_it_round_with_a_negative_factor(float pixels)
    {
        Line.SetDragChannel(GizmoDragChannel.Scale);
        Press(Center + new Vector2(30, 0), Center + new Vector2(30 + pixels, 0));
        float factor = Line.ScaleDrag.TotalScaleFactor;
        // The factor starts at 1 and grows by the world distance dragged along the line.
        Assert.Equal(1f + WorldOf(Center, Center + new Vector2(pixels, 0)).X, factor, 3);
        // The scale axis keeps the world length of the undragged 50 pixel line, so the factor is
        // not applied to it.
        Approx.Equal(WorldOf(Center, Center + new Vector2(50, 0)), Line.ScaleAxis, 1e-4f);
        _rig.Step();
        // The real length carries the sign of the factor, so it is negative once the line has
        // turned round.
        Assert.Equal(50f * factor, Line.GetRealLength(), 2);
        Approx.Equal(Center + new Vector2(50f * factor, 0), Line.Segment.EndPoint, 1e-2f);
        float side = MathF.Sign(factor);
        Approx.Equal(new Vector2(side, 0), Line.GetRealDirection());
        // The cap has to stay beyond the end, so its offset of 12.5 changes side together with the
        // direction.
        Approx.Equal(Line.Segment.EndPoint + new Vector2(12.5f * side, 0), Line.Cap.Quad.Center, 1e-2f);
        Assert.Equal(new Vector3(factor, 1, 1), Gizmo.TotalDragScale);
    }

    [Fact]
    public void The_cap_competes_at_the_lines_hover_priorities()
    {
        // Three different values, so that priorities copied to the wrong place would be noticed.
        // They are set on the line only, and the next frame hands them to the cap.
        Line.GetGenericHoverPriority().Value = 4;
        Line.GetHoverPriority2D().Value = -2;
        Line.GetHoverPriority3D().Value = 9;
        _rig.Step();
        GizmoCap2D cap = Line.Cap;
        Assert.Equal((4, -2, 9), (cap.GetGenericHoverPriority().Value, cap.GetHoverPriority2D().Value, cap.GetHoverPriority3D().Value));
    }

    [Fact]
    public void The_collection_addresses_its_sliders_together_and_by_handle_id()
    {
        var other = new GizmoLineSlider2D(Gizmo, 40, 41);
        var sliders = new GizmoLineSlider2DCollection();
        sliders.Add(Line);
        sliders.Add(other);
        // Adding the same slider twice must not count twice.
        sliders.Add(Line);
        Assert.Equal(2, sliders.Count);
        Assert.True(sliders.ContainsHandleId(40) && sliders.Contains(Line) && sliders.HasCapHandleId(Handles2DBehaviour.CapId));
        // Line ids and cap ids are looked up separately: 41 belongs to a cap and 40 to a line, so
        // each is unknown to the other lookup.
        Assert.False(sliders.ContainsHandleId(41) || sliders.HasCapHandleId(40));

        sliders.SetSnapEnabled(true);
        Assert.All([Line, other], s => Assert.True(s.OffsetDrag.IsSnapEnabled && s.RotationDrag.IsSnapEnabled && s.ScaleDrag.IsSnapEnabled));
        sliders.SetDragOrigin(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), other.OffsetDragOrigin);
        sliders.SetCapsVisible(false);
        // Hiding a line leaves its cap visible, which is why the collection has a separate call
        // for the caps.
        sliders.SetVisible(false);
        Assert.False(other.Cap.IsVisible || other.IsVisible);
    }
}
