/*
 * Tests a MoveGizmo through the engine's own frames: keys and finger are set on the rig's input, a
 * step runs the frame, and the handles are read afterwards. The gizmo shows one of three sets of
 * handles: axes and planes, the screen sliders while left Shift is held, or axes with the vertex
 * snap cap while V is held. Whichever key came first blocks the other mode. Further tests cover
 * dragging, shared looks and settings, sizing per camera and allocation.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Move;

/// <summary>A move gizmo of the engine at the origin, seen by the rig's camera from 10 units back.</summary>
public class MoveGizmoTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly MoveGizmo _move;
    private readonly Gizmo _gizmo;

    public MoveGizmoTests()
    {
        _move = _rig.Engine.CreateMoveGizmo();
        _gizmo = _move.Gizmo!;
        // One frame before any test begins, so the first assertions see handles that have already
        // been updated.
        _rig.Step();
    }

    /// <summary>
    /// Indices 0 to 2 are the positive X, Y and Z axes and 3 to 5 the negative ones, so index 4 is
    /// negative Y.
    /// </summary>
    private bool[] AxisSlidersShown() => Enumerable.Range(0, 6).Select(i => _move.AxisSliders[i].IsVisible).ToArray();

    private bool[] PlaneSlidersShown() => Enumerable.Range(0, 3).Select(i => _move.PlaneSliders[i].IsVisible).ToArray();

    /// <summary>
    /// The order is right, top, left, bottom, the same as positive X, positive Y, negative X,
    /// negative Y.
    /// </summary>
    private bool[] Mode2DSlidersShown() => Enumerable.Range(0, 4).Select(i => _move.Mode2DSliders[i].IsVisible).ToArray();

    /// <summary>
    /// The keys stay down after the step, so successive calls add up: holding left Shift and then V
    /// leaves both pressed until StepLetting releases them.
    /// </summary>
    private void StepHolding(params Key[] keys)
    {
        foreach (Key key in keys) _rig.Input.Hold(key);
        _rig.Step();
    }

    private void StepLetting(params Key[] keys)
    {
        foreach (Key key in keys) _rig.Input.Let(key);
        _rig.Step();
    }

    [Fact]
    public void EveryHandleHasItsIdAndThePlaneSlidersWinWhereTheyOverlapTheAxes()
    {
        // 6 axis sliders with 6 caps, 3 plane sliders, 4 screen sliders with 4 caps, the screen
        // plane slider, the snap cap and the mid cap make 26.
        Assert.Equal(26, _gizmo.NumHandles);
        Assert.Same(_move, _gizmo.MoveGizmo);
        int[] axisIds = [20, 21, 22, 23, 24, 25];
        Assert.Equal(axisIds, Enumerable.Range(0, 6).Select(i => _move.AxisSliders[i].GetHandleId()));
        Assert.Equal([26, 27, 28, 29, 30, 31], Enumerable.Range(0, 6).Select(i => _move.AxisSliders[i].Cap.GetHandleId()));
        Assert.Equal([35, 36, 37], Enumerable.Range(0, 3).Select(i => _move.PlaneSliders[i].GetHandleId()));
        Assert.Equal([38, 39, 40, 41], Enumerable.Range(0, 4).Select(i => _move.Mode2DSliders[i].GetHandleId()));
        Assert.Equal([42, 43, 44, 45], Enumerable.Range(0, 4).Select(i => _move.Mode2DSliders[i].Cap.GetHandleId()));
        Assert.Equal(46, _move.Mode2DPlaneSlider.GetHandleId());
        Assert.Equal(200, _move.VertexSnapCap.GetHandleId());
        Assert.Equal(202, _move.MidCap.GetHandleId());

        // The lower value wins where handles overlap, so planes at 0 come before axes at 1.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(1, _move.AxisSliders[i].GetHoverPriority3D().Value));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, _move.PlaneSliders[i].GetHoverPriority3D().Value));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(1, _move.Mode2DSliders[i].GetHoverPriority2D().Value));
        Assert.False(_move.MidCap.IsHoverable);
    }

    [Fact]
    public void AFreshGizmoShowsThePositiveAxesAndThePlanesAndNoMidCapWhichIsNeverHovered()
    {
        Assert.Equal([true, true, true, false, false, false], AxisSlidersShown());
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(i => _move.AxisSliders[i].Cap.IsVisible));
        Assert.Equal([true, true, true], PlaneSlidersShown());
        Assert.False(_move.MidCap.IsVisible);
        Assert.False(_move.VertexSnapCap.IsVisible);
        Assert.Equal([false, false, false, false], Mode2DSlidersShown());
        Assert.False(_move.Mode2DPlaneSlider.IsVisible);

        // Switched on and touched at the screen's centre, where the gizmo stands, so the cap is
        // visible under the finger and still must not become the hovered handle.
        _move.LookAndFeel3D.IsMidCapVisible = true;
        _rig.StepWithFinger(GizmoRig.ScreenCenter);
        _rig.Step();
        Assert.True(_move.MidCap.IsVisible);
        Assert.NotEqual(GizmoHandleIds.MoveCenterCap, _gizmo.HoverHandleId);
    }

    [Fact]
    public void HoldingLeftShiftSwapsTheHandlesForTheScreenOnesAndVThenChangesNothing()
    {
        StepHolding(Key.LeftShift);
        Assert.True(_move.Is2DModeEnabled);
        // A new bool array is all false, so this says that no axis slider is shown.
        Assert.Equal(new bool[6], AxisSlidersShown());
        Assert.Equal(new bool[3], PlaneSlidersShown());
        Assert.Equal([true, true, false, false], Mode2DSlidersShown());
        Assert.True(_move.Mode2DPlaneSlider.IsVisible);

        // Left Shift is still down from the step before, so V arrives while 2D mode is active.
        StepHolding(Key.V);
        Assert.False(_move.IsVertexSnapEnabled);
        Assert.False(_move.VertexSnapCap.IsVisible);

        // Both keys are let go before the one step, so the next frame sees neither.
        StepLetting(Key.LeftShift, Key.V);
        Assert.False(_move.Is2DModeEnabled);
        Assert.Equal([true, true, true, false, false, false], AxisSlidersShown());
        Assert.Equal([true, true, true], PlaneSlidersShown());
        Assert.Equal(new bool[4], Mode2DSlidersShown());
    }

    [Fact]
    public void HoldingVShowsTheSnapCapInPlaceOfThePlanesAndLeftShiftThenChangesNothing()
    {
        StepHolding(Key.V);
        Assert.True(_move.IsVertexSnapEnabled);
        Assert.True(_move.VertexSnapCap.IsVisible);
        Assert.Equal(new bool[3], PlaneSlidersShown());
        // Unlike 2D mode, vertex snapping leaves the axes in view and takes away only the planes.
        Assert.Equal([true, true, true, false, false, false], AxisSlidersShown());

        StepHolding(Key.LeftShift);
        Assert.False(_move.Is2DModeEnabled);
        StepLetting(Key.V, Key.LeftShift);
        Assert.False(_move.VertexSnapCap.IsVisible);
        Assert.Equal([true, true, true], PlaneSlidersShown());
    }

    [Fact]
    public void LeftCtrlSnapsEverySliderWhileHeldUnlessTheGizmoIsToldNotToFollowIt()
    {
        StepHolding(Key.LeftControl);
        Assert.True(_move.Mode2DSliders[0].OffsetDrag.IsSnapEnabled);
        Assert.True(_move.Mode2DPlaneSlider.OffsetDrag.IsSnapEnabled);
        StepLetting(Key.LeftControl);
        Assert.False(_move.Mode2DSliders[0].OffsetDrag.IsSnapEnabled);

        // With the hotkey off, the value from SetSnapEnabled survives the next frame although left
        // Ctrl is up; above, letting go of the key turned snapping off.
        _move.UseSnapEnableHotkey = false;
        _move.SetSnapEnabled(true);
        StepHolding(Key.LeftShift);
        Assert.True(_move.Mode2DSliders[3].OffsetDrag.IsSnapEnabled);
    }

    [Fact]
    public void VHeldDuringADragStartsVertexSnappingOnlyAfterTheDragEnds()
    {
        GizmoLineSlider3D xSlider = _move.AxisSliders[0];
        // Handles are sized for the camera, so the tip needs its zoom factor. Halving the tip
        // gives the middle of the line only because this gizmo stands at the origin.
        Vector2 onXAxis = _rig.OnScreen(xSlider.GetTipPosition(xSlider.GetZoomFactor(_rig.Camera)) * 0.5f);
        _rig.StepWithFinger(onXAxis);
        Assert.True(_gizmo.IsDragged);
        StepHolding(Key.V);
        _rig.StepWithFinger(onXAxis + new Vector2(20, 0));
        Assert.False(_move.IsVertexSnapEnabled);
        Assert.True(_gizmo.Transform.Position3D.X > 0.1f);

        // V is still held. This frame ends the drag, and after the one that follows vertex
        // snapping is on.
        _rig.StepWithFinger(null);
        _rig.Step();
        Assert.True(_move.IsVertexSnapEnabled);
    }

    [Fact]
    public void ReleasingVWithoutADragReturnsTheGizmoExactlyAndAfterOneAddsTheDragsOffset()
    {
        var start = new Vector3(-3.25f, 1.5f, 0.75f);
        _gizmo.Transform.SetPosition3D(start);
        SceneObject box = MeshObject("box", new Vector3(-2, 0, 0));
        SceneObject other = MeshObject("other", new Vector3(3, 0, 0));
        _move.SetVertexSnapTargetObjects([box]);
        // The front top left corner of the box: its centre (−2, 0, 0) less 0.5 in X and Z and plus
        // 0.5 in Y.
        var corner = new Vector3(-2.5f, 0.5f, -0.5f);
        // Clear of the snap cap that comes to the corner, so the touch presses on nothing.
        _rig.Input.Finger = _rig.OnScreen(corner) + new Vector2(-40, -10);
        // The finger was set without a step, so finger and key reach the gizmo in the same frame,
        // and it jumps to the nearest vertex.
        StepHolding(Key.V);
        Assert.Equal(corner, _gizmo.Transform.Position3D);
        Assert.False(_gizmo.IsDragged);
        StepLetting(Key.V);
        // No drag took place, so letting go restores the stored position exactly.
        Assert.Equal(start, _gizmo.Transform.Position3D);

        StepHolding(Key.V);
        Assert.Equal(corner, _gizmo.Transform.Position3D);
        // Lifted, then pressed where the snap cap sits and dragged onto the other box's corner.
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(_rig.OnScreen(corner));
        Assert.Equal(GizmoHandleIds.VertexSnapCap, _gizmo.DragHandleId);
        var otherCorner = new Vector3(2.5f, 0.5f, -0.5f);
        // A few pixels beside the corner, so arriving exactly there shows a snap to the vertex and
        // not a move that follows the finger.
        _rig.StepWithFinger(_rig.OnScreen(otherCorner) + new Vector2(3, -3));
        // The position is reached by adding offsets, so rounding is allowed for.
        Assert.True(Vector3.Distance(otherCorner, _gizmo.Transform.Position3D) < 1e-5f);
        _rig.StepWithFinger(null);
        StepLetting(Key.V);
        // The gizmo goes back to its start plus what the drag added: (2.5, 0.5, −0.5) − (−2.5,
        // 0.5, −0.5) = (5, 0, 0), giving (1.75, 1.5, 0.75). The jump to the first corner is not
        // counted.
        Assert.True(Vector3.Distance(start + (otherCorner - corner), _gizmo.Transform.Position3D) < 1e-5f);
    }

    [Fact]
    public void WhenThe2DLookHidesItsPlaneSliderTheFourSlidersStartAtTheGizmosScreenPosition()
    {
        _move.LookAndFeel2D.IsDblSliderVisible = false;
        StepHolding(Key.LeftShift);
        // The gizmo stands at the origin, which the rig's camera sees at the screen's centre.
        Vector2 gizmoOnScreen = _gizmo.Transform.Position2D;
        Assert.Equal(GizmoRig.ScreenCenter, gizmoOnScreen);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(gizmoOnScreen, _move.Mode2DSliders[i].Transform.Position2D));
        Assert.False(_move.Mode2DPlaneSlider.IsVisible);
    }

    [Fact]
    public void WithItsPlaneSliderShownThe2DSlidersStartOnItsEdges()
    {
        StepHolding(Key.LeftShift);
        GizmoPlaneSlider2D plane = _move.Mode2DPlaneSlider;
        Assert.Equal(plane.GetExtentPoint(Shape2DExtremity.Right), _move.Mode2DSliders[0].Transform.Position2D);
        Assert.Equal(plane.GetExtentPoint(Shape2DExtremity.Top), _move.Mode2DSliders[1].Transform.Position2D);
        Assert.Equal(plane.GetExtentPoint(Shape2DExtremity.Left), _move.Mode2DSliders[2].Transform.Position2D);
        Assert.Equal(plane.GetExtentPoint(Shape2DExtremity.Bottom), _move.Mode2DSliders[3].Transform.Position2D);
    }

    [Fact]
    public void SharedLooksAndSettingsReachTheHandlesAtOnceAndNoneFallsBackWhileSharedHotkeysOnlyStore()
    {
        Assert.Same(_rig.Engine.MoveGizmoLookAndFeel3D, _move.LookAndFeel3D);
        var look = new MoveGizmoLookAndFeel3D();
        // No step follows: assigning the shared look passes its parts on to the handles at once.
        _move.SharedLookAndFeel3D = look;
        Assert.Same(look.GetSliderLookAndFeel(1, AxisSign.Negative), _move.AxisSliders[4].SharedLookAndFeel);
        Assert.Same(look.GetPlaneSliderLookAndFeel(PlaneId.ZX), _move.PlaneSliders[2].SharedLookAndFeel);
        Assert.Same(look.VertSnapCapLookAndFeel, _move.VertexSnapCap.SharedLookAndFeel);
        // Null falls back to a look of the gizmo's own, not to the engine's, and the handles are
        // pointed at that one.
        _move.SharedLookAndFeel3D = null;
        Assert.NotSame(_rig.Engine.MoveGizmoLookAndFeel3D, _move.LookAndFeel3D);
        Assert.Same(_move.LookAndFeel3D.MidCapLookAndFeel, _move.MidCap.SharedLookAndFeel);

        var settings2D = new MoveGizmoSettings2D();
        _move.SharedSettings2D = settings2D;
        Assert.Same(settings2D.GetSliderSettings(1, AxisSign.Negative), _move.Mode2DSliders[3].SharedSettings);
        Assert.Same(settings2D.DblSliderSettings, _move.Mode2DPlaneSlider.SharedSettings);
        var settings3D = new MoveGizmoSettings3D();
        _move.SharedSettings3D = settings3D;
        // The vertex snap drag takes its settings from the 3D settings, so replacing them must
        // reach it as well.
        Assert.Same(settings3D.VertexSnapSettings, _move.VertexSnapDrag.Settings);
        Assert.Same(settings3D.GetSliderSettings(2, AxisSign.Positive), _move.AxisSliders[2].SharedSettings);

        var hotkeys = new MoveGizmoHotkeys();
        var lookBefore = _move.AxisSliders[0].SharedLookAndFeel;
        _move.SharedHotkeys = hotkeys;
        Assert.Same(hotkeys, _move.Hotkeys);
        // Assigning hotkeys touches no handle, so the slider keeps the very same look object.
        Assert.Same(lookBefore, _move.AxisSliders[0].SharedLookAndFeel);
    }

    [Fact]
    public void WithSeveralRenderCamerasEachCameraGetsHandlesSizedForItself()
    {
        Camera far = new SceneObject("far camera").AddComponent<Camera>();
        far.Transform.Position = new Vector3(0, 0, -40);
        GizmoCap3D cap = _move.AxisSliders[0].Cap;
        _rig.Engine.Render_SystemCall(_rig.Camera);
        Vector3 nearTip = cap.GetPosition();
        // This camera is not yet registered with the engine, so rendering with it must leave the
        // handles as they were.
        _rig.Engine.Render_SystemCall(far);
        Assert.Equal(nearTip, cap.GetPosition());

        _rig.Engine.AddRenderCamera(far);
        _rig.Engine.Render_SystemCall(far);
        // Handles grow with distance to keep their size on screen. The far camera is 40 units away
        // against 10, and the bound of 3 stays below that ratio of 4.
        Assert.True(cap.GetPosition().X > nearTip.X * 3f, $"{cap.GetPosition()} against {nearTip}");
        // The handles hold the size for the camera rendered last, so rendering the near one again
        // has to bring the first tip back.
        _rig.Engine.Render_SystemCall(_rig.Camera);
        Assert.True(Vector3.Distance(nearTip, cap.GetPosition()) < 1e-4f);
    }

    [Fact]
    public void AnUpdateAndARenderAllocateNothingOnceWarm()
    {
        // An earlier test may have left a recording backend, which keeps every draw call it sees.
        Draw.Backend = NullDrawBackend.Instance;
        _rig.Input.Finger = GizmoRig.ScreenCenter;
        _rig.Engine.AddRenderCamera(new SceneObject("second camera").AddComponent<Camera>());
        // Each round measures the plain gizmo and then the mode of its key, with 30 frames before
        // each measurement to let buffers and caches fill.
        foreach (Key key in (Key[])[Key.V, Key.LeftShift])
        {
            // The frame draws too, for both render cameras, so every per-camera refresh runs.
            _rig.Step(30);
            Allocations.AssertNoneOnceWarm(() => _rig.Step());
            _rig.Input.Hold(key);
            _rig.Step(30);
            Allocations.AssertNoneOnceWarm(() => _rig.Step());
            // Let go before the next round, as a key still held would block the other mode.
            _rig.Input.Let(key);
        }
    }
}
