/*
 * Renders a `GizmoRotationArc2D` directly, without a gizmo or a drag, and checks the primitives
 * that reach the drawing backend. Each test starts from a quarter turn of radius 50 about (100,
 * 100), set up in the constructor, and changes the arc's kind, its polygon or the fill flags.
 * `Drawn` then renders once into a new capture. The fill and border colours differ, so an area can
 * be told from a line by its colour as well as by its mode.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>The 2D rotation arc: set-up, the standard slice and the slice projected onto a polygon, per fill flags.</summary>
public class GizmoRotationArc2DTests
{
    private static readonly Color Fill = new(0, 0, 1, 0.5f), Border = new(1, 0, 0, 1);
    private readonly Camera _camera = GizmoRig.Create().Camera;
    private readonly GizmoRotationArc2D _arc = new();
    private readonly GizmoRotationArc2DLookAndFeel _look = new() { Color = Fill, BorderColor = Border };

    public GizmoRotationArc2DTests()
    {
        _arc.SetArc(new Vector2(100, 100), new Vector2(100, 300), 50f);
        _arc.SetDegrees(90f);
    }

    private PolygonShape2D Square()
    {
        var square = new PolygonShape2D();
        // The square is centred on the arc's origin with a half side of 40, less than the arc's
        // radius of 50, so a slice that was not projected would stick out of it.
        square.SetPoints([new(60, 60), new(60, 140), new(140, 140), new(140, 60)], false);
        return square;
    }

    private List<(DrawMode Mode, Vector2[] Pixels, Color Color, RenderStates States)> Drawn()
    {
        var capture = ScreenDrawCapture.Install(_camera);
        _arc.Render(_look, _camera);
        return capture.Primitives;
    }

    [Fact]
    public void The_set_up_puts_the_start_at_the_radius_reduces_the_angle_and_keeps_three_projected_points()
    {
        // The given start is 200 pixels above the origin; only its direction counts, and the start
        // moves to the radius of 50, hence (100, 150).
        Assert.Equal(new Vector2(100, 150), _arc.Arc.StartPoint);
        _arc.SetDegrees(370f);
        Assert.Equal(10f, _arc.Arc.Degrees, 4);
        _arc.SetNumProjectedPoints(0);
        Assert.Equal(3, _arc.NumProjectedPoints);
    }

    /// <summary>
    /// In the first case the border is drawn although the flags name only the area. In the second
    /// the arc has no `TargetPolygon` and falls back to the standard drawing, with the same three
    /// primitives.
    /// </summary>
    [Theory]
    [InlineData(GizmoRotationArcFillFlags.Area, GizmoRotationArc2DType.Standard)]
    [InlineData(GizmoRotationArcFillFlags.All, GizmoRotationArc2DType.PolyProjected)]
    public void A_standard_arc_or_one_without_polygon_draws_its_area_and_its_whole_border(GizmoRotationArcFillFlags flags, GizmoRotationArc2DType kind)
    {
        _look.FillFlags = flags;
        _arc.Kind = kind;
        var drawn = Drawn();
        Assert.Equal([(DrawMode.Triangles, Fill), (DrawMode.Lines, Border), (DrawMode.Lines, Border)], drawn.Select(p => (p.Mode, p.Color)));
        Assert.Equal(FaceCull.Off, drawn[0].States.Cull);
    }

    [Fact]
    public void With_the_default_flags_a_projected_arc_fills_up_to_the_polygon_and_draws_its_two_end_lines_only()
    {
        _arc.Kind = GizmoRotationArc2DType.PolyProjected;
        _arc.TargetPolygon = Square();
        // The flags are read from a new look instead of being spelled out, so the test exercises
        // whatever the defaults are.
        _look.FillFlags = new GizmoRotationArc2DLookAndFeel().FillFlags;
        var drawn = Drawn();
        Assert.Equal([(DrawMode.Triangles, Fill), (DrawMode.Lines, Border)], drawn.Select(p => (p.Mode, p.Color)));
        // The ends lie on the square's outline: straight above the centre, then a quarter turn on.
        Vector2[] ends = drawn[1].Pixels;
        // In `Lines` mode two points make a segment, so index 1 is the far end of the first
        // segment and index 5 that of the last.
        Assert.Equal(6, ends.Length);
        Approx.Equal(new Vector2(100, 140), ends[1], 0.05f);
        Approx.Equal(new Vector2(60, 100), ends[5], 0.05f);
        // The larger of the two axis distances is at most 40 exactly inside the square, so this
        // bounds the whole fill by the polygon, with a little room for rounding.
        Assert.All(drawn[0].Pixels, p => Assert.True(MathF.Max(MathF.Abs(p.X - 100), MathF.Abs(p.Y - 100)) <= 40.05f));
    }

    [Theory]
    [InlineData(GizmoRotationArcFillFlags.ArcBorder, new[] { DrawMode.Lines }, 99)]
    [InlineData(GizmoRotationArcFillFlags.None, new DrawMode[0], 0)]
    public void A_projected_arc_draws_what_its_flags_say(GizmoRotationArcFillFlags flags, DrawMode[] modes, int outlineSegments)
    {
        _arc.Kind = GizmoRotationArc2DType.PolyProjected;
        _arc.TargetPolygon = Square();
        _look.FillFlags = flags;
        var drawn = Drawn();
        Assert.Equal(modes, drawn.Select(p => p.Mode));
        // A line of 100 projected points has 99 segments and two vertices for each, so 198 are
        // expected; with no flags nothing is drawn and the sum is 0.
        Assert.Equal(outlineSegments * 2, drawn.Sum(p => p.Pixels.Length));
    }
}
