/*
 * Covers the scale gizmo's handles, its two multi-axis modes, mid cap scaling with snapping, the
 * scale guide and the shared records. The constructor steps a rig before and after creating the
 * gizmo, and the small accessors fetch handles from it. Input set on the rig takes effect in the
 * next stepped frame: left Shift selects the double-axis mode, left Ctrl snapping. Tests that look
 * at drawing capture an engine render and filter its primitives.
 */
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;
using Quorvel.Tests.GizmoEngine.Handles;
using Quorvel.Tests.GizmoEngine;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Gizmos.Scale;

/// <summary>A scale gizmo of the engine at the origin, seen by the rig's camera 10 units away along −Z.</summary>
public sealed class ScaleGizmoTests
{
    private readonly GizmoRig _rig = GizmoRig.Create();
    private readonly ScaleGizmo _scaleGizmo;

    public ScaleGizmoTests()
    {
        _rig.Step();
        _scaleGizmo = _rig.Engine.CreateScaleGizmo();
        _rig.Step();
    }

    private Gizmo Gizmo => _scaleGizmo.Gizmo!;
    private GizmoCap3D MidCap => _scaleGizmo.MidCap!;
    private GizmoPlaneSlider3D Plane(PlaneId plane) => _scaleGizmo.GetPlaneSlider(plane)!;
    private GizmoLineSlider3D Slider(int axis, AxisSign sign = AxisSign.Positive) => _scaleGizmo.GetSlider(axis, sign)!;
    private IEnumerable<GizmoPlaneSlider3D> Planes => Enum.GetValues<PlaneId>().Select(Plane);

    /// <summary>
    /// Leaves the finger down, so the drag goes on until the caller steps with a null finger.
    /// </summary>
    private void PressMidCap() => _rig.StepWithFinger(_rig.OnScreen(MidCap.GetPosition()));

    [Fact]
    public void Attaching_builds_uniform_mode_with_hidden_planes_and_sliders_that_follow_the_mid_cap_and_their_planes()
    {
        Assert.Equal(MultiAxisScaleMode.Uniform, _scaleGizmo.MultiAxisScaleMode);
        // Planes have a fill and a border with separate flags, and uniform mode must hide both.
        Assert.All(Planes, p => Assert.False(p.IsVisible || p.IsBorderVisible));
        Assert.True(MidCap.IsVisible);
        Assert.Equal(GizmoHandleIds.ScaleCenterCap, MidCap.GetHandleId());
        Assert.Equal(0, MidCap.GetHoverPriority3D().Value);

        for (int axis = 0; axis < 3; axis++)
        {
            foreach (AxisSign sign in Enum.GetValues<AxisSign>())
            {
                GizmoLineSlider3D slider = Slider(axis, sign);
                Assert.Equal(1, slider.GetHoverPriority3D().Value);
                Assert.Equal(GizmoDragChannel.Scale, slider.DragChannel);
                Assert.Equal(axis, slider.ScaleAxisIndex);
                // The mid cap scales all three axes, so sliders of either sign are linked to it on
                // their own axis.
                Assert.True(slider.IsAxisLinked(GizmoHandleIds.ScaleCenterCap, axis));
                // XY scales X and Y, YZ Y and Z, ZX Z and X.
                Assert.Equal(axis != 2, slider.IsAxisLinked(GizmoHandleIds.XYSlider, axis));
                Assert.Equal(axis != 0, slider.IsAxisLinked(GizmoHandleIds.YZSlider, axis));
                Assert.Equal(axis != 1, slider.IsAxisLinked(GizmoHandleIds.ZXSlider, axis));
            }
        }
        // The index pair gives the plane's right axis and then its up axis: YZ maps to Y (1) and Z
        // (2), ZX to Z (2) and X (0).
        Assert.Equal((1, 2), (Plane(PlaneId.YZ).ScaleAxisIndexRight, Plane(PlaneId.YZ).ScaleAxisIndexUp));
        Assert.Equal((2, 0), (Plane(PlaneId.ZX).ScaleAxisIndexRight, Plane(PlaneId.ZX).ScaleAxisIndexUp));
    }

    /// <summary>
    /// The rows that must be refused include rotation and move handles as well as the None id.
    /// </summary>
    [Theory]
    [InlineData(GizmoHandleIds.PositiveXSlider, true)]
    [InlineData(GizmoHandleIds.NegativeZSliderCap, true)]
    [InlineData(GizmoHandleIds.ZXSlider, true)]
    [InlineData(GizmoHandleIds.ScaleCenterCap, true)]
    [InlineData(GizmoHandleIds.XRotationSlider, false)]
    [InlineData(GizmoHandleIds.MoveCenterCap, false)]
    [InlineData(GizmoHandleIds.None, false)]
    public void Own_handles_are_the_sliders_their_caps_the_planes_and_the_mid_cap(int handleId, bool isOwn) =>
        Assert.Equal(isOwn, _scaleGizmo.IsOwnHandle(handleId));

