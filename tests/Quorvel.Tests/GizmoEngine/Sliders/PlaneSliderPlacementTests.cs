/*
 * Checks where PlaceBetweenAxes puts and turns a plane slider for different camera positions, line
 * types and plane shapes, and then covers slider collections, a frame that must not allocate, and
 * a rig without a focus camera. Placement tests run in a fixed order: LookFrom moves the camera,
 * Place sets the line type, steps the rig and places the plane, and the test then reads the
 * slider's axes, position and inner corner. The constructor turns zoom off for all three sliders,
 * so expected distances are plain world units.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine.Sliders;

/// <summary>An XY plane slider placed between the +X and +Y line sliders of an axis-aligned gizmo at the origin.</summary>
public class PlaneSliderPlacementTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly Gizmo _gizmo;
    private readonly GizmoLineSlider3D _xSlider, _ySlider;
    private readonly GizmoPlaneSlider3D _plane;

    public PlaneSliderPlacementTests()
    {
        _gizmo = _rig.Engine.CreateGizmo();
        // Each line slider takes two handle ids and the plane takes one, so ids 1 to 5 are in use
        // and tests that add another plane to this gizmo give it 6.
        _xSlider = new GizmoLineSlider3D(_gizmo, 1, 2);
        _ySlider = new GizmoLineSlider3D(_gizmo, 3, 4);
        _ySlider.SetAxis(1, AxisSign.Positive);
        _plane = new GizmoPlaneSlider3D(_gizmo, 5);
        _xSlider.LookAndFeel.UseZoomFactor = _ySlider.LookAndFeel.UseZoomFactor = _plane.LookAndFeel.UseZoomFactor = false;
    }

    /// <summary>
    /// Turns the camera toward the origin. The position must not be zero or lie on the Y axis,
    /// where the view direction and the up vector fix no rotation.
    /// </summary>
    private void LookFrom(Vector3 position) =>
        _rig.Camera.Transform.SetPositionAndRotation(position, Quat.LookRotation(-position, Vector3.UnitY));

    /// <summary>
    /// The line type is set and stepped before placing, because the plane's position depends on how
    /// thick the lines are.
    /// </summary>
    private void Place(GizmoLine3DType lineType)
    {
        _xSlider.LookAndFeel.LineType = _ySlider.LookAndFeel.LineType = lineType;
        _rig.Step();
        _plane.PlaceBetweenAxes(_gizmo.Transform, PlaneId.XY, _xSlider, _ySlider, _rig.Camera);
    }

    /// <summary>
    /// Bottom left is meant in the slider's own right and up directions, so it remains the corner
    /// nearest the origin when an axis is flipped. The cast holds only while handle 5's first shape
    /// is the quad.
    /// </summary>
    private Vector3 BottomLeft => ((QuadShape3D)_gizmo.GetHandle(5).Get3DShape(0)).GetCorner(QuadCorner.BottomLeft);

    [Theory]
    [InlineData(GizmoLine3DType.Thin, 0f)]
    [InlineData(GizmoLine3DType.Box, 0.18f)]
    [InlineData(GizmoLine3DType.Cylinder, 0.3f)]
    public void The_quad_goes_into_the_quadrant_facing_the_camera_clear_of_both_lines(GizmoLine3DType lineType, float thickness)
    {
        LookFrom(new Vector3(5, 5, 5));
        Place(lineType);
        Approx.Equal(Vector3.UnitX, _plane.GetRight());
        Approx.Equal(Vector3.UnitY, _plane.GetUp());
        Approx.Equal(Vector3.UnitZ, _plane.GetNormal());
        Approx.Equal(new Vector3(thickness / 2f, thickness / 2f, 0), BottomLeft);
        Approx.Equal(new Vector3(thickness / 2f + 0.5f, thickness / 2f + 0.5f, 0), _plane.GetPosition());

        LookFrom(new Vector3(-5, 5, 5));
        Place(lineType);
        Approx.Equal(-Vector3.UnitX, _plane.GetRight());
        Approx.Equal(Vector3.UnitY, _plane.GetUp());
        // The normal follows from right × up and not from the camera's side: with right flipped to
        // −X it becomes −Z, although the camera is still at positive Z.
        Approx.Equal(-Vector3.UnitZ, _plane.GetNormal());
        Approx.Equal(new Vector3(-thickness / 2f, thickness / 2f, 0), BottomLeft);
        Assert.True(_plane.GetPosition().X < 0f);
    }

    [Theory]
    [InlineData(GizmoPlane3DType.RATriangle)]
    [InlineData(GizmoPlane3DType.Circle)]
    public void A_triangle_or_circle_is_only_turned(GizmoPlane3DType type)
    {
        _plane.LookAndFeel.PlaneType = type;
        _plane.Transform.SetPosition3D(new Vector3(1, 2, 3));
        LookFrom(new Vector3(-5, -5, 5));
        Place(GizmoLine3DType.Box);
        // The position set beforehand survives placement; only the axes turn toward the camera's
        // quadrant. Both are flipped here, so the two signs cancel and the normal stays +Z.
        Approx.Equal(new Vector3(1, 2, 3), _plane.GetPosition());
        Approx.Equal(-Vector3.UnitX, _plane.GetRight());
        Approx.Equal(-Vector3.UnitY, _plane.GetUp());
        Approx.Equal(Vector3.UnitZ, _plane.GetNormal());
    }

    [Fact]
    public void A_collection_shows_and_hides_with_or_without_borders_and_lowers_priorities()
    {
        var second = new GizmoPlaneSlider3D(_gizmo, 6);
        var collection = new GizmoPlaneSlider3DCollection();
        collection.Add(_plane);
        collection.Add(second);
        // Adding the same slider again must not count it twice.
        collection.Add(_plane);
        Assert.Equal(2, collection.Count);
        Assert.True(collection.Contains(second) && collection.ContainsHandleId(5) && !collection.ContainsHandleId(1));

        collection.SetVisible(false, withBorders: true);
        Assert.False(_plane.IsVisible || _plane.IsBorderVisible || second.IsBorderVisible);
        // Leaving the borders out means they are not touched, so they stay hidden from the call
        // before while the areas return.
        collection.SetVisible(true, withBorders: false);
        Assert.True(_plane.IsVisible && !_plane.IsBorderVisible);

        collection.LowerPriority(new HoverPriority { Value = 4 });
        // The sliders end up one below the priority passed in, so 4 gives 3.
        Assert.Equal(3, second.GetHoverPriority3D().Value);
    }

    [Fact]
    public void A_full_set_updates_refreshes_draws_and_hovers_without_allocating_once_warm()
    {
        _plane.LookAndFeel.QuadBorderType = GizmoQuad3DBorderType.Box;
        var ring = new GizmoPlaneSlider3D(_gizmo, 6);
        ring.LookAndFeel.PlaneType = GizmoPlane3DType.Circle;
        ring.LookAndFeel.CircleBorderType = GizmoCircle3DBorderType.Torus;
        var sliders = new GizmoLineSlider3DCollection();
        sliders.Add(_xSlider);
        sliders.Add(_ySlider);
        var planes = new GizmoPlaneSlider3DCollection();
        planes.Add(_plane);
        planes.Add(ring);
        // Draws go to a null backend and not to a DrawCapture, whose record lists would themselves
        // allocate.
        Draw.Backend = NullDrawBackend.Instance;
        LookFrom(new Vector3(5, 5, -5));
        Ray ray = _rig.Camera.ScreenPointToRay(new Vector3(GizmoRig.ScreenCenter, 0f));

        Allocations.AssertNoneOnceWarm(() =>
        {
            _rig.Step();
            _plane.PlaceBetweenAxes(_gizmo.Transform, PlaneId.XY, _xSlider, _ySlider, _rig.Camera);
            sliders.RefreshForCameraAll(_rig.Camera);
            planes.RefreshForCamera(_rig.Camera);
            IReadOnlyList<GizmoLineSlider3D> sorted = sliders.GetSortedFarToNear(_rig.Camera);
            // Indexed loops matter here: a foreach over the IReadOnlyList interface would allocate
            // an enumerator and fail the test.
            for (int i = 0; i < sorted.Count; i++) sorted[i].Render(_rig.Camera);
            for (int i = 0; i < planes.Count; i++) planes[i].Render(_rig.Camera);
            _gizmo.RaycastHandles(ray);
        });
    }

    [Fact]
    public void Without_a_focus_camera_sliders_build_and_update_at_zoom_1()
    {
        var rig = GizmoRig.Create(leaveOut: typeof(QvFocusCamera));
        Gizmo gizmo = rig.Engine.CreateGizmo();
        var line = new GizmoLineSlider3D(gizmo, 1, 2);
        var ring = new GizmoPlaneSlider3D(gizmo, 3);
        ring.LookAndFeel.PlaneType = GizmoPlane3DType.Circle;
        // Culling depends on where the camera is, so turning it on makes the step prove that the
        // update also works without a focus camera.
        ring.Settings.IsCircleHoverCullEnabled = true;
        rig.Step();
        // At zoom 1 the tip lies at the line's unscaled length of 5, and the ring below keeps its
        // default radius of 0.5.
        Approx.Equal(new Vector3(5, 0, 0), line.GetTipPosition(line.GetZoomFactor(gizmo.FocusCamera)));
        Assert.Equal(0.5f, ((CircleShape3D)gizmo.GetHandle(3).Get3DShape(2)).Radius);
    }
}
