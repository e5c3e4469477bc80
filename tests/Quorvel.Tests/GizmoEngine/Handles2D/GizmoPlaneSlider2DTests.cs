/*
 * Checks how `GizmoPlaneSlider2D` is drawn, hovered and dragged by running whole frames through a
 * `GizmoRig` and reading the outcome. xUnit builds the class anew for each test, so each starts
 * with its own rig, one frame already run and the line slider hidden. Tests that change the look
 * run a `Step` before they read the shapes. Drawing is observed through `ScreenDrawCapture`, which
 * takes the place of `Draw.Backend`, and picking through the gizmo's `HoverHandleId`. A drag takes
 * two finger steps: the first presses, the second moves.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Handles2D;

/// <summary>
/// The 2D plane slider and its borders in a running engine: area and border per type, the border switch, the
/// polygon from a world sphere, hit tolerances, drawing, and its three drags. The slider sits 100 pixels left of
/// the gizmo, which stands 10 units in front of the camera.
/// </summary>
public class GizmoPlaneSlider2DTests
{
    private static readonly Vector2 Center = GizmoRig.ScreenCenter + new Vector2(-100, 0);
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Handles2DBehaviour _parts;

    public GizmoPlaneSlider2DTests()
    {
        _parts = Handles2DBehaviour.AddTo(_rig, Vector3.Zero);
        // The line slider has no offset here, so it lies on the gizmo's screen point, the very
        // spot the polygon tests use. Hiding it and its cap leaves that spot to the plane slider.
        _parts.Line.SetVisible(false);
        _parts.Line.SetCapVisible(false);
        _rig.Step();
    }

    private GizmoPlaneSlider2D Plane => _parts.Plane;
    private Gizmo Gizmo => _parts.Gizmo!;
    private GizmoHandle Handle => Gizmo.GetHandle(Handles2DBehaviour.PlaneId);

    private void UsePolygon(GizmoPolygon2DBorderType border = GizmoPolygon2DBorderType.Thin)
    {
        // The type must be set before the outline is given, because a slider that is still a quad
        // ignores `SetPolygonFromWorldCircle` and would keep an empty polygon.
        Plane.LookAndFeel.PlaneType = GizmoPlane2DType.Polygon;
        Plane.LookAndFeel.PolygonBorderType = border;
        Plane.SetPolygonFromWorldCircle(Vector3.Zero, 1f, 40, _rig.Camera);
        _rig.Step();
    }

    // Which entries draw: areas quad, circle, polygon, then the borders' quad, circle, thin and thick polygon.
    private string Shown()
    {
        // Installing replaces the current backend, so a capture made before this call records
        // nothing afterwards. Clearing before each index ties a primitive to that one entry: a
        // default slider gives "x..x...", from index 0 (quad area) and index 3 (quad border).
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        return string.Concat(Enumerable.Range(0, Handle.Num2DShapes).Select(i =>
        {
            capture.Clear();
            Handle.Render2DArea(_rig.Camera, i);
            return capture.Primitives.Count > 0 ? "x" : ".";
        }));
    }

    private bool Hits(Vector2 point)
    {
        // Lifting the finger first ends whatever an earlier probe left running, so the hover read
        // below comes from this press alone. The lift at the end does the same for the caller,
        // which lets one test probe several points in a row.
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(point);
        bool hit = Gizmo.HoverHandleId == Handles2DBehaviour.PlaneId;
        _rig.StepWithFinger(null);
        return hit;
    }

    [Fact]
    public void The_default_slider_is_a_25_pixel_quad_turned_with_its_transform_and_bordered_by_a_thin_quad()
    {
        Plane.Transform.SetRotation2D(30);
        _rig.Step();
        Assert.Equal((Center, new Vector2(25, 25), 30f), (Plane.Quad.Center, Plane.Quad.Size, Plane.Quad.RotationDegrees));
        QuadShape2D border = Plane.QuadBorder.BorderQuad;
        Assert.Equal((Center, new Vector2(25, 25), 30f), (border.Center, border.Size, border.RotationDegrees));
        Assert.Equal((Shape2DHoverMode.OnBorder, 7f), (border.HoverMode, border.HitEps.WireEps));
        Assert.Equal(new Vector2(1e-5f), Plane.Quad.HitEps.SizeEps);
        Assert.Equal("x..x...", Shown());
    }

    /// <summary>
    /// The quad reaches 12.5 pixels from its centre and its outline is hit up to 7 pixels away, so
    /// the limit is 19.5: 15 and 19 lie outside the area but still hit, 21 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(15f, true)]
    [InlineData(19f, true)]
    [InlineData(21f, false)]
    public void The_area_and_its_outline_are_hit_and_the_outline_within_its_tolerance(float fromCenter, bool hit) =>
        Assert.Equal(hit, Hits(Center + new Vector2(fromCenter, 0)));

    [Fact]
    public void Hiding_the_border_leaves_only_the_area_drawn_and_picked()
    {
        // The repeated call shows that the value is set and not toggled: the border must still be
        // hidden after the second one.
        Plane.SetBorderVisible(false);
        Plane.SetBorderVisible(false);
        _rig.Step();
        Assert.Equal("x......", Shown());
        // Without the border only the area's own reach of 12.5 pixels counts, so 15 now misses
        // although it hits with the border shown, while 12 is still inside.
        Assert.False(Hits(Center + new Vector2(15, 0)));
        Assert.True(Hits(Center + new Vector2(12, 0)));
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        Plane.QuadBorder.Render(_rig.Camera);
        Assert.Empty(capture.Primitives);
    }

    [Fact]
    public void A_slider_made_unhoverable_is_hit_neither_on_its_area_nor_on_its_border()
    {
        Plane.SetHoverable(false);
        Assert.False(Hits(Center) || Hits(Center + new Vector2(15, 0)));
        Plane.SetHoverable(true);
        // The point at 15 pixels is outside the area, so this hit can only come from the border
        // and shows that the border becomes hoverable again together with the area.
        Assert.True(Hits(Center + new Vector2(15, 0)));
    }

    [Fact]
    public void A_circle_slider_shows_a_circle_of_radius_12_and_its_thin_border_only()
    {
        Plane.LookAndFeel.PlaneType = GizmoPlane2DType.Circle;
        _rig.Step();
        Assert.Equal((Center, 12f), (Plane.Circle.Center, Plane.Circle.Radius));
        Assert.Equal((12f, 7f), (Plane.CircleBorder.BorderCircle.Radius, Plane.CircleBorder.BorderCircle.HitEps.WireEps));
        Assert.Equal(".x..x..", Shown());
    }

    [Fact]
    public void A_polygon_slider_takes_the_screen_outline_of_a_world_sphere_and_ignores_it_as_a_quad()
    {
        // The slider is still a quad at this point, so the call must leave the polygon without
        // points.
        Plane.SetPolygonFromWorldCircle(Vector3.Zero, 1f, 40, _rig.Camera);
        Assert.Equal(0, Plane.Polygon.GetNumPoints());

        Plane.LookAndFeel.PlaneType = GizmoPlane2DType.Polygon;
        _rig.Step();
        // Switching the type does not bring back the ignored outline: a polygon without points
        // draws no entry and cannot be hit.
        Assert.Equal(".......", Shown());
        Assert.False(Hits(GizmoRig.ScreenCenter));

        UsePolygon();
        // The pixel radius is measured by projecting a world point one unit to the right of the
        // sphere's centre, so the test does not depend on the camera's field of view or the screen
        // size.
        float radius = _rig.OnScreen(Vector3.UnitX).X - GizmoRig.ScreenCenter.X;
        Assert.Equal(40, Plane.Polygon.GetNumPoints());
        Assert.True(Plane.Polygon.IsClosed);
        // The outline follows the world sphere and not the slider's position, so its centre is the
        // screen centre and not `Center`, 100 pixels to the left.
        Approx.Equal(GizmoRig.ScreenCenter, Plane.GetPolygonCenter(), 0.5f);
        Approx.Equal(GizmoRig.ScreenCenter + new Vector2(radius, 0), Plane.GetExtentPoint(Shape2DExtremity.Right), 0.5f);
        Assert.Equal(Plane.Polygon.Points, Plane.PolygonBorder.ThinPolygon.Points);
        Assert.Equal("..x..x.", Shown());
    }

    [Fact]
    public void A_thick_polygon_border_is_an_outward_band_hit_anywhere_on_it()
    {
        UsePolygon(GizmoPolygon2DBorderType.Thick);
        PolygonShape2D thick = Plane.PolygonBorder.ThickPolygon;
        Assert.Equal((PolygonBorderType.Thick, PolygonBorderDirection.Outward, 8f), (thick.BorderSettings.BorderType, thick.BorderSettings.Direction, thick.BorderSettings.Thickness));
        Assert.Equal(7f, thick.HitEps.ThickWireEps);
        Assert.Equal("..x...x", Shown());
        float radius = _rig.OnScreen(Vector3.UnitX).X - GizmoRig.ScreenCenter.X;
        // The band is 8 pixels thick and grows outward, so 6 pixels past the outline is on it. At
        // 20 the point is beyond even the band plus its tolerance of 7, which ends at 15.
        Assert.True(Hits(GizmoRig.ScreenCenter + new Vector2(radius + 6, 0)));
        Assert.False(Hits(GizmoRig.ScreenCenter + new Vector2(radius + 20, 0)));
    }

    [Fact]
    public void The_area_pass_draws_the_active_area_once_and_hovering_recolours_area_and_border()
    {
        Color hovered = Plane.LookAndFeel.HoveredColor = new Color(1, 0, 0, 1);
        Color hoveredBorder = Plane.LookAndFeel.HoveredBorderColor = new Color(0, 1, 0, 1);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        Plane.Render(_rig.Camera);
        Assert.Equal([(DrawMode.Triangles, Color.White), (DrawMode.Lines, Color.White)], capture.Primitives.Select(p => (p.Mode, p.Color)));

        _rig.StepWithFinger(Center);
        // The finger step draws a frame of its own into the capture. Clearing drops those
        // primitives, so the list below holds just the area and border from the explicit `Render`.
        capture.Clear();
        Plane.Render(_rig.Camera);
        Assert.Equal([hovered, hoveredBorder], capture.Primitives.Select(p => p.Color));
    }

    [Fact]
    public void An_offset_drag_moves_the_gizmo_across_the_sliders_two_world_axes()
    {
        // Snapping would round the motion to whole steps, and the position could then not be
        // compared with the exact world delta.
        Plane.OffsetDrag.IsSnapEnabled = false;
        _rig.StepWithFinger(Center);
        _rig.StepWithFinger(Center + new Vector2(30, -20));
        // The gizmo starts at the world origin, so its position after the drag equals the total
        // offset, and can be compared directly with the finger's screen motion converted to world
        // space at that depth.
        Approx.Equal(Vector2Util.ScreenDeltaToWorld(Center, Center + new Vector2(30, -20), Vector3.Zero, _rig.Camera), Gizmo.Transform.Position3D, 1e-3f);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(-250f)]
    public void A_scale_drag_sizes_the_quad_by_the_scaled_half_extents_drawn_at_their_absolute_size(float pixels)
    {
        Plane.SetDragChannel(GizmoDragChannel.Scale);
        _rig.StepWithFinger(Center);
        // Equal motion in x and y drives both scale axes alike, which is why the two factors can
        // be compared exactly.
        _rig.StepWithFinger(Center + new Vector2(pixels, pixels));
        float f0 = Plane.ScaleDrag.TotalScaleFactor0, f1 = Plane.ScaleDrag.TotalScaleFactor1;
        Assert.Equal(f0, f1);
        Assert.NotEqual(1f, f0);
        _rig.Step();
        // The real width and height keep the factor's sign while the drawn quad takes its absolute
        // value: a factor of -2 would give a real width of -50 and a drawn width of 50.
        Assert.Equal(25f * f0, Plane.GetRealQuadWidth(), 2);
        Assert.Equal(25f * f1, Plane.GetRealQuadHeight(), 2);
        Approx.Equal(new Vector2(25f * MathF.Abs(f0)), Plane.Quad.Size, 1e-2f);
        Assert.Equal(Plane.Quad.Size, Plane.QuadBorder.BorderQuad.Size);
        Assert.Equal(new Vector3(f0, f1, 1), Gizmo.TotalDragScale);
    }

    [Fact]
    public void A_rotation_drag_on_a_circle_shows_a_standard_arc_from_the_pressed_point_and_turns_the_slider()
    {
        Plane.LookAndFeel.PlaneType = GizmoPlane2DType.Circle;
        Plane.SetDragChannel(GizmoDragChannel.Rotation);
        _rig.Step();
        _rig.StepWithFinger(Center + new Vector2(0, -8));
        _rig.StepWithFinger(Center + new Vector2(-20, -8));
        GizmoRotationArc2D arc = Plane.RotationArc;
        Assert.Equal(GizmoRotationArc2DType.Standard, arc.Kind);
        Assert.Equal((Center, 12f), (arc.Arc.Origin, arc.Arc.Radius));
        // The press was 8 pixels below the centre, but the arc starts at 12, because the pressed
        // direction is extended to the circle's radius.
        Approx.Equal(Center + new Vector2(0, -12), arc.Arc.StartPoint, 1e-3f);
        // Moving 20 pixels to the left at 0.45 degrees per pixel turns the slider by -9 degrees;
        // the sign follows from pressing below the centre.
        Assert.Equal(-0.45f * 20f, Plane.Transform.Rotation2D, 3);
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _rig.Step();
        Assert.Contains(capture.Primitives, p => p.Color == Plane.LookAndFeel.RotationArcLookAndFeel.Color && p.States.Cull == FaceCull.Off);
    }

    [Fact]
    public void A_rotation_drag_on_a_polygon_projects_its_arc_onto_the_outline_about_the_outlines_centre()
    {
        UsePolygon();
        Plane.SetDragChannel(GizmoDragChannel.Rotation);
        float radius = _rig.OnScreen(Vector3.UnitX).X - GizmoRig.ScreenCenter.X;
        // Pressing 3 pixels inside the outline keeps the press on the polygon's area, with a long
        // arm from its centre so that upward motion turns it in the positive direction.
        Vector2 pressed = GizmoRig.ScreenCenter + new Vector2(radius - 3, 0);
        _rig.StepWithFinger(pressed);
        _rig.StepWithFinger(pressed + new Vector2(0, 30));
        GizmoRotationArc2D arc = Plane.RotationArc;
        Assert.Equal((GizmoRotationArc2DType.PolyProjected, 100), (arc.Kind, arc.NumProjectedPoints));
        // The arc holds the slider's own polygon object and not a copy, so it projects onto the
        // outline the slider currently has.
        Assert.Same(Plane.Polygon, arc.TargetPolygon);
        Approx.Equal(Plane.GetPolygonCenter(), arc.Arc.Origin, 1e-3f);
        Assert.True(Plane.Transform.Rotation2D > 0f);
    }

    [Fact]
    public void A_quad_slider_rotates_without_an_arc()
    {
        Plane.SetDragChannel(GizmoDragChannel.Rotation);
        _rig.StepWithFinger(Center + new Vector2(10, 0));
        // The capture is installed between press and move so that it records the frame in which
        // the rotation runs, the one where an arc would appear.
        var capture = ScreenDrawCapture.Install(_rig.Camera);
        _rig.StepWithFinger(Center + new Vector2(10, 20));
        Assert.Equal(9f, Plane.Transform.Rotation2D, 3);
        Assert.Equal(9f, Plane.Quad.RotationDegrees, 3);
        Assert.DoesNotContain(capture.Primitives, p => p.Color == Plane.LookAndFeel.RotationArcLookAndFeel.Color);
    }
}
