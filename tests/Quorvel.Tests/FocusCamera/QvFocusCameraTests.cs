/*
 * Covers the focus camera's basic state: focus point and distance, target camera, field of view,
 * viewport hovering and the object visibility flag. Most tests use a rig and step it once, since
 * the first frame sets up the focus and the orthographic size. Those without a target camera or an
 * input device build a smaller scene by hand, with no QuorvelApp in it, and call Update_SystemCall
 * themselves when they need an update.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class QvFocusCameraTests
{
    /// <summary>
    /// The camera stands 10 units from the origin and looks along +Z, straight at it, so the focus
    /// distance must come out as 10.
    /// </summary>
    [Fact]
    public void Before_its_first_frame_it_focuses_on_the_world_origin_and_syncs_the_ortho_size()
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10));
        rig.Step();
        Approx.Equal(10f, rig.FocusCamera.FocusDistance);
        Approx.Equal(Vector3.Zero, rig.FocusCamera.FocusPoint);
        // Half the 60-degree view height at 10 units: 10 * tan(30°).
        Approx.Equal(5.7735f, rig.Camera.OrthographicSize, 1e-3f);
    }

    [Fact]
    public void Ortho_size_follows_the_field_of_view_when_the_target_camera_changes()
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10));
        rig.Step();
        var other = new SceneObject("Other").AddComponent<Camera>();
        other.FieldOfView = 90f;
        // Four units from the origin differs from the current focus distance of 10, so the test
        // can tell a kept distance from one measured anew.
        other.Transform.Position = new Vector3(0, 0, -4);

        rig.FocusCamera.SetTargetCamera(other);

        Assert.Same(other, rig.FocusCamera.TargetCamera);
        Assert.Equal(90f, rig.FocusCamera.FieldOfView);
        // The distance is kept: 10 units ahead at 90 degrees is half a height of 10.
        Approx.Equal(10f, rig.FocusCamera.FocusDistance);
        Approx.Equal(10f, other.OrthographicSize);
    }

    /// <summary>
    /// Passing null leaves the present camera in place instead of clearing it.
    /// </summary>
    [Fact]
    public void SetTargetCamera_is_ignored_for_no_camera_and_during_a_projection_switch()
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10));
        rig.Step();
        rig.FocusCamera.SetTargetCamera(null);
        Assert.Same(rig.Camera, rig.FocusCamera.TargetCamera);

        // The default switch mode is a timed transition, so it is still running when the next line
        // offers another camera.
        rig.FocusCamera.PerformProjectionSwitch();
        rig.FocusCamera.SetTargetCamera(new SceneObject("Other").AddComponent<Camera>());
        Assert.Same(rig.Camera, rig.FocusCamera.TargetCamera);
    }

    [Fact]
    public void Setting_the_position_along_the_look_axis_keeps_the_focus_point()
    {
        var rig = FocusCameraRig.Create(new Vector3(2, 1, -10));
        rig.Step();
        Vector3 focusPoint = rig.FocusCamera.FocusPoint;

        // The camera moves 7 units forward with x and y unchanged. For the focus point to stay
        // put, the focus distance has to shrink by the same 7 units.
        rig.FocusCamera.WorldPosition = new Vector3(2, 1, -3);

        Approx.Equal(focusPoint, rig.FocusCamera.FocusPoint);
        Approx.Equal(new Vector3(2, 1, -3), rig.CameraTransform.Position);
    }

    /// <summary>
    /// The focus camera keeps its own field of view, which a finished projection switch restores,
    /// so the setter must update both copies.
    /// </summary>
    [Fact]
    public void SetFieldOfView_sets_the_camera_and_the_restored_value()
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10));
        rig.FocusCamera.SetFieldOfView(45f);
        Assert.Equal(45f, rig.Camera.FieldOfView);
        Assert.Equal(45f, rig.FocusCamera.FieldOfView);
    }

    /// <summary>A fresh engine with the input device and a focus camera created with no target camera, which it reports.</summary>
    private static QvFocusCamera CreateWithoutTargetCamera()
    {
        Engine.Reset();
        var services = new SceneObject("Services");
        services.AddComponent<QvInputDevice>();
        return services.AddComponent<QvFocusCamera>();
    }

    [Fact]
    public void Without_a_target_camera_it_logs_once_and_then_does_nothing()
    {
        // The capture has to start before the component is created, because the error is logged
        // during creation.
        using var log = Log.Capture();
        QvFocusCamera focusCamera = CreateWithoutTargetCamera();
        Assert.Single(log.Messages(LogLevel.Error));

        // From here each public operation is called once to show that it returns quietly with no
        // camera, whether it would start a movement or write a position.
        Engine.Runner.Step(0.1f);
        focusCamera.Update_SystemCall();
        focusCamera.Focus(new AxisAlignedBox(Vector3.Zero, Vector3.One));
        focusCamera.PerformRotationSwitch(Quaternion.Identity);
        focusCamera.PerformProjectionSwitch();
        focusCamera.LookAround(10f, 10f);
        focusCamera.WorldPosition = Vector3.One;

        Assert.Null(focusCamera.TargetCamera);
        Assert.False(focusCamera.IsViewportHoveredByDevice());
        Assert.False(focusCamera.IsDoingFocus || focusCamera.IsDoingRotationSwitch || focusCamera.IsDoingProjectionSwitch);
        // Position and rotation fall back to zero and identity, and the position written above is
        // not remembered.
        Assert.Equal(Vector3.Zero, focusCamera.WorldPosition);
        Assert.Equal(Quaternion.Identity, focusCamera.WorldRotation);
        // Still the one message from creation: neither the frame nor any of the calls added
        // another.
        Assert.Single(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The rig sets a screen of 1000 by 1000, and both edges belong to the viewport. So 0 and 1000
    /// count as hovered, while half a unit beyond either end does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1000f, 1000f, true)]
    [InlineData(500f, 1000.5f, false)]
    [InlineData(-0.5f, 500f, false)]
    public void The_viewport_counts_as_hovered_up_to_its_edges(float x, float y, bool hovered)
    {
        var rig = FocusCameraRig.Create(Vector3.Zero, input: new ScriptedInputSource().MoveMouse(1, x, y), mouse: true);
        rig.Step();
        Assert.Equal(hovered, rig.FocusCamera.IsViewportHoveredByDevice());
    }

    /// <summary>
    /// Noticing a moved camera is separate from navigation, so a vote against input must not hide
    /// the movement.
    /// </summary>
    [Fact]
    public void The_visibility_flag_is_set_when_the_camera_moves_even_while_input_is_refused()
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10), mouse: true);
        rig.FocusCamera.CanProcessInput += vote => vote.VoteNo();
        rig.Step();
        // Taking the flag also clears it, so the next frame starts clean and can show that a still
        // camera does not set it again.
        rig.FocusCamera.TakeObjectVisibilityDirty();

        rig.Step();
        Assert.False(rig.FocusCamera.IsObjectVisibilityDirty);

        // The transform is moved directly and not through the focus camera, so the change can be
        // found only by watching the camera.
        rig.CameraTransform.Position += Vector3.UnitX;
        rig.Step();
        Assert.True(rig.FocusCamera.IsObjectVisibilityDirty);
    }

    /// <summary>
    /// The first frame passes without a camera, so set-up that needs one must happen when
    /// SetTargetCamera is called later. A switch that really starts shows that this was done.
    /// </summary>
    [Fact]
    public void A_camera_given_after_a_creation_without_one_is_driven_in_full()
    {
        using var log = Log.Capture();
        QvFocusCamera focusCamera = CreateWithoutTargetCamera();
        Engine.Runner.Step(FocusCameraRig.FrameTime);
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        focusCamera.SetTargetCamera(camera);
        focusCamera.PerformProjectionSwitch();

        Assert.True(focusCamera.IsDoingProjectionSwitch);
    }

    [Fact]
    public void Without_an_input_device_the_update_only_watches_the_camera()
    {
        Engine.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        QvFocusCamera focusCamera = new SceneObject("Services").AddComponent(new QvFocusCamera { TargetCamera = camera });
        // Lets the first frame pass, after which the flag is taken, so that only the movement
        // below can set it.
        Engine.Runner.Step(FocusCameraRig.FrameTime);
        focusCamera.TakeObjectVisibilityDirty();

        camera.Transform.Position = Vector3.One;
        // No application object drives this scene, so the update is called by hand.
        focusCamera.Update_SystemCall();

        Assert.False(focusCamera.IsViewportHoveredByDevice());
        Assert.True(focusCamera.IsObjectVisibilityDirty);
    }

    [Fact]
    public void Without_a_touch_the_viewport_is_not_hovered()
    {
        // With no mouse device the pointer is a touch. It lands in the second frame, at the corner
        // (0, 0), which counts as inside, and the lift in the third frame is never reached.
        var script = new ScriptedInputSource().TouchAt(2, 0, 0f, 0f).Lift(3, 0);
        var rig = FocusCameraRig.Create(Vector3.Zero, input: script);
        rig.Step();
        Assert.False(rig.FocusCamera.IsViewportHoveredByDevice());
        rig.Step();
        Assert.True(rig.FocusCamera.IsViewportHoveredByDevice());
    }

    // The application frame always asks both questions, so the per-frame update must not pay for the ballot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_update_with_voters_allocates_nothing(bool mouse)
    {
        // Runs with and without a mouse device, since both ways of reading the pointer must stay
        // free of allocations.
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10), mouse: mouse);
        rig.FocusCamera.CanProcessInput += vote => vote.VoteYes();
        rig.FocusCamera.CanUseScrollWheel += vote => vote.VoteYes();
        // Lets the first-frame work finish, so that the measurement sees the steady state.
        rig.Step(2);

        // The update is called directly, which keeps whatever the rest of the frame allocates out
        // of the measurement.
        Allocations.AssertNoneOnceWarm(rig.FocusCamera.Update_SystemCall, measuredRuns: 10);
    }
}
