/*
 * Exercises GizmoCap2D on a gizmo in a running rig. A cap owns three shapes, of which only the one
 * chosen by the look's type is shown; AlignToAxis places them at a point along a direction, and
 * Refresh or an engine frame brings in changes to the look. Visibility and colours are judged by
 * the primitives that reach a ScreenDrawCapture, and hovering by putting the finger on the shape
 * and running a frame.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>The 2D cap: placement per shape, the shape switch, its passes and colours, and its switches.</summary>
public class GizmoCap2DTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoCap2D _cap;

    public GizmoCap2DTests()
    {
        _gizmo = _rig.Engine.CreateGizmo();
        _cap = new GizmoCap2D(_gizmo, 5);
    }

    private GizmoHandle Handle => _gizmo.GetHandle(5);

    /// <summary>
    /// Tells which of the handle's 2D shapes are shown, in the order quad, circle, arrow.
    /// </summary>
    private bool[] VisibleEntries()
    {
        // Hidden entries draw nothing: draw each one and see which leave a primitive.
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        return Enumerable.Range(0, Handle.Num2DShapes).Select(i =>
        {
            // Clearing before each draw makes the count below belong to entry i alone.
            capture.Clear();
            Handle.Render2DArea(_rig.Camera, i);
            return capture.Primitives.Count > 0;
        }).ToArray();
    }

    [Fact]
    public void A_quad_head_has_its_near_edge_on_the_point_and_turns_along_the_direction()
    {
        _cap.AlignToAxis(Vector2.UnitY, new Vector2(100, 100));
        _cap.Refresh();
        // Half of the 25 pixel width lies between the point and the centre, so along +Y the centre
        // is at 100 + 12.5.
        Assert.Equal(new Vector2(100, 112.5f), _cap.Quad.Center);
        Assert.Equal(new Vector2(25, 25), _cap.Quad.Size);
        Assert.Equal(90f, _cap.Quad.RotationDegrees, 3);
        Assert.Equal([true, false, false], VisibleEntries());
    }

    [Fact]
    public void A_circle_head_touches_the_point_at_its_scaled_radius_and_hides_the_other_shapes()
    {
        _cap.LookAndFeel.CapType = GizmoCap2DType.Circle;
        _cap.LookAndFeel.Scale = 2;
        _cap.Refresh();
        // The direction has length 3 on purpose. Only its heading counts: the centre lies one
        // radius of 24 from the point, at 124, and not three.
        _cap.AlignToAxis(new Vector2(3, 0), new Vector2(100, 100));
        Assert.Equal(24f, _cap.Circle.Radius);
        Assert.Equal(new Vector2(124, 100), _cap.Circle.Center);
        Assert.Equal([false, true, false], VisibleEntries());
    }

    [Fact]
    public void An_arrow_head_stands_on_the_point_with_its_up_axis_along_the_direction()
    {
        _cap.LookAndFeel.CapType = GizmoCap2DType.Arrow;
        _cap.AlignToAxis(-Vector2.UnitX, new Vector2(100, 100));
        _cap.Refresh();
        _cap.Arrow.GetCorners(out _, out Vector2 tip, out _);
        Assert.Equal(new Vector2(100, 100), _cap.Arrow.BaseCenter);
        // The base stays on the point and the height of 20 runs along −X, so the tip is at 100 −
        // 20 = 80.
        Approx.Equal(new Vector2(80, 100), tip, 1e-3f);
        Assert.Equal((20f, 5f), (_cap.Arrow.Height, _cap.Arrow.HalfBaseWidth));
        Assert.Equal([false, false, true], VisibleEntries());
    }

    [Fact]
    public void A_shared_look_wins_for_the_type_and_every_size()
    {
        var shared = new GizmoCap2DLookAndFeel { QuadWidth = 40, QuadHeight = 10, Scale = 0.5f };
        _cap.SharedLookAndFeel = shared;
        _cap.Refresh();
        // The shared scale applies to both shared sizes: 40 × 0.5 = 20 and 10 × 0.5 = 5.
        Assert.Equal(new Vector2(20, 5), _cap.Quad.Size);
        shared.CapType = GizmoCap2DType.Circle;
        // No explicit Refresh here: an engine frame alone must pick up the changed type.
        _rig.Step();
        Assert.Equal([false, true, false], VisibleEntries());
    }

    [Theory]
    [InlineData(GizmoFillMode2D.Filled, true, false)]
    [InlineData(GizmoFillMode2D.Border, false, true)]
    [InlineData(GizmoFillMode2D.FilledAndBorder, true, true)]
    public void The_fill_mode_picks_the_passes(GizmoFillMode2D mode, bool fills, bool borders)
    {
        _cap.LookAndFeel.FillMode = mode;
        _cap.LookAndFeel.Color = Red;
        _cap.LookAndFeel.BorderColor = Green;
        _cap.Refresh();
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _cap.Render(_rig.Camera);
        Assert.Equal(fills, capture.OfColor(Red).Any(p => p.Mode == DrawMode.Triangles));
        Assert.Equal(borders, capture.OfColor(Green).Any(p => p.Mode == DrawMode.Lines));
        // The exact count rules out a further pass in some other colour, which the two checks
        // above would miss.
        Assert.Equal((fills ? 1 : 0) + (borders ? 1 : 0), capture.Primitives.Count);
    }

    [Fact]
    public void Hovered_both_passes_take_the_hovered_colours_and_the_fill_override_switches_the_border_too()
    {
        _cap.LookAndFeel.HoveredColor = Red;
        _cap.LookAndFeel.HoveredBorderColor = Green;
        _rig.Step();
        _rig.StepWithFinger(_cap.Quad.Center);
        Assert.True(_cap.IsHovered);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _cap.Render(_rig.Camera);
        // The order matters as well: the fill is drawn first and the border over it.
        Assert.Equal([Red, Green], capture.Primitives.Select(p => p.Color));

        Color fill = new(0, 0, 1, 1), border = new(1, 0, 1, 1);
        _cap.FillColorOverride.Color = fill;
        _cap.BorderColorOverride.Color = border;
        // Only the fill override is activated. The border must still take its override colour, so
        // this one switch governs both passes.
        _cap.FillColorOverride.IsActive = true;
        capture.Clear();
        _cap.Render(_rig.Camera);
        Assert.Equal([fill, border], capture.Primitives.Select(p => p.Color));
    }

    [Fact]
    public void Disabling_the_gizmo_switches_the_overrides_off()
    {
        _cap.FillColorOverride.IsActive = _cap.BorderColorOverride.IsActive = true;
        _gizmo.SetEnabled(false);
        Assert.False(_cap.FillColorOverride.IsActive || _cap.BorderColorOverride.IsActive);
    }

    [Fact]
    public void A_hidden_cap_is_neither_drawn_nor_hovered()
    {
        _rig.Step();
        _cap.SetVisible(false);
        // A repeated call must leave the cap hidden and not toggle it back.
        _cap.SetVisible(false);
        Assert.Equal([false, false, false], VisibleEntries());
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _cap.Render(_rig.Camera);
        Assert.Empty(capture.Primitives);
        _rig.StepWithFinger(_cap.Quad.Center);
        Assert.False(_gizmo.IsHovered);
        _cap.SetVisible(true);
        // Showing the cap again must bring back only the shape of the current type, not all three.
        Assert.Equal([true, false, false], VisibleEntries());
    }
}
