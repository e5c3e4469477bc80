/*
 * Measures managed allocations of whole rig frames while the finger hovers over or drags a handle
 * of an object universal gizmo. The constructor prepares a fresh rig, gizmo and cube for each test
 * case. Each test first brings the gizmo into the state it wants and asserts that state, then
 * hands a repeated frame to the allocation check, so a missed handle fails the test instead of
 * measuring an idle frame.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Universal;

/// <summary>Whole frames of the application with an object universal gizmo on a cube, under the null draw backend.</summary>
public sealed class UniversalAllocationTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly ObjectTransformGizmo _objectGizmo;
    private readonly SceneObject _cube = MeshObject("Cube", Vector3.Zero);
    private int _frame;

    public UniversalAllocationTests()
    {
        Draw.Backend = NullDrawBackend.Instance;
        _rig.Step();
        _objectGizmo = _rig.Engine.CreateObjectUniversalGizmo();
        _objectGizmo.SetTargetObject(_cube);
        Gizmo.UniversalGizmo!.SetScaleGuideTargetObjects(new List<SceneObject> { _cube });
        _rig.Step();
    }

    private Gizmo Gizmo => _objectGizmo.Gizmo!;

    /// <summary>
    /// Handle offsets are multiplied by this factor, so a point such as 3.3 along X stays on the
    /// slider at whatever depth the camera has.
    /// </summary>
    private float Zoom => CameraUtil.ZoomFactorByDepth(_rig.Camera, Vector3.Zero);

    /// <summary>A frame with the finger a pixel to one side or the other of the point, so every frame moves it.</summary>
    private void StepAround(Vector2 point) => _rig.StepWithFinger(point + new Vector2(++_frame % 2, 0));

    [Fact]
    public void A_frame_of_hover_over_a_handle_allocates_nothing_once_warm()
    {
        // The finger goes down away from the handles first, so reaching the slider afterwards
        // hovers it and starts no drag.
        _rig.StepWithFinger(new Vector2(5, 5));
        Vector2 onSlider = _rig.OnScreen(new Vector3(3.3f * Zoom, 0, 0));
        StepAround(onSlider);
        Assert.Equal(GizmoHandleIds.PositiveXSlider, Gizmo.HoverHandleId);
        Assert.False(Gizmo.IsDragged);
        Allocations.AssertNoneOnceWarm(() => StepAround(onSlider), warmRuns: 30, measuredRuns: 10);
    }

    [Theory]
    [InlineData(GizmoHandleIds.PositiveXSlider)]
    [InlineData(GizmoHandleIds.RotationCenterCap)]
    [InlineData(GizmoHandleIds.CameraLookRotationRing)]
    [InlineData(GizmoHandleIds.ScaleCenterCap)]
    public void A_drag_frame_of_each_channel_allocates_nothing_once_warm(int handleId)
    {
        Vector2 press = handleId switch
        {
            GizmoHandleIds.PositiveXSlider => _rig.OnScreen(new Vector3(3.3f * Zoom, 0, 0)),
            GizmoHandleIds.RotationCenterCap => _rig.OnScreen(new Vector3(-3f, -3f, 0) * Zoom),
            GizmoHandleIds.CameraLookRotationRing => Gizmo.UniversalGizmo!.CamLookSlider!.Polygon.Points[12],
            _ => _rig.OnScreen(Vector3.Zero),
        };
        _rig.StepWithFinger(press);
        Assert.Equal(handleId, Gizmo.DragHandleId);
        Allocations.AssertNoneOnceWarm(() => StepAround(press), warmRuns: 30, measuredRuns: 10);
        // Checked after the measured frames, to prove that the drag lasted through them.
        Assert.True(Gizmo.IsDragged);
    }
}
