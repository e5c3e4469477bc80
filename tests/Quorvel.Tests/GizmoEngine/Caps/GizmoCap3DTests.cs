/*
 * Drives a GizmoCap3D through its look settings and checks the handle shapes it sizes, the meshes
 * and colours it draws, and whether it can be hovered. The constructor gives every test its own
 * rig, gizmo and cap. A test changes the look, applies it with a rig step or a direct Refresh, and
 * then reads the shapes through the handle or renders through Drawn. Sizes follow the camera's
 * zoom unless the look turns that off, so tests that expect plain numbers set UseZoomFactor to
 * false.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Handles;

namespace Quorvel.Tests.GizmoEngine.Caps;

/// <summary>A 3D cap on a gizmo at the origin, seen by the rig's camera 10 units away.</summary>
public class GizmoCap3DTests
{
    private const int CapId = 5;
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoCap3D _cap;

    public GizmoCap3DTests()
    {
        _gizmo = _rig.Engine.CreateGizmo();
        _cap = new GizmoCap3D(_gizmo, CapId);
    }

    /// <summary>
    /// The shapes are reached by their slot in the handle, so the slot numbers and casts below must
    /// follow the order in which the cap adds them.
    /// </summary>
    private GizmoHandle Handle => _gizmo.GetHandle(CapId);
    private ConeShape3D Cone => (ConeShape3D)Handle.Get3DShape(0);
    private BoxShape3D Box => (BoxShape3D)Handle.Get3DShape(2);
    private SphereShape3D Sphere => (SphereShape3D)Handle.Get3DShape(3);
    private TriangPrismShape3D Prism => (TriangPrismShape3D)Handle.Get3DShape(4);
    /// <summary>
    /// Works the zoom out from the camera and the cap's position without asking the cap, so it can
    /// serve as the expected value.
    /// </summary>
    private float Zoom => CameraUtil.ZoomFactorByDepth(_rig.Camera, _cap.GetPosition());
    /// <summary>
    /// Renders the cap once. The colours on DrawCapture are static, so a test must call this before
    /// it reads LitColor or SolidColor.
    /// </summary>
    private DrawCapture Drawn() => new(_cap.Render, _rig.Camera);

    /// <summary>
    /// The meshes sit behind delegates so that the pool is asked inside the running test, after the
    /// constructor has built the rig, and not while the theory data is being listed.
    /// </summary>
    public static TheoryData<GizmoCap3DType, Func<Mesh?>> ShapeMeshes => new()
    {
        { GizmoCap3DType.Cone, () => UnitMeshPool.Get.GetUnitCone() },
        { GizmoCap3DType.Pyramid, () => UnitMeshPool.Get.GetUnitPyramid() },
        { GizmoCap3DType.Box, () => UnitMeshPool.Get.GetUnitBox() },
        { GizmoCap3DType.Sphere, () => UnitMeshPool.Get.GetUnitSphere() },
        { GizmoCap3DType.TriangPrism, () => UnitMeshPool.Get.GetUnitTriangPrism() },
    };

    [Theory]
    [MemberData(nameof(ShapeMeshes))]
    public void Only_the_looks_shape_is_shown_from_the_next_update_on(GizmoCap3DType type, Func<Mesh?> mesh)
    {
        _cap.LookAndFeel.CapType = type;
        _rig.Step();
        Assert.Equal([mesh()], Drawn().Meshes);
    }

    [Fact]
    public void A_new_cap_is_a_zoom_sized_cone_in_the_x_axis_colour()
    {
        _rig.Step();
        // Guards the two checks below: with a zoom near 1 they would pass even if the cap ignored
        // it.
        Assert.True(Zoom > 0f && MathF.Abs(Zoom - 1f) > 0.01f);
        Assert.Equal(0.5f * Zoom, Cone.BaseRadius, 5);
        Assert.Equal(1.65f * Zoom, Cone.Height, 5);
        Assert.Equal([UnitMeshPool.Get.GetUnitCone()], Drawn().Meshes);
        Assert.Equal(DefaultGizmoColors.XAxisColor, DrawCapture.LitColor);

        _cap.LookAndFeel.UseZoomFactor = false;
        _rig.Step();
        Assert.Equal(1f, _cap.GetZoomFactor(_rig.Camera));
        Assert.Equal((0.5f, 1.65f), (Cone.BaseRadius, Cone.Height));
        // Refreshing for a camera explicitly must not bring the zoom back while the look has it
        // turned off.
        _cap.RefreshForCamera(_rig.Camera);
        Assert.Equal(1.65f, Cone.Height);
    }

    /// <summary>
    /// The argument 3 is the zoom. With scale 2 a box width is 2 * 0.7 * 3 = 4.2; once zoom is off
    /// the 3 is ignored and the sphere radius is 2 * 0.45 = 0.9. A negative scale gives size 0, not
    /// a negative length.
    /// </summary>
    [Fact]
    public void Scaled_sizes_follow_scale_and_zoom_only_when_the_look_uses_zoom()
    {
        GizmoCap3DLookAndFeel look = _cap.LookAndFeel;
        look.Scale = 2f;
        Assert.Equal(2f * 0.7f * 3f, _cap.GetScaledBoxWidth(3f), 5);
        Assert.Equal(new Vector3(0.7f * 6f), _cap.GetScaledBoxSize(3f));
        Assert.Equal(2f * 1f * 3f, _cap.GetScaledTrPrismDepth(3f), 5);
        look.UseZoomFactor = false;
        Assert.Equal(2f * 0.45f, _cap.GetScaledSphereRadius(3f), 5);
        look.Scale = -2f;
        Assert.Equal(0f, _cap.GetScaledConeHeight(3f));
    }

    /// <summary>
    /// The offsets come from the unzoomed sizes. A cone or pyramid flips by its height of 1.65 and
    /// a prism by its depth of 1, while a box and a sphere are centred, so they sit half a width
    /// (0.35) or a radius (0.45) along the axis in both directions.
    /// </summary>
    public static TheoryData<GizmoCap3DType, bool, Vector3, Vector3> Alignments => new()
    {
        // type, flipped, expected position, axis of the cap that points along (or against, flipped) the direction
        { GizmoCap3DType.Cone, false, Vector3.Zero, Vector3.UnitY },
        { GizmoCap3DType.Cone, true, new Vector3(1.65f, 0, 0), -Vector3.UnitY },
        { GizmoCap3DType.Pyramid, true, new Vector3(1.65f, 0, 0), -Vector3.UnitY },
        { GizmoCap3DType.Box, false, new Vector3(0.35f, 0, 0), Vector3.UnitX },
        { GizmoCap3DType.Box, true, new Vector3(0.35f, 0, 0), -Vector3.UnitX },
        { GizmoCap3DType.Sphere, false, new Vector3(0.45f, 0, 0), Vector3.UnitX },
        { GizmoCap3DType.Sphere, true, new Vector3(0.45f, 0, 0), -Vector3.UnitX },
        { GizmoCap3DType.TriangPrism, false, Vector3.Zero, Vector3.UnitZ },
        { GizmoCap3DType.TriangPrism, true, new Vector3(1f, 0, 0), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Aligning_to_an_axis_puts_each_shape_on_or_beyond_the_point(GizmoCap3DType type, bool flipped, Vector3 position, Vector3 localAxis)
    {
        _cap.LookAndFeel.UseZoomFactor = false;
        _cap.LookAndFeel.CapType = type;
        // No frame is stepped here, so the new type has to be applied by hand before the cap is
        // aligned.
        _cap.Refresh();
        if (flipped) _cap.AlignToAxisFlipped(Vector3.UnitX, Vector3.Zero);
        else _cap.AlignToAxis(Vector3.UnitX, Vector3.Zero);

        Approx.Equal(position, _cap.GetPosition());
        Approx.Equal(Vector3.UnitX, Vector3.Transform(localAxis, _cap.GetRotation()));
    }

    [Fact]
    public void A_flipped_cone_has_its_base_beyond_the_point_and_its_tip_on_it()
    {
        _cap.LookAndFeel.UseZoomFactor = false;
        _cap.AlignToAxisFlipped(Vector3.UnitX, new Vector3(1, 2, 3));
        // The base moves out by the height, 1 + 1.65 = 2.65, and the tip points back to land on x
        // = 1.
        Approx.Equal(new Vector3(2.65f, 2, 3), Cone.BaseCenter);
        Approx.Equal(new Vector3(1, 2, 3), Cone.GetTip());
    }

    [Fact]
    public void A_prism_is_centred_from_its_placed_sizes_and_a_box_and_sphere_around_the_cap()
    {
        _cap.LookAndFeel.UseZoomFactor = false;
        _cap.SetPosition(new Vector3(1, 1, 1));
        _cap.LookAndFeel.CapType = GizmoCap3DType.TriangPrism;
        _cap.Refresh();
        // The expected centre comes from a second prism that gets its sizes first and is placed
        // afterwards, since the placement depends on them.
        var expected = new TriangPrismShape3D();
        expected.SetWidth(1f);
        expected.SetHeight(1f);
        expected.SetDepth(1f);
        expected.PlaceAt(new Vector3(1, 1, 1));
        Approx.Equal(expected.Center, Prism.Center);

        foreach (GizmoCap3DType type in new[] { GizmoCap3DType.Box, GizmoCap3DType.Sphere })
        {
            _cap.LookAndFeel.CapType = type;
            _cap.Refresh();
        }
        Approx.Equal(new Vector3(1, 1, 1), Sphere.Center);
        Assert.Equal(0.45f, Sphere.Radius, 5);
    }

    [Fact]
    public void A_shared_look_wins_for_every_value_including_the_type()
    {
        // The cap's own look is left as a zoomed cone in the X axis colour, so a value taken from
        // it by mistake would show up in one of the checks below.
        var shared = new GizmoCap3DLookAndFeel { CapType = GizmoCap3DType.Box, UseZoomFactor = false, BoxWidth = 2f, Color = Color.Green };
        _cap.SharedLookAndFeel = shared;
        _rig.Step();
        Assert.Equal([UnitMeshPool.Get.GetUnitBox()], Drawn().Meshes);
        Assert.Equal(2f, Box.Size.X);
        Assert.Equal(Color.Green, DrawCapture.LitColor);
        Assert.Same(shared, _cap.GetActiveLookAndFeel());
    }

    [Fact]
    public void The_override_colour_beats_the_hovered_colour_and_disabling_the_gizmo_drops_it()
    {
        _rig.Step();
        // The cone stands on the origin and rises along Y, so half its height is a point well
        // inside it.
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0, Cone.Height / 2f, 0)));
        Assert.True(_cap.IsHovered);
        Drawn();
        Assert.Equal(DefaultGizmoColors.HoveredColor, DrawCapture.LitColor);

        // The finger is still on the cap here, so the override is competing with an active hover.
        _cap.ColorOverride.Color = Color.Blue;
        _cap.ColorOverride.IsActive = true;
        Drawn();
        Assert.Equal(Color.Blue, DrawCapture.LitColor);

        _gizmo.SetEnabled(false);
        Assert.False(_cap.ColorOverride.IsActive);
    }

    [Fact]
    public void A_sphere_with_its_border_on_gets_a_zoom_sized_outline_and_other_types_none()
    {
        _cap.LookAndFeel.CapType = GizmoCap3DType.Sphere;
        _cap.LookAndFeel.IsSphereBorderVisible = true;
        _rig.Step();
        PrimitiveRecord outline = Assert.Single(Drawn().Primitives);
        Assert.Equal(2 * 100, outline.Positions.Length);
        Assert.Equal(Color.White, DrawCapture.SolidColor);
        // The outline has to lie at the zoomed sphere radius, so its first point is measured from
        // the cap's centre.
        Assert.Equal(0.45f * Zoom, Vector3.Distance(outline.Positions[0], _cap.GetPosition()), 4);

        // The border setting stays on, which shows that the type alone suppresses the outline.
        _cap.LookAndFeel.CapType = GizmoCap3DType.Box;
        _rig.Step();
        Assert.Empty(Drawn().Primitives);
    }

    [Fact]
    public void Hiding_the_cap_takes_it_out_of_hover_and_drawing_at_once_and_wire_draws_wire()
    {
        _rig.Step();
        _cap.SetVisible(false);
        // Drawn without a step in between, so hiding must take effect at once and not on the next
        // update.
        Assert.Empty(Drawn().Meshes);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0, Cone.Height / 2f, 0)));
        Assert.False(_gizmo.IsHovered);

        _cap.SetVisible(true);
        _cap.LookAndFeel.FillMode = GizmoFillMode3D.Wire;
        _cap.LookAndFeel.CapType = GizmoCap3DType.Pyramid;
        _cap.Refresh();
        Assert.Equal([UnitMeshPool.Get.GetUnitWirePyramid()], Drawn().Meshes);
        // Wire meshes are drawn in the solid colour, so the axis colour is read from SolidColor
        // and not from LitColor.
        Assert.Equal(DefaultGizmoColors.XAxisColor, DrawCapture.SolidColor);
    }

    [Fact]
    public void Without_a_focus_camera_the_cap_builds_and_updates_at_zoom_1()
    {
        // This second rig replaces the one from the constructor for the test. With no camera to
        // measure from, the zoom falls back to 1 and the cone keeps its plain height of 1.65.
        var rig = GizmoRig.Create(leaveOut: typeof(QvFocusCamera));
        Gizmo gizmo = rig.Engine.CreateGizmo();
        var cap = new GizmoCap3D(gizmo, CapId);
        rig.Step();
        Assert.Equal(1f, cap.GetZoomFactor(gizmo.FocusCamera));
        Assert.Equal(1.65f, ((ConeShape3D)gizmo.GetHandle(CapId).Get3DShape(0)).Height);
    }
}
