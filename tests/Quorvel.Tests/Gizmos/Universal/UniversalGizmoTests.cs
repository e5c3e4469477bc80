/*
 * Drives a universal gizmo through whole engine frames and checks which handles show, which mode
 * is on, which handle is dragged and what is drawn. The constructor builds the rig and gizmo, and
 * tests then set keys or a finger position and step a frame for the gizmo to react. Visibility is
 * judged through a few group properties that sample representative handles. Several tests depend
 * on whether a change comes from the frame update, from the end of a drag or from a direct call,
 * so the number and order of steps matter.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Handles;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Universal;

/// <summary>A universal gizmo of the engine at the origin, seen by the rig's camera 10 units away along −Z.</summary>
public sealed class UniversalGizmoTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly UniversalGizmo _universal;

    /// <summary>
    /// xUnit creates an instance for each test case, so held keys, drags and changed look settings
    /// don't carry over through the rig. The step after creation gives the gizmo one update before
    /// a test reads its handles.
    /// </summary>
    public UniversalGizmoTests()
    {
        _rig.Step();
        _universal = _rig.Engine.CreateUniversalGizmo();
        _rig.Step();
    }

    private Gizmo Gizmo => _universal.Gizmo!;
    private GizmoLineSlider3D MoveSlider(int axis, AxisSign sign = AxisSign.Positive) => _universal.GetMoveSlider(axis, sign)!;
    private GizmoPlaneSlider3D MovePlane(PlaneId plane) => _universal.GetMovePlaneSlider(plane)!;
    private GizmoPlaneSlider3D Ring(int axis) => _universal.GetRotationRing(axis)!;
    private float Zoom => CameraUtil.ZoomFactorByDepth(_rig.Camera, Vector3.Zero);

    /// <summary>
    /// Shown and hidden are separate properties, not negations of each other: a group with only
    /// some of its handles hidden is neither, so it fails both checks. Each samples the X slider
    /// with its cap and the XY plane with its border, not the whole group.
    /// </summary>
    private bool IsMove3DGroupShown => MoveSlider(0).IsVisible && MoveSlider(0).Cap.IsVisible && MovePlane(PlaneId.XY).IsVisible && MovePlane(PlaneId.XY).IsBorderVisible;
    private bool IsMove3DGroupHidden => !MoveSlider(0).IsVisible && !MoveSlider(0).Cap.IsVisible && !MovePlane(PlaneId.XY).IsVisible && !MovePlane(PlaneId.XY).IsBorderVisible;
    /// <summary>
    /// The rings are judged by their borders, because a ring's own IsVisible is false even while
    /// the group shows, as the attach test asserts for the Y ring.
    /// </summary>
    private bool IsRotationGroupShown => Ring(0).IsBorderVisible && Ring(2).IsBorderVisible && _universal.RotationMidCap!.IsVisible && _universal.CamLookSlider!.IsBorderVisible;
    private bool IsRotationGroupHidden => !Ring(0).IsBorderVisible && !Ring(2).IsBorderVisible && !_universal.RotationMidCap!.IsVisible && !_universal.CamLookSlider!.IsBorderVisible;
    private bool Is2DGroupShown => _universal.Get2DModeSlider(0, AxisSign.Positive)!.IsVisible && _universal.DblSlider2D!.IsVisible;

    [Fact]
    public void Attaching_ranks_the_handles_and_builds_the_2D_and_vertex_snap_handles_hidden()
    {
        // A higher value stands for a higher rank, running from 0 for the rotation mid cap down to
        // -4 for the scale mid cap. Where handles overlap at the centre, this order matters for
        // which one is hovered.
        Assert.Equal(0, _universal.RotationMidCap!.GetHoverPriority3D().Value);
        Assert.All(Enumerable.Range(0, 3), axis => Assert.Equal(-1, Ring(axis).GetHoverPriority3D().Value));
        // The index covers three axes with two signs: 0 to 2 are the positive sliders and 3 to 5
        // the negative ones, so i = 4 gives axis 1, negative.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(-2, MoveSlider(i % 3, i < 3 ? AxisSign.Positive : AxisSign.Negative).GetHoverPriority3D().Value));
        Assert.All(Enum.GetValues<PlaneId>(), plane => Assert.Equal(-3, MovePlane(plane).GetHoverPriority3D().Value));
        Assert.Equal(-4, _universal.ScaleMidCap!.GetHoverPriority3D().Value);
        // Only the difference of one is fixed here: the 2D sliders rank just above the 2D plane
        // slider, whatever value that has.
        Assert.Equal(_universal.DblSlider2D!.GetHoverPriority2D().Value + 1, _universal.Get2DModeSlider(1, AxisSign.Negative)!.GetHoverPriority2D().Value);

        // The operands are joined with "or" inside Assert.False, so a single visible handle among
        // them fails the check.
        Assert.False(_universal.VertexSnapCap!.IsVisible || Is2DGroupShown || _universal.DblSlider2D.IsBorderVisible);
        Assert.True(IsMove3DGroupShown && IsRotationGroupShown && _universal.ScaleMidCap.IsVisible);
        Assert.False(Ring(1).IsVisible);
        Assert.Equal(GizmoDragChannel.Rotation, Ring(1).DragChannel);
        Assert.Equal(GizmoDragChannel.Offset, MoveSlider(2, AxisSign.Negative).DragChannel);
        Assert.True(_universal.VertexSnapDrag.ContainsTarget(Gizmo.Transform) && _universal.CamXYRotationDrag.ContainsTarget(Gizmo.Transform));
    }

    /// <summary>
    /// The vertex snap cap and the scale mid cap belong to neither group, so both flags are false
    /// for them. Slider caps and 2D handles count as move handles like the sliders they go with.
    /// </summary>
    [Theory]
    [InlineData(GizmoHandleIds.PositiveXSliderCap, true, false)]
    [InlineData(GizmoHandleIds.ZXSlider, true, false)]
    [InlineData(GizmoHandleIds.NegativeYSlider2DCap, true, false)]
    [InlineData(GizmoHandleIds.PlaneSlider2D, true, false)]
    [InlineData(GizmoHandleIds.VertexSnapCap, false, false)]
    [InlineData(GizmoHandleIds.YRotationSlider, false, true)]
    [InlineData(GizmoHandleIds.RotationCenterCap, false, true)]
    [InlineData(GizmoHandleIds.CameraLookRotationRing, false, true)]
    [InlineData(GizmoHandleIds.ScaleCenterCap, false, false)]
    public void Handle_groups(int handleId, bool isMove, bool isRotation)
    {
        Assert.Equal(isMove, _universal.IsMoveHandle(handleId));
        Assert.Equal(isRotation, _universal.IsRotationHandle(handleId));
    }

    [Fact]
    public void Shift_and_V_switch_modes_that_exclude_each_other()
    {
        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        Assert.True(_universal.Is2DModeEnabled);
        Assert.True(Is2DGroupShown && IsMove3DGroupHidden && IsRotationGroupHidden && !_universal.ScaleMidCap!.IsVisible);
        // Shift is still held here, so V must not start vertex snapping while 2D mode is on.
        _rig.Input.Hold(Key.V);
        _rig.Step();
        Assert.False(_universal.IsVertexSnapEnabled);
        _rig.Input.Let(Key.LeftShift);
        _rig.Step();
        // Leaving 2D mode lets V in at the same update.
        Assert.False(_universal.Is2DModeEnabled);
        Assert.True(_universal.IsVertexSnapEnabled);
        Assert.False(Is2DGroupShown);
        // The same exclusion the other way round: V is still held and snapping is on, so Shift has
        // no effect.
        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        Assert.False(_universal.Is2DModeEnabled);
        // Vertex snapping keeps the move sliders and the scale mid cap; planes and rotation hide.
        Assert.True(_universal.VertexSnapCap!.IsVisible && MoveSlider(0).IsVisible && _universal.ScaleMidCap!.IsVisible);
        Assert.True(!MovePlane(PlaneId.YZ).IsVisible && IsRotationGroupHidden);

        _rig.Input.Let(Key.V);
        // Both keys are let go before the step. With Shift still down, the update that ends
        // snapping could let 2D mode in, and the 3D groups would not return.
        _rig.Input.Let(Key.LeftShift);
        _rig.Step();
        Assert.False(_universal.IsVertexSnapEnabled || _universal.VertexSnapCap.IsVisible);
        Assert.True(IsMove3DGroupShown && IsRotationGroupShown);
    }

    [Fact]
    public void In_2D_mode_the_screen_sliders_start_on_the_plane_sliders_sides_around_the_gizmo()
    {
        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        GizmoPlaneSlider2D plane = _universal.DblSlider2D!;
        Approx.Equal(_rig.OnScreen(Vector3.Zero), Gizmo.Transform.Position2D, 1e-3f);
        Approx.Equal(plane.GetExtentPoint(Shape2DExtremity.Right), _universal.Get2DModeSlider(0, AxisSign.Positive)!.Transform.Position2D, 1e-3f);
        Approx.Equal(plane.GetExtentPoint(Shape2DExtremity.Top), _universal.Get2DModeSlider(1, AxisSign.Positive)!.Transform.Position2D, 1e-3f);
        // Fixes the direction of the screen's Y axis as well: the top side must have the larger Y,
        // which comparing the slider with the extent point alone would not show.
        Assert.True(plane.GetExtentPoint(Shape2DExtremity.Top).Y > Gizmo.Transform.Position2D.Y);
        Assert.False(_universal.Get2DModeSlider(0, AxisSign.Negative)!.IsVisible);
    }

    public static TheoryData<string> DraggedKinds => ["move slider", "rotation mid cap", "camera-look ring", "scale mid cap"];

    /// <summary>
    /// Gives a screen point that hits the named handle. The move slider is 5.5 zoom units long, so
    /// 3.3 units lands at 60% of its length, clear of the handles at the centre. The point at (-3,
    /// -3) lies off the positive axes and inside the rotation rings, and the ring point is read
    /// from the polygon as it stands, so it must be taken while the ring is laid out for the
    /// current camera.
    /// </summary>
    private Vector2 PressPointOf(string kind) => kind switch
    {
        "move slider" => _rig.OnScreen(new Vector3(3.3f * Zoom, 0, 0)),
        "rotation mid cap" => _rig.OnScreen(new Vector3(-3f, -3f, 0) * Zoom),
        "camera-look ring" => _universal.CamLookSlider!.Polygon.Points[12],
        _ => _rig.OnScreen(Vector3.Zero),
    };

    [Theory, MemberData(nameof(DraggedKinds))]
    public void A_drag_hides_the_other_groups_and_they_return_after_it(string kind)
    {
        // Taken once before the press, because the drag changes the gizmo's handles and a
        // camera-look point read later could differ.
        Vector2 press = PressPointOf(kind);
        _rig.StepWithFinger(press);
        int expectedId = kind switch
        {
            "move slider" => GizmoHandleIds.PositiveXSlider,
            "rotation mid cap" => GizmoHandleIds.RotationCenterCap,
            "camera-look ring" => GizmoHandleIds.CameraLookRotationRing,
            _ => GizmoHandleIds.ScaleCenterCap,
        };
        Assert.Equal(expectedId, Gizmo.DragHandleId);
        bool isMove = kind == "move slider", isScale = kind == "scale mid cap";
        // In the frame of the press the scale mid cap shows only if it is the handle being
        // dragged. This is checked before the next step, since a later update shows it again.
        Assert.Equal(isScale, _universal.ScaleMidCap!.IsVisible);

        // Two moves give the gizmo updates with the drag already running, and the finger travels
        // far enough from the press point for a real drag.
        _rig.StepWithFinger(press + new Vector2(12, 9));
        _rig.StepWithFinger(press + new Vector2(20, 15));
        Assert.True(Gizmo.IsDragged);
        Assert.True(isMove ? IsMove3DGroupShown : IsMove3DGroupHidden, "move group");
        // Rotation is the case left when the kind is neither move nor scale. Dragging the scale
        // mid cap therefore hides both the move group and the rotation group.
        Assert.True(!isMove && !isScale ? IsRotationGroupShown : IsRotationGroupHidden, "rotation group");
        // The scale mid cap is back from the update after the drag began, whatever is dragged.
        Assert.True(_universal.ScaleMidCap.IsVisible);

        _rig.StepWithFinger(null);
        // The release is handled after the update of its own frame, so one more step lets an
        // update run with no drag in progress.
        _rig.Step();
        Assert.True(IsMove3DGroupShown && IsRotationGroupShown && _universal.ScaleMidCap.IsVisible);
    }

    [Fact]
    public void A_scale_mid_cap_its_look_hides_stays_hidden_after_drags_and_mode_changes()
    {
        // The look setting must win over each path that shows the cap again: the drag end, leaving
        // 2D mode and leaving vertex snapping. The test walks through them one by one.
        _universal.LookAndFeel3D.IsScMidCapVisible = false;
        _rig.Step();
        Assert.False(_universal.ScaleMidCap!.IsVisible);
        _rig.StepWithFinger(PressPointOf("move slider"));
        _rig.StepWithFinger(PressPointOf("move slider") + new Vector2(5, 0));
        // The release runs after this frame's update: the drag end alone decides.
        _rig.StepWithFinger(null);
        Assert.False(_universal.ScaleMidCap.IsVisible);

        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        // Called directly with Shift still held and no step after it, so the result comes from the
        // setter alone and no update can read the key and switch the mode back.
        _universal.Set2DModeEnabled(false);
        Assert.False(_universal.ScaleMidCap.IsVisible);
        _rig.Input.Let(Key.LeftShift);
        _rig.Step();
        // Turning snapping on and off at once, without a frame between, isolates what the setter
        // does to the cap.
        _universal.SetVertexSnapEnabled(true);
        _universal.SetVertexSnapEnabled(false);
        Assert.False(_universal.ScaleMidCap.IsVisible);
        // The same pair of calls now has to show the cap, which proves that the setter reads the
        // look setting each time and doesn't simply leave the cap hidden.
        _universal.LookAndFeel3D.IsScMidCapVisible = true;
        _universal.SetVertexSnapEnabled(true);
        _universal.SetVertexSnapEnabled(false);
        Assert.True(_universal.ScaleMidCap.IsVisible);
    }

    [Fact]
    public void Holding_V_during_a_drag_starts_vertex_snapping_only_after_it()
    {
        Vector2 press = PressPointOf("move slider");
        _rig.StepWithFinger(press);
        _rig.Input.Hold(Key.V);
        _rig.StepWithFinger(press + new Vector2(5, 0));
        Assert.False(_universal.IsVertexSnapEnabled);
        // The update of this frame still sees the drag, as the release comes after it. Snapping
        // can therefore start in the next step at the earliest, with V held all along.
        _rig.StepWithFinger(null);
        Assert.False(_universal.IsVertexSnapEnabled);
        _rig.Step();
        Assert.True(_universal.IsVertexSnapEnabled);
    }

    [Fact]
    public void With_two_render_cameras_each_gets_handles_sized_for_itself_and_with_one_drawing_leaves_them()
    {
        var far = new SceneObject("Far camera").AddComponent<Camera>();
        // The far camera is 40 units from the gizmo against the rig camera's 10, so the two zoom
        // factors, and the sizes expected from them, differ clearly.
        far.Transform.Position = new Vector3(0, 0, -40);
        GizmoCap3D scaleCap = _universal.ScaleMidCap!;
        // At the default look the cap's box is 0.9 units wide times the zoom factor, so the
        // expected size follows from the camera alone.
        float NearSize() => 0.9f * scaleCap.GetZoomFactor(_rig.Camera);
        float FarSize() => 0.9f * scaleCap.GetZoomFactor(far);
        // The shape is fetched once and read after each render, so the checks rely on the handle
        // resizing this same object and not replacing it.
        BoxShape3D box = (BoxShape3D)Gizmo.GetHandle(GizmoHandleIds.ScaleCenterCap).Get3DShape(2);
        Approx.Equal(NearSize(), box.Size.X, 1e-4f);

        _rig.Engine.AddRenderCamera(far);
        _rig.Engine.Render_SystemCall(far);
        Approx.Equal(FarSize(), box.Size.X, 1e-4f);
        float zoomFar = MoveSlider(0).GetZoomFactor(far);
        Approx.Equal(5.5f * zoomFar, MoveSlider(0).GetRealLength(zoomFar), 1e-4f);
        // Drawing for the near camera after the far one shows that sizes are set again at each
        // render and don't stay with the last camera.
        _rig.Engine.Render_SystemCall(_rig.Camera);
        Approx.Equal(NearSize(), box.Size.X, 1e-4f);

        // Only the far camera is left, and with a single render camera drawing resizes nothing.
        // The box keeps the near size from the preceding render, although the far camera now draws
        // it.
        _rig.Engine.RemoveRenderCamera(_rig.Camera);
        _rig.Engine.Render_SystemCall(far);
        Approx.Equal(NearSize(), box.Size.X, 1e-4f);
    }

    [Fact]
    public void Shared_records_reapply_at_once_and_shared_hotkeys_change_no_handle()
    {
        QvGizmosEngine engine = _rig.Engine;
        Assert.Same(_universal, Gizmo.UniversalGizmo);
        Assert.Same(engine.UniversalGizmoHotkeys, _universal.Hotkeys);
        Assert.Same(engine.UniversalGizmoLookAndFeel3D.GetMvSliderLookAndFeel(1, AxisSign.Negative), MoveSlider(1, AxisSign.Negative).SharedLookAndFeel);
        Assert.All(new Settings[] { engine.UniversalGizmoSettings2D, engine.UniversalGizmoSettings3D, engine.UniversalGizmoLookAndFeel2D,
            engine.UniversalGizmoLookAndFeel3D, engine.UniversalGizmoHotkeys, engine.ObjectUniversalGizmoSettings }, r => Assert.False(r.IsExpanded));
        Assert.True(engine.UniversalGizmoConfig.IsExpanded);

        // New hotkeys must reach the gizmo while the sliders keep the engine's shared look.
        var hotkeys = new UniversalGizmoHotkeys();
        _universal.SharedHotkeys = hotkeys;
        Assert.Same(engine.UniversalGizmoLookAndFeel3D.GetMvSliderLookAndFeel(1, AxisSign.Negative), MoveSlider(1, AxisSign.Negative).SharedLookAndFeel);
        Assert.Same(hotkeys, _universal.Hotkeys);

        // These are new objects, different from the engine's records, so the Same checks below
        // pass only if each setter handed its parts on to the handles. No frame is stepped in
        // between, so an update can't have done it. The checks take one or two handles of each
        // kind, with mixed axes and signs.
        var look3D = new UniversalGizmoLookAndFeel3D();
        var look2D = new UniversalGizmoLookAndFeel2D();
        var settings3D = new UniversalGizmoSettings3D();
        var settings2D = new UniversalGizmoSettings2D();
        _universal.SharedLookAndFeel3D = look3D;
        _universal.SharedLookAndFeel2D = look2D;
        _universal.SharedSettings3D = settings3D;
        _universal.SharedSettings2D = settings2D;
        Assert.Same(look3D.GetMvSliderLookAndFeel(0, AxisSign.Positive), MoveSlider(0).SharedLookAndFeel);
        Assert.Same(look3D.GetMvPlaneSliderLookAndFeel(PlaneId.YZ), MovePlane(PlaneId.YZ).SharedLookAndFeel);
        Assert.Same(look3D.GetRtRingLookAndFeel(2), Ring(2).SharedLookAndFeel);
        Assert.Same(look3D.RtMidCapLookAndFeel, _universal.RotationMidCap!.SharedLookAndFeel);
        Assert.Same(look3D.RtCamLookSliderLookAndFeel, _universal.CamLookSlider!.SharedLookAndFeel);
        Assert.Same(look3D.ScMidCapLookAndFeel, _universal.ScaleMidCap!.SharedLookAndFeel);
        Assert.Same(look3D.MvVertSnapCapLookAndFeel, _universal.VertexSnapCap!.SharedLookAndFeel);
        Assert.Same(look3D.ScScaleGuideLookAndFeel, _universal.ScaleGuide.SharedLookAndFeel);
        Assert.Same(look2D.GetMvSliderLookAndFeel(1, AxisSign.Positive), _universal.Get2DModeSlider(1, AxisSign.Positive)!.SharedLookAndFeel);
        Assert.Same(look2D.MvDblSliderLookAndFeel, _universal.DblSlider2D!.SharedLookAndFeel);
        Assert.Same(settings3D.GetMvSliderSettings(2, AxisSign.Negative), MoveSlider(2, AxisSign.Negative).SharedSettings);
        Assert.Same(settings3D.GetMvPlaneSliderSettings(PlaneId.ZX), MovePlane(PlaneId.ZX).SharedSettings);
        Assert.Same(settings3D.GetRtRingSettings(1), Ring(1).SharedSettings);
        Assert.Same(settings3D.RtCamLookSliderSettings, _universal.CamLookSlider.SharedSettings);
        Assert.Same(settings3D.VertexSnapSettings, _universal.VertexSnapDrag.Settings);
        Assert.Same(settings2D.GetMvSliderSettings(0, AxisSign.Negative), _universal.Get2DModeSlider(0, AxisSign.Negative)!.SharedSettings);
        Assert.Same(settings2D.MvDblSliderSettings, _universal.DblSlider2D.SharedSettings);
    }

    [Fact]
    public void The_scale_guide_draws_for_its_targets_only_while_the_scale_mid_cap_drags()
    {
        // The target stands away from the gizmo at the origin, so lines of the gizmo's own handles
        // don't have their midpoint on it and aren't counted.
        SceneObject target = MeshObject("Target", new Vector3(8, 8, 0));
        _universal.SetScaleGuideTargetObjects([target]);
        // Renders afresh at each call and counts single-segment line primitives centred on the
        // target. A line from (7, 8, 0) to (9, 8, 0), for example, has its midpoint at (8, 8, 0)
        // and counts.
        int GuideLines() => new DrawCapture(c => _rig.Engine.Render_SystemCall(c), _rig.Camera).Primitives
            .Count(p => p.Mode == DrawMode.Lines && p.PrimitiveCount == 1 && Vector3.Distance((p.Positions[0] + p.Positions[1]) / 2f, target.Transform.Position) < 1e-3f);

        Assert.Equal(0, GuideLines());
        _rig.StepWithFinger(PressPointOf("move slider"));
        Assert.Equal(0, GuideLines());
        // The first drag has to end before the scale mid cap can be pressed, since a finger that
        // stays down would only continue it.
        _rig.StepWithFinger(null);
        _rig.StepWithFinger(PressPointOf("scale mid cap"));
        Assert.Equal(3, GuideLines());
        // No step follows the change, so the setting has to be read at draw time, with the drag
        // still running.
        _universal.LookAndFeel3D.IsScScaleGuideVisible = false;
        Assert.Equal(0, GuideLines());
        _universal.LookAndFeel3D.IsScScaleGuideVisible = true;
        _rig.StepWithFinger(null);
    }

    [Fact]
    public void Without_a_focus_camera_the_gizmo_updates_switches_modes_and_draws_without_failing()
    {
        // A rig of its own, created without a target camera, replaces the one from the
        // constructor. Both modes are switched on in turn, so their handles are updated without a
        // focus camera too.
        GizmoRig rig = GizmoRig.Create(withTargetCamera: false);
        UniversalGizmo universal = rig.Engine.CreateUniversalGizmo();
        rig.Input.Hold(Key.LeftShift);
        rig.Step(2);
        Assert.True(universal.Is2DModeEnabled);
        rig.Input.Let(Key.LeftShift);
        rig.Input.Hold(Key.V);
        rig.Step(2);
        Assert.True(universal.IsVertexSnapEnabled);
        rig.Engine.AddRenderCamera(rig.Camera);
        // The second render camera takes drawing down the path that sizes handles for each camera.
        // Nothing is asserted on the output: an exception is what would fail the test.
        rig.Engine.AddRenderCamera(new SceneObject("Second").AddComponent<Camera>());
        _ = new DrawCapture(c => rig.Engine.Render_SystemCall(c), rig.Camera);
    }
}
