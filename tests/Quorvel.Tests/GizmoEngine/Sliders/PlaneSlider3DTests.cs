/*
 * Exercises GizmoPlaneSlider3D from the outside: a test changes the look, settings or drag
 * channel, steps the rig so the slider carries the change into its handle's shapes, then reads
 * those shapes back or captures what Render draws. Pointer tests project a world point to the
 * screen, put the finger there and step again, because hover and drag are worked out during a
 * step. xUnit builds a new instance per test case, so rig, gizmo and slider start fresh each time.
 * Most size checks turn the zoom factor off, which lets the expected numbers be read straight from
 * the look.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Handles;

namespace Quorvel.Tests.GizmoEngine.Sliders;

/// <summary>A 3D plane slider facing the rig's camera (10 units away along −Z) on a gizmo at the origin.</summary>
public class PlaneSlider3DTests
{
    private const int SliderId = 1;
    // The handle's shapes: the three plane shapes, then the quad border's wire quad and eight boxes,
    // the triangle border's wire triangle, the circle border's wire circle, torus and cylindrical torus.
    private const int QuadIndex = 0, TriangleIndex = 1, CircleIndex = 2, BorderQuadIndex = 3, FirstBoxIndex = 4, TriangleBorderIndex = 12, TorusIndex = 14;
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoPlaneSlider3D _slider;

    public PlaneSlider3DTests()
    {
        _rig.Step();
        _gizmo = _rig.Engine.CreateGizmo();
        _slider = new GizmoPlaneSlider3D(_gizmo, SliderId);
    }

    private GizmoHandle Handle => _gizmo.GetHandle(SliderId);
    /// <summary>
    /// The cast throws when the index holds another kind of shape, so a change in the order in
    /// which the slider adds its shapes fails here and the index constants have to follow it.
    /// </summary>
    private T Shape<T>(int index) where T : Shape3D => (T)Handle.Get3DShape(index);
    private QuadShape3D Quad => Shape<QuadShape3D>(QuadIndex);
    private RATriangleShape3D Triangle => Shape<RATriangleShape3D>(TriangleIndex);
    private CircleShape3D Circle => Shape<CircleShape3D>(CircleIndex);
    private GizmoPlaneSlider3DLookAndFeel Look => _slider.LookAndFeel;
    /// <summary>
    /// Renders the slider alone into a capture and returns the meshes in draw order, so comparing
    /// the list checks which meshes are drawn and also that the area comes before its border.
    /// </summary>
    private List<Mesh?> Drawn() => new DrawCapture(_slider.Render, _rig.Camera).Meshes;

    /// <summary>
    /// Ends with a step because the shapes take up a new type or size during the update; asserting
    /// straight after setting the look would read the previous geometry.
    /// </summary>
    private void Use(GizmoPlane3DType type, bool zoom = true)
    {
        Look.PlaneType = type;
        Look.UseZoomFactor = zoom;
        _rig.Step();
    }

    [Fact]
    public void Sizes_and_tolerances_follow_the_zoom_factor_and_a_circle_takes_half_the_area_tolerance()
    {
        _slider.Settings.AreaHoverEps = 0.1f;
        _slider.Settings.ExtrudeHoverEps = 0.2f;
        Use(GizmoPlane3DType.Quad);
        float z = _slider.GetZoomFactor(_rig.Camera);
        // Guards the checks below: at a zoom of exactly 1 they would pass even if nothing were
        // scaled.
        Assert.True(MathF.Abs(z - 1f) > 0.01f);
        Approx.Equal(new Vector2(z, z), Quad.Size);
        Approx.Equal(Vector3.Zero, Quad.Center);
        Approx.Equal(new Vector2(0.1f * z, 0.1f * z), Quad.HitEps.SizeEps);
        Approx.Equal(0.2f * z, Quad.HitEps.ExtrudeEps);
        Assert.Equal([UnitMeshPool.Get.GetUnitQuadXY(), UnitMeshPool.Get.GetUnitWireQuadXY()], Drawn());

        Use(GizmoPlane3DType.RATriangle, zoom: false);
        Assert.Equal((0.1f, 0.2f), (Triangle.HitEps.AreaEps, Triangle.HitEps.ExtrudeEps));
        Assert.Equal((1f, 1f, AxisSign.Positive), (Triangle.XLength, Triangle.YLength, Triangle.YLengthSign));

        Use(GizmoPlane3DType.Circle, zoom: false);
        // The circle applies the area tolerance to its radius, so 0.1 becomes 0.05, while the quad
        // and the triangle above take the full 0.1.
        Assert.Equal(0.05f, Circle.HitEps.RadiusEps, 6);
        Assert.Equal(0.5f, Circle.Radius);
        // With the zoom factor off, a refresh for the camera must leave the radius at 0.5.
        _slider.RefreshForCamera(_rig.Camera);
        Assert.Equal(0.5f, Circle.Radius);
        Assert.Equal([UnitMeshPool.Get.GetUnitCircle(), UnitMeshPool.Get.GetUnitWireCircle()], Drawn());
    }

    [Theory]
    [InlineData(GizmoPlane3DType.Quad)]
    [InlineData(GizmoPlane3DType.RATriangle)]
    [InlineData(GizmoPlane3DType.Circle)]
    public void A_scale_drag_below_zero_shrinks_and_mirrors_the_shape_and_its_end_restores_it(GizmoPlane3DType type)
    {
        // A radius of 1 gives the circle the same base size as the quad's sides and the triangle's
        // legs, so one expected value, the scale factor times 1, serves all three types.
        Look.CircleRadius = 1f;
        Use(type, zoom: false);
        // Choosing the channel is what installs the drag session, so this has to come before the
        // session is read and cast.
        _slider.SetDragChannel(GizmoDragChannel.Scale);
        var session = (DblAxisScaleDrag3D)Handle.DragSession!;
        Vector3 press = type == GizmoPlane3DType.RATriangle ? new Vector3(0.2f, 0.2f, 0) : Vector3.Zero;
        _rig.StepWithFinger(_rig.OnScreen(press));
        Assert.True(session.IsActive);
        // Dragging 1.5 units back along both axes goes further than the base size of 1 and takes
        // the factor below zero. The second step repeats the position, so the shapes are read
        // after a frame without movement.
        _rig.StepWithFinger(_rig.OnScreen(press - new Vector3(1.5f, 1.5f, 0)));
        _rig.StepWithFinger(_rig.OnScreen(press - new Vector3(1.5f, 1.5f, 0)));
        float f = session.TotalScaleFactor0;
        // Equal movement along both axes has to give equal factors, which lets the checks below
        // use f for either axis.
        Assert.True(f < 0f && f == session.TotalScaleFactor1, $"factor {f}");

        switch (type)
        {
            // Sizes stay positive although the factor is negative: a factor of -0.5 would give a
            // quad of 0.5 by 0.5.
            case GizmoPlane3DType.Quad: Approx.Equal(new Vector2(-f, -f), Quad.Size); break;
            case GizmoPlane3DType.RATriangle:
                Approx.Equal(-f, Triangle.XLength);
                // The triangle is not symmetric about its axes, so it holds the mirroring in its
                // axis signs and the length keeps only the magnitude. The border triangle has to
                // flip along with it.
                Assert.Equal((AxisSign.Negative, AxisSign.Negative), (Triangle.XLengthSign, Triangle.YLengthSign));
                Assert.Equal(AxisSign.Negative, Shape<RATriangleShape3D>(TriangleBorderIndex).YLengthSign);
                break;
            default: Approx.Equal(-f, Circle.Radius); break;
        }

        // Lifting the finger ends the drag, and one more step runs before the shapes are expected
        // back at their base size of 1.
        _rig.StepWithFinger(null);
        _rig.Step();
        switch (type)
        {
            case GizmoPlane3DType.Quad: Approx.Equal(Vector2.One, Quad.Size); break;
            case GizmoPlane3DType.RATriangle: Assert.Equal((1f, AxisSign.Positive), (Triangle.YLength, Triangle.YLengthSign)); break;
            default: Assert.Equal(1f, Circle.Radius); break;
        }
    }

    [Fact]
    public void The_circle_radius_follows_the_drag_factor_larger_in_size()
    {
        Assert.Equal(0.5f, _slider.GetRealCircleRadius(1f));
        Look.Scale = 2f;
        Assert.Equal(2f * 0.5f * 3f, _slider.GetRealCircleRadius(3f), 5);
        Look.Scale = -1f;
        // The plain product would be -1 * 0.5 * 3 = -1.5; a negative scale must give a radius of 0
        // instead.
        Assert.Equal(0f, _slider.GetRealCircleRadius(3f));
    }

    [Theory]
    [InlineData(5, -1, 2, 0)]
    [InlineData(1, 2, 1, 2)]
    public void Scale_axis_indices_are_clamped(int right, int up, int storedRight, int storedUp)
    {
        // Indices are held to the range 0 to 2: 5 is stored as 2 and -1 as 0, while 1 and 2 pass
        // unchanged.
        _slider.SetScaleAxisIndexRight(right);
        _slider.SetScaleAxisIndexUp(up);
        Assert.Equal((storedRight, storedUp), (_slider.ScaleAxisIndexRight, _slider.ScaleAxisIndexUp));
    }

    [Fact]
    public void The_drag_channel_installs_its_session_and_none_keeps_the_last()
    {
        _slider.SetDragChannel(GizmoDragChannel.Scale);
        _slider.SetDragChannel(GizmoDragChannel.None);
        Assert.IsType<DblAxisScaleDrag3D>(Handle.DragSession);
    }

    [Fact]
    public void Hiding_the_border_keeps_the_shape_and_a_hidden_shape_works_through_its_border()
    {
        // A width of 4 puts the right edge at x = 2, the point pressed at the end of the test, and
        // leaves the origin far from any edge.
        Look.QuadWidth = Look.QuadHeight = 4f;
        Use(GizmoPlane3DType.Quad, zoom: false);
        _slider.SetBorderVisible(false);
        Assert.Equal([UnitMeshPool.Get.GetUnitQuadXY()], Drawn());
        _slider.SetBorderVisible(true);
        _slider.SetVisible(false);
        Assert.Equal([UnitMeshPool.Get.GetUnitWireQuadXY()], Drawn());

        // The rim still hovers and drags; the hidden inside does not.
        _rig.StepWithFinger(_rig.OnScreen(Vector3.Zero));
        Assert.False(_gizmo.IsHovered);
        // The finger is lifted and a step run before the rim is touched, so that touch counts as a
        // new press and not as a move of the earlier one.
        _rig.StepWithFinger(null);
        _rig.Step();
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(2f, 0, 0)));
        Assert.True(_slider.IsHovered && _gizmo.IsDragged);
    }

    [Fact]
    public void TheHoverableSwitchCoversTheAreaAndTheBorderOfARingWithItsAreaHidden()
    {
        Look.CircleRadius = 2f;
        _slider.SetVisible(false);
        Use(GizmoPlane3DType.Circle, zoom: false);
        Vector3 rim = new(2f, 0, 0);
        Assert.True(HoveredAt(rim));

        _slider.SetHoverable(false);
        Assert.False(HoveredAt(rim));
        Assert.False(HoveredAt(Vector3.Zero));
        // Until here the hidden area alone explained the miss at the centre. Once it is visible
        // again, only the hoverable switch can keep the centre from hovering.
        _slider.SetVisible(true);
        Assert.False(HoveredAt(Vector3.Zero));

        _slider.SetHoverable(true);
        Assert.True(HoveredAt(rim));
        Assert.True(HoveredAt(Vector3.Zero));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_culled_circle_hovers_only_on_its_near_half(bool orthographic, bool cull)
    {
        _rig.Camera.Orthographic = orthographic;
        _rig.Camera.OrthographicSize = 5f;
        Look.CircleRadius = 2f;
        _slider.Settings.IsCircleHoverCullEnabled = cull;
        _slider.SetLocalRotation(Quat.AngleAxis(60f, Vector3.UnitX));
        // Hiding the area leaves the border ring as the only thing that can be hovered, so the
        // result at each end comes from the ring and its culling.
        _slider.SetVisible(false);
        Use(GizmoPlane3DType.Circle, zoom: false);

        // The two ends of the ring's up diameter: one leans toward the camera, the other away.
        Vector3 up = _slider.GetUp() * 2f;
        // The camera is on the −Z side, so the end with negative Z is the near one. Tilted by 60°,
        // the ends lie at about 1 unit in Y and 1.73 in Z from the centre, on opposite sides.
        Vector3 near = up.Z < 0f ? up : -up, far = -near;
        Assert.True(HoveredAt(near));
        Assert.Equal(!cull, HoveredAt(far));
    }

    /// <summary>
    /// Lifts the finger and steps first, so a hover or press from an earlier call cannot carry
    /// over. The result is stored before the finger is lifted again, since that step changes the
    /// hover state.
    /// </summary>
    private bool HoveredAt(Vector3 point)
    {
        _rig.StepWithFinger(null);
        _rig.Step();
        _rig.Input.Finger = _rig.OnScreen(point);
        _rig.Step();
        bool hovered = _slider.IsHovered;
        _rig.StepWithFinger(null);
        return hovered;
    }

    [Fact]
    public void A_rotation_drag_on_a_circle_draws_the_arc_from_the_pressed_point_and_a_quad_draws_none()
    {
        Look.CircleRadius = 2f;
        _slider.SetDragChannel(GizmoDragChannel.Rotation);
        Use(GizmoPlane3DType.Circle, zoom: false);
        // The press at 1.5 is inside the radius of 2, yet the arc has to start on the rim at (2,
        // 0, 0): only the direction of the pressed point counts, not its distance from the centre.
        Vector2 start = _rig.OnScreen(new Vector3(1.5f, 0, 0));
        _rig.StepWithFinger(start);
        _rig.StepWithFinger(start + new Vector2(0, 30));
        List<PrimitiveRecord> arc = new DrawCapture(_slider.Render, _rig.Camera).Primitives;
        Assert.NotEmpty(arc);
        // The arc's fan starts at the centre and its first border point lies on the pressed radius.
        Assert.Contains(arc.SelectMany(p => p.Positions), p => Vector3.Distance(p, new Vector3(2, 0, 0)) < 1e-3f);
        Assert.NotEqual(Quaternion.Identity, _gizmo.Transform.Rotation3D);
        _rig.StepWithFinger(null);

        // The rotation channel is still set, so the same 30 pixel drag is repeated and only the
        // plane type differs.
        Use(GizmoPlane3DType.Quad, zoom: false);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.2f, 0, 0)));
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.2f, 0, 0)) + new Vector2(0, 30));
        Assert.Empty(new DrawCapture(_slider.Render, _rig.Camera).Primitives);
    }

    [Fact]
    public void A_torus_border_lies_just_inside_the_rim_tilted_into_the_circles_plane()
    {
        Look.CircleRadius = 1f;
        Look.BorderTorusThickness = 0.1f;
        Look.CircleBorderType = GizmoCircle3DBorderType.Torus;
        _slider.SetLocalRotation(Quat.AngleAxis(30f, Vector3.UnitY));
        Use(GizmoPlane3DType.Circle, zoom: false);
        var torus = Shape<TorusShape3D>(TorusIndex);
        // The tube radius is half the thickness, 0.1 / 2 = 0.05, and the core radius is 1 - 0.05 =
        // 0.95, so the torus's outer edge meets the circle's radius of 1 exactly.
        Assert.Equal((0.95f, 0.05f), (torus.CoreRadius, torus.TubeRadius));
        Approx.Equal(Circle.Rotation * Quat.AngleAxis(-90f, Vector3.UnitX), torus.Rotation, 1e-5f);
        Assert.Equal([UnitMeshPool.Get.GetUnitCircle(), UnitMeshPool.Get.GetUnitTorus()], Drawn());
        Assert.Equal(RingShapeMode.Torus, RingShapeMaterial.Get.Mode);

        Look.CircleBorderType = GizmoCircle3DBorderType.CylindricalTorus;
        Look.BorderCylTorusWidth = 0.2f;
        Look.BorderCylTorusHeight = 0.4f;
        _rig.Step();
        var band = Shape<CylindricalTorusShape3D>(TorusIndex + 1);
        // Width 0.2 gives a half thickness of 0.1 and a core radius of 1 - 0.1 = 0.9; height 0.4
        // gives a half height of 0.2.
        Assert.Equal((0.9f, 0.1f, 0.2f), (band.CoreRadius, band.HalfThickness, band.HalfHeight));
        Approx.Equal(torus.Rotation, band.Rotation, 1e-5f);
        Assert.Equal(0.7f, band.GetThicknessEps(), 5);
        Assert.Equal([UnitMeshPool.Get.GetUnitCircle(), UnitMeshPool.Get.GetUnitCylTorus()], Drawn());
    }

    [Fact]
    public void The_box_frame_lies_inside_the_rim_drawn_far_to_near_and_switches_with_the_border_type()
    {
        Look.QuadWidth = 2f;
        Look.BorderBoxDepth = 0.1f;
        Look.QuadBorderType = GizmoQuad3DBorderType.Box;
        _slider.SetLocalRotation(Quat.AngleAxis(40f, new Vector3(1, 1, 0)));
        Use(GizmoPlane3DType.Quad, zoom: false);

        BoxShape3D[] boxes = Enumerable.Range(FirstBoxIndex, 8).Select(Shape<BoxShape3D>).ToArray();
        // The first four boxes are the sides, shortened by a box depth at both ends: 2 - 0.2 = 1.8
        // and 1 - 0.2 = 0.8. The last four are the 0.1 corners that fill the gaps.
        Assert.Equal([1.8f, 0.8f, 1.8f, 0.8f, 0.1f, 0.1f, 0.1f, 0.1f], boxes.Select(b => MathF.Round(b.Size.X, 4)));
        Vector3 right = Quad.GetRight(), up = Quad.GetUp(), normal = Quad.GetNormal();
        foreach (BoxShape3D box in boxes)
        {
            Approx.Equal(normal, box.GetUp());
            Vector3 offset = box.Center - Quad.Center;
            // The extent is a full width, so half of it is added to the centre's offset. The sum
            // may reach half the quad's size, 1 along right and 0.5 along up, plus a little
            // rounding slack.
            Assert.True(MathF.Abs(Vector3.Dot(offset, right)) + box.GetExtentAlongDirection(right) / 2f <= 1f + 1e-4f);
            Assert.True(MathF.Abs(Vector3.Dot(offset, up)) + box.GetExtentAlongDirection(up) / 2f <= 0.5f + 1e-4f);
        }

        List<MeshDrawRecord> draws = new DrawCapture(_slider.Render, _rig.Camera).MeshDraws;
        // The first draw is the quad's own area, so it is skipped and the eight boxes remain.
        List<float> distances = draws.Skip(1).Select(d => Vector3.Distance(d.Model.Translation, _rig.Camera.Transform.Position)).ToList();
        Assert.Equal(8, distances.Count);
        Assert.Equal(distances.OrderByDescending(d => d), distances);

        Look.QuadBorderType = GizmoQuad3DBorderType.Thin;
        _rig.Step();
        Assert.Equal([UnitMeshPool.Get.GetUnitQuadXY(), UnitMeshPool.Get.GetUnitWireQuadXY()], Drawn());
    }

    [Fact]
    public void Hiding_a_border_keeps_its_geometry_and_showing_it_reapplies_tolerances()
    {
        Use(GizmoPlane3DType.Quad, zoom: false);
        var borderQuad = Shape<QuadShape3D>(BorderQuadIndex);
        _slider.SetBorderVisible(false);
        // While the border is hidden a new tolerance does not reach its shape, which keeps 0.7.
        // Showing the border applies 0.3 at once, with no step in between.
        _slider.Settings.BorderLineHoverEps = 0.3f;
        Assert.Equal(0.7f, borderQuad.HitEps.WireEps, 5);
        _slider.SetBorderVisible(true);
        Assert.Equal(0.3f, borderQuad.HitEps.WireEps, 5);
        Approx.Equal(Quad.Size, borderQuad.Size);
    }
}
