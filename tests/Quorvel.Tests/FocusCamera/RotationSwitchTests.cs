/*
 * Tests turning the camera to a requested rotation, either at once, over a fixed time or smoothly,
 * and either in place or around the focus point. Started sets the mode and type and runs one
 * frame, which leaves the camera 10 units from a focus point at the origin. Tests then call
 * PerformRotationSwitch and step the engine until the switch reports that it is done, or check
 * what interrupts or refuses it.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class RotationSwitchTests
{
    /// <summary>
    /// A quarter turn about the vertical axis, which takes the starting look direction from +Z to
    /// +X.
    /// </summary>
    private static readonly Quaternion LookAlongX = Quat.AngleAxis(90f, Vector3.UnitY);

    private static FocusCameraRig Started(CameraRotationSwitchMode mode, CameraRotationSwitchType type)
    {
        var rig = FocusCameraRig.Create(new Vector3(0, 0, -10));
        rig.FocusCamera.RotationSwitchSettings.SwitchMode = mode;
        rig.FocusCamera.RotationSwitchSettings.SwitchType = type;
        rig.Step();
        return rig;
    }

    /// <summary>
    /// Covers each pairing of the three modes with the two types. The final rotation and the focus
    /// distance must be the same for all, and just the position depends on the type.
    /// </summary>
    [Theory]
    [InlineData(CameraRotationSwitchMode.Instant, CameraRotationSwitchType.InPlace)]
    [InlineData(CameraRotationSwitchMode.Instant, CameraRotationSwitchType.AroundFocusPoint)]
    [InlineData(CameraRotationSwitchMode.Constant, CameraRotationSwitchType.InPlace)]
    [InlineData(CameraRotationSwitchMode.Constant, CameraRotationSwitchType.AroundFocusPoint)]
    [InlineData(CameraRotationSwitchMode.Smooth, CameraRotationSwitchType.InPlace)]
    [InlineData(CameraRotationSwitchMode.Smooth, CameraRotationSwitchType.AroundFocusPoint)]
    public void Each_mode_ends_on_the_target_rotation(CameraRotationSwitchMode mode, CameraRotationSwitchType type)
    {
        var rig = Started(mode, type);

        rig.FocusCamera.PerformRotationSwitch(LookAlongX);
        // An instant switch is already over here, so the condition holds at once and no frame is
        // stepped.
        rig.StepUntil(() => !rig.FocusCamera.IsDoingRotationSwitch);

        Approx.Equal(LookAlongX, rig.CameraTransform.Rotation);
        Approx.Equal(10f, rig.FocusCamera.FocusDistance);
        if (type == CameraRotationSwitchType.InPlace)
            Approx.Equal(new Vector3(0, 0, -10), rig.CameraTransform.Position, 0f);
        else
        {
            // About the focus point: the camera swings round to look at the origin along +X.
            Approx.Equal(Vector3.Zero, rig.FocusCamera.FocusPoint, 1e-4f);
            // The position is the focus point minus the look direction times the distance: (0, 0,
            // 0) - 10 * (1, 0, 0) = (-10, 0, 0).
            Approx.Equal(new Vector3(-10, 0, 0), rig.CameraTransform.Position, 1e-4f);
        }
    }

    [Fact]
    public void Constant_switch_leaves_the_rotation_in_its_first_step_and_arrives_after_its_duration()
    {
        var rig = Started(CameraRotationSwitchMode.Constant, CameraRotationSwitchType.InPlace);
        rig.FocusCamera.PerformRotationSwitch(LookAlongX);
        // The request only starts the turn; the rotation first changes when a frame runs.
        Assert.Equal(Quaternion.Identity, rig.CameraTransform.Rotation);
        Assert.True(rig.FocusCamera.IsDoingRotationSwitch);

        rig.Step(9);
        // Halfway through the 0.3 seconds (9 frames of 1/60 s), halfway round.
        Approx.SameRotationWithin(Quat.AngleAxis(45f, Vector3.UnitY), rig.CameraTransform.Rotation, 0.05f);
        // Eighteen frames in all make 0.3 seconds, the default duration, so the switch must be
        // over by now.
        rig.Step(9);
        Assert.False(rig.FocusCamera.IsDoingRotationSwitch);
    }

    [Fact]
    public void A_second_request_restarts_from_the_current_rotation()
    {
        var rig = Started(CameraRotationSwitchMode.Constant, CameraRotationSwitchType.InPlace);
        rig.FocusCamera.PerformRotationSwitch(LookAlongX);
        rig.Step(9);
        Quaternion halfway = rig.CameraTransform.Rotation;

        // The new target turns about a different axis, so the way there does not simply continue
        // the first turn.
        Quaternion lookUp = Quat.AngleAxis(-90f, Vector3.UnitX);
        rig.FocusCamera.PerformRotationSwitch(lookUp);
        // Compared exactly: a new request must not jump back to the first start or on to the first
        // target.
        Assert.Equal(halfway, rig.CameraTransform.Rotation);
        rig.StepUntil(() => !rig.FocusCamera.IsDoingRotationSwitch);
        Approx.Equal(lookUp, rig.CameraTransform.Rotation);
    }

    [Fact]
    public void A_projection_switch_stops_the_rotation_where_it_is()
    {
        var rig = Started(CameraRotationSwitchMode.Smooth, CameraRotationSwitchType.InPlace);
        // With an instant projection switch no transition is left running, so nothing but the
        // stopped turn explains a rotation that stays still.
        rig.FocusCamera.ProjectionSwitchSettings.SwitchMode = CameraProjectionSwitchMode.Instant;
        rig.FocusCamera.PerformRotationSwitch(LookAlongX);
        rig.Step(3);
        Quaternion stopped = rig.CameraTransform.Rotation;

        rig.FocusCamera.PerformProjectionSwitch();

        Assert.False(rig.FocusCamera.IsDoingRotationSwitch);
        // Thirty further frames would show a turn that was merely paused or still under way.
        rig.Step(30);
        Assert.Equal(stopped, rig.CameraTransform.Rotation);
    }

    // Turning toward no rotation would never arrive and keep the camera busy for good.
    [Theory]
    [InlineData(CameraRotationSwitchMode.Smooth, 0f)]
    [InlineData(CameraRotationSwitchMode.Constant, 0f)]
    [InlineData(CameraRotationSwitchMode.Instant, float.NaN)]
    public void A_quaternion_that_is_no_rotation_is_refused_with_a_warning(CameraRotationSwitchMode mode, float components)
    {
        // Turning around the focus point would also move the camera, so a bad quaternion that
        // slipped through could spoil the position as well; both are checked below.
        var rig = Started(mode, CameraRotationSwitchType.AroundFocusPoint);
        using var log = Log.Capture();

        rig.FocusCamera.PerformRotationSwitch(new Quaternion(components, components, components, components));

        Assert.False(rig.FocusCamera.IsDoingRotationSwitch);
        Assert.Equal(Quaternion.Identity, rig.CameraTransform.Rotation);
        Approx.Equal(new Vector3(0, 0, -10), rig.CameraTransform.Position, 0f);
        // The refusal is reported once per request.
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_rotation_switch_is_ignored_during_a_projection_switch()
    {
        // An accepted instant switch would show in the rotation straight away, so the test needs
        // no frame after the request.
        var rig = Started(CameraRotationSwitchMode.Instant, CameraRotationSwitchType.InPlace);
        rig.FocusCamera.PerformProjectionSwitch();
        rig.FocusCamera.PerformRotationSwitch(LookAlongX);
        Assert.Equal(Quaternion.Identity, rig.CameraTransform.Rotation);
    }
}