    [Fact]
    public void Left_shift_swaps_the_mid_cap_for_the_planes_but_waits_for_a_running_drag_to_end()
    {
        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        Assert.Equal(MultiAxisScaleMode.DoubleAxis, _scaleGizmo.MultiAxisScaleMode);
        Assert.All(Planes, p => Assert.True(p.IsVisible && p.IsBorderVisible));
        Assert.False(MidCap.IsVisible);
        _rig.Input.Let(Key.LeftShift);
        _rig.Step();
        Assert.Equal(MultiAxisScaleMode.Uniform, _scaleGizmo.MultiAxisScaleMode);

        PressMidCap();
        Assert.Equal(GizmoHandleIds.ScaleCenterCap, Gizmo.DragHandleId);
        // Shift goes down in the middle of a drag, and the mode must hold or the dragged cap would
        // vanish under the finger.
        _rig.Input.Hold(Key.LeftShift);
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(1, 1, 0)));
        Assert.Equal(MultiAxisScaleMode.Uniform, _scaleGizmo.MultiAxisScaleMode);
        _rig.StepWithFinger(null);
        // The frame that lifts the finger still keeps uniform mode; the switch comes one frame
        // later, with Shift still held.
        Assert.Equal(MultiAxisScaleMode.Uniform, _scaleGizmo.MultiAxisScaleMode);
        _rig.Step();
        Assert.Equal(MultiAxisScaleMode.DoubleAxis, _scaleGizmo.MultiAxisScaleMode);
    }

    [Fact]
    public void Only_the_double_axis_mode_places_the_planes_between_their_axes_facing_the_camera()
    {
        _rig.Camera.Transform.Position = new Vector3(-6, -6, -10);
        _rig.Camera.Transform.LookAt(Vector3.Zero);
        _rig.Step();
        // The camera has already moved and a frame has run, yet in uniform mode the plane keeps
        // its default orientation.
        Approx.Equal(Vector3.UnitX, Plane(PlaneId.XY).GetRight());

        _rig.Input.Hold(Key.LeftShift);
        _rig.Step();
        // The camera looks from −X −Y: the XY plane turns into that quadrant.
        Approx.Equal(-Vector3.UnitX, Plane(PlaneId.XY).GetRight());
        Approx.Equal(-Vector3.UnitY, Plane(PlaneId.XY).GetUp());
    }

    [Fact]
    public void A_mid_cap_drag_scales_all_axes_along_the_cameras_right_and_up_in_uniform_snap_steps_and_the_sliders_follow()
    {
        // Ctrl is held from before the press, so the whole drag is snapped.
        _rig.Input.Hold(Key.LeftControl);
        _rig.Step();
        PressMidCap();
        Assert.True(Gizmo.IsDragged);
        // The drag runs along the diagonal between the camera's right and up, so motion either way
        // on the screen can add to it.
        Approx.Equal(Vector3.Normalize(_rig.Camera.Transform.Right + _rig.Camera.Transform.Up), _scaleGizmo.UniformScaleDrag.DragDirection);
        Plane dragPlane = _scaleGizmo.UniformScaleDrag.GetDragPlane();
        // A distance of zero means that the drag plane passes through the cap's centre.
        Approx.Equal(0f, dragPlane.GetDistanceToPoint(MidCap.GetPosition()), 1e-4f);

        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.33f, 0.33f, 0)));
        Vector3 scale = Gizmo.TotalDragScale;
        // Exact equality is asked for, since one factor should serve all three axes.
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(scale.X, scale.Z);
        // Turns the scale into a count of 0.1 steps above 1: a scale of 1.3 gives 3. At least one
        // step is required, because an unchanged scale would also count as whole.
        float steps = (scale.X - 1f) / 0.1f;
        Assert.True(steps >= 1f && MathF.Abs(steps - MathF.Round(steps)) < 1e-3f, $"{scale.X} is not whole steps of 0.1 above 1");
        // Repeating the same finger position changes no scale but gives the sliders another frame
        // to take it up.
        _rig.StepWithFinger(_rig.OnScreen(new Vector3(0.33f, 0.33f, 0)));
        float zoom = Slider(1).GetZoomFactor(_rig.Camera);
        // An unscaled slider measures 5.5 at zoom 1, and the drag scale multiplies that: at zoom 1
        // and scale 1.3 it would be 7.15.
        Approx.Equal(5.5f * zoom * scale.Y, Slider(1).GetRealLength(zoom), 1e-3f);
        _rig.StepWithFinger(null);
    }

    [Fact]
    public void The_guide_draws_for_the_top_level_targets_only_while_its_own_handle_is_dragged()
    {
        SceneObject parent = MeshObject("Parent", new Vector3(8, 8, 0));
        SceneObject child = MeshObject("Child", new Vector3(9, 8, 0));
        child.Transform.SetParent(parent.Transform);
        // Renders afresh at each call and counts single line segments whose midpoint lies on the
        // parent's position. That filter leaves out lines drawn elsewhere, such as those of the
        // gizmo at the origin.
        int GuideLines() => new DrawCapture(c => _rig.Engine.Render_SystemCall(c), _rig.Camera).Primitives
            .Count(p => p.Mode == DrawMode.Lines && p.PrimitiveCount == 1 && Vector3.Distance((p.Positions[0] + p.Positions[1]) / 2f, new Vector3(8, 8, 0)) < 1e-3f);

        PressMidCap();
        // The handle is dragged here, but no guide targets have been set yet.
        Assert.Equal(0, GuideLines());
        _rig.StepWithFinger(null);

        // The child is listed before its parent, so the result cannot rest on the parent coming
        // first.
        _scaleGizmo.SetScaleGuideTargetObjects([child, parent]);
        // Now there are targets but no drag, so the guide still draws nothing.
        Assert.Equal(0, GuideLines());
        PressMidCap();
        Assert.Equal(3, GuideLines());
        _scaleGizmo.LookAndFeel3D.IsScaleGuideVisible = false;
        // The flag is read when rendering: no frame is stepped between changing it and this count.
        Assert.Equal(0, GuideLines());
        _scaleGizmo.LookAndFeel3D.IsScaleGuideVisible = true;
        _rig.StepWithFinger(null);
        Assert.Equal(0, GuideLines());
    }

    [Fact]
    public void The_engine_hands_every_scale_gizmo_its_shared_records_and_a_set_look_or_settings_record_reapplies_at_once()
    {
        QvGizmosEngine engine = _rig.Engine;
        Assert.Same(_scaleGizmo, Gizmo.ScaleGizmo);
        Assert.Same(engine.ScaleGizmoHotkeys, _scaleGizmo.Hotkeys);
        Assert.Same(engine.ScaleGizmoLookAndFeel3D, _scaleGizmo.LookAndFeel3D);
        Assert.Same(engine.ScaleGizmoSettings3D, _scaleGizmo.Settings3D);
        Assert.All(new Settings[] { engine.ScaleGizmoHotkeys, engine.ScaleGizmoLookAndFeel3D, engine.ScaleGizmoSettings3D, engine.ObjectScaleGizmoSettings },
            record => Assert.False(record.IsExpanded));
        Assert.Same(engine.ScaleGizmoLookAndFeel3D.GetSliderLookAndFeel(2, AxisSign.Negative), Slider(2, AxisSign.Negative).SharedLookAndFeel);
        Assert.Same(engine.ScaleGizmoLookAndFeel3D.ScaleGuideLookAndFeel, _scaleGizmo.ScaleGuide.SharedLookAndFeel);

        var look = new ScaleGizmoLookAndFeel3D();
        var settings = new ScaleGizmoSettings3D();
        _scaleGizmo.SharedLookAndFeel3D = look;
        _scaleGizmo.SharedSettings3D = settings;
        // The setters alone must have passed the new records to the handles, as no frame has run
        // since.
        Assert.Same(look.GetSliderLookAndFeel(0, AxisSign.Positive), Slider(0).SharedLookAndFeel);
        // A slider's cap takes its look from the record nested in the slider's own look.
        Assert.Same(look.GetSliderLookAndFeel(0, AxisSign.Positive).CapLookAndFeel, Slider(0).Cap.SharedLookAndFeel);
        Assert.Same(look.GetPlaneSliderLookAndFeel(PlaneId.ZX), Plane(PlaneId.ZX).SharedLookAndFeel);
        Assert.Same(look.MidCapLookAndFeel, MidCap.SharedLookAndFeel);
        Assert.Same(look.ScaleGuideLookAndFeel, _scaleGizmo.ScaleGuide.SharedLookAndFeel);
        Assert.Same(settings.GetSliderSettings(1, AxisSign.Negative), Slider(1, AxisSign.Negative).SharedSettings);
        Assert.Same(settings.GetPlaneSliderSettings(PlaneId.YZ), Plane(PlaneId.YZ).SharedSettings);
    }

    [Fact]
    public void Without_a_focus_camera_updates_and_a_shift_switch_skip_the_placement()
    {
        // The shared rig has a target camera, so this case builds its own without one.
        GizmoRig rig = GizmoRig.Create(withTargetCamera: false);
        ScaleGizmo scaleGizmo = rig.Engine.CreateScaleGizmo();
        rig.Input.Hold(Key.LeftShift);
        rig.Step(2);
        // The mode still changes without a focus camera; only placing the planes needs one.
        Assert.Equal(MultiAxisScaleMode.DoubleAxis, scaleGizmo.MultiAxisScaleMode);
        // Nothing is asserted on the capture; the test passes as long as this does not throw.
        new DrawCapture(c => rig.Engine.Render_SystemCall(c), rig.Camera);
    }
}
