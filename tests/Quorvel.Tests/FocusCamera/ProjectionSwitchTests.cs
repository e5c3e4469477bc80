/*
 * Exercises the switch between perspective and orthographic projection, mostly through the focus
 * camera and at the end on CameraPrjSwitchTransition directly. Started builds a rig and runs one
 * frame, a test then calls PerformProjectionSwitch and steps until the switch is over, and
 * AssertEndedAt checks the state it must leave. RecordEvents has to be called before the switch
 * whose begin event is wanted, because that event is raised inside the request itself.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class ProjectionSwitchTests
{
    /// <summary>
    /// All three coordinates are non-zero and different, so a camera that comes back wrong on any
    /// axis is noticed.
    /// </summary>
    private static readonly Vector3 Start = new(1, 2, -10);

    /// <summary>
    /// The projection is set before the first frame runs, so the focus camera has already seen it
    /// when the test asks for a switch.
    /// </summary>
    private static FocusCameraRig Started(bool orthographic = false)
    {
        var rig = FocusCameraRig.Create(Start);
        rig.Camera.Orthographic = orthographic;
        rig.Step();
        return rig;
    }

    /// <summary>
    /// Returns a live list that grows as events arrive, in the order they were raised. Events from
    /// before the call are not in it.
    /// </summary>
    private static List<string> RecordEvents(QvFocusCamera camera)
    {
        var events = new List<string>();
        camera.PrjSwitchTransitionBegin += type => events.Add($"begin {type}");
        camera.PrjSwitchTransitionUpdate += type => events.Add($"update {type}");
        camera.PrjSwitchTransitionEnd += type => events.Add($"end {type}");
        return events;
    }

    /// <summary>Every finished switch leaves the camera in its final projection, where it started, with the user's field of view.</summary>
    private static void AssertEndedAt(FocusCameraRig rig, bool orthographic)
    {
        // The position may be off by a rounding error after the dolly, but the projection and the
        // field of view must match exactly: they are put back, not approached.
        Assert.Equal(orthographic, rig.Camera.Orthographic);
        Approx.Equal(Start, rig.CameraTransform.Position, 1e-5f);
        Assert.Equal(60f, rig.Camera.FieldOfView);
    }

    /// <summary>
    /// The default duration of 0.23 seconds is 13.8 frames of 1/60 second, so the fourteenth update
    /// is the first to reach it. Changing the frame time or the default duration changes this
    /// count.
    /// </summary>
    [Fact]
    public void At_sixty_frames_a_second_the_default_switch_raises_fourteen_updates_between_begin_and_end()
    {
        var rig = Started();
        List<string> events = RecordEvents(rig.FocusCamera);

        rig.FocusCamera.PerformProjectionSwitch();
        rig.StepUntil(() => !rig.FocusCamera.IsDoingProjectionSwitch);

        var expected = new List<string> { "begin ToOrtho" };
        expected.AddRange(Enumerable.Repeat("update ToOrtho", 14));
        expected.Add("end ToOrtho");
        Assert.Equal(expected, events);
    }

    [Fact]
    public void To_ortho_dollies_back_while_narrowing_and_ends_orthographic_where_it_started()
    {
        var rig = Started();
        // The orthographic size is half the visible height, hence the doubling. It has to be read
        // before the switch, while it still matches the perspective view at the focus point.
        float heightAtFocus = 2f * rig.Camera.OrthographicSize;
        Vector3 focusPoint = rig.FocusCamera.FocusPoint;
        rig.FocusCamera.PerformProjectionSwitch();
        // Five frames are about 0.083 of the 0.23 seconds, so the switch is safely in its middle
        // and the camera is still perspective.
        rig.Step(5);

        Assert.False(rig.Camera.Orthographic);
        Assert.True(rig.Camera.FieldOfView < 60f);
        Assert.True(rig.FocusCamera.PrjSwitchProgress is > 0f and < 1f);
        Assert.Equal(PrjSwitchTransitionType.ToOrtho, rig.FocusCamera.PrjSwitchTransitionType);
        Vector3 back = rig.CameraTransform.Position - Start;
        // The dot product is the distance moved along the look axis; below -1 means more than one
        // unit backwards.
        Assert.True(Vector3.Dot(back, rig.FocusCamera.Look) < -1f, "the camera should move back along its look axis");
        // The dolly keeps the height seen at the focus point.
        float distance = Vector3.Distance(rig.CameraTransform.Position, focusPoint);
        // The height seen is 2 * distance * tan(fov / 2), so a narrower view needs a longer
        // distance: a height of 10 takes 5 units at 90 degrees but about 8.66 at 60.
        Approx.Equal(heightAtFocus, CameraUtil.FrustumHeightAtDistance(rig.Camera, distance), 1e-2f);

        rig.StepUntil(() => !rig.FocusCamera.IsDoingProjectionSwitch);
        AssertEndedAt(rig, orthographic: true);
        // Once finished, the type and the progress go back to their idle values, so progress reads
        // 0 and not 1.
        Assert.Equal((PrjSwitchTransitionType.None, 0f), (rig.FocusCamera.PrjSwitchTransitionType, rig.FocusCamera.PrjSwitchProgress));
    }

    [Fact]
    public void To_perspective_widens_from_the_narrow_view_and_ends_perspective_where_it_started()
    {
        var rig = Started(orthographic: true);
        List<string> events = RecordEvents(rig.FocusCamera);
        rig.FocusCamera.PerformProjectionSwitch();
        // No frame has run yet: the request itself turns the camera perspective and starts it with
        // a narrow view, which looks close to the orthographic one.
        Assert.False(rig.Camera.Orthographic);
        Assert.True(rig.Camera.FieldOfView < 10f);

        rig.StepUntil(() => !rig.FocusCamera.IsDoingProjectionSwitch);

        Assert.All(events, e => Assert.EndsWith("ToPerspective", e));
        AssertEndedAt(rig, orthographic: false);
    }

    [Fact]
    public void A_second_request_halfway_returns_to_the_start_and_ramps_back()
    {
        var rig = Started();
        rig.FocusCamera.PerformProjectionSwitch();
        rig.Step(6);
        float halfwayFov = rig.Camera.FieldOfView;
        // Recording starts after the first switch began, so the first entry belongs to the second
        // request.
        List<string> events = RecordEvents(rig.FocusCamera);

        rig.FocusCamera.PerformProjectionSwitch();

        Assert.Equal(PrjSwitchTransitionType.ToPerspective, rig.FocusCamera.PrjSwitchTransitionType);
        Assert.Equal("begin ToPerspective", events[0]);
        // This holds straight after the request, before another frame is stepped, so the reversal
        // already widens the view within the call.
        Assert.True(rig.Camera.FieldOfView > halfwayFov, "the ramp should run back from where it was");
        rig.StepUntil(() => !rig.FocusCamera.IsDoingProjectionSwitch);
        AssertEndedAt(rig, orthographic: false);
        Assert.Equal("end ToPerspective", events[^1]);
    }

    [Fact]
    public void The_switch_finishes_when_its_time_is_up_even_if_the_ramp_is_short_of_its_target()
    {
        var rig = Started();
        rig.FocusCamera.PerformProjectionSwitch();
        rig.Step(3);
        // Something widens the view mid-switch, so the ramp cannot reach its target in time.
        rig.Camera.FieldOfView += 20f;

        // The end is decided by elapsed time. The final check still expects 60 degrees, so the 20
        // added above must not survive the switch.
        rig.StepUntil(() => !rig.FocusCamera.IsDoingProjectionSwitch);

        AssertEndedAt(rig, orthographic: true);
    }

    /// <summary>
    /// The whole switch happens inside the call, so nothing is stepped and the position is compared
    /// with no tolerance.
    /// </summary>
    [Fact]
    public void Instant_mode_flips_the_projection_without_events_or_moving()
    {
        var rig = Started();
        rig.FocusCamera.ProjectionSwitchSettings.SwitchMode = CameraProjectionSwitchMode.Instant;
        List<string> events = RecordEvents(rig.FocusCamera);

        rig.FocusCamera.PerformProjectionSwitch();

        Assert.True(rig.Camera.Orthographic);
        Assert.False(rig.FocusCamera.IsDoingProjectionSwitch);
        Assert.Empty(events);
        Approx.Equal(Start, rig.CameraTransform.Position, 0f);
    }

    [Fact]
    public void Navigation_input_is_refused_while_switching()
    {
        // Strafing right by default needs D together with the right mouse button. The key comes in
        // the second frame, after the switch has been requested, so the refusal is what keeps the
        // camera from moving.
        var script = new ScriptedInputSource().Press(1, 1).KeyDown(2, Key.D);
        var rig = FocusCameraRig.Create(Start, input: script, mouse: true);
        rig.Step();
        rig.FocusCamera.PerformProjectionSwitch();
        rig.Step();
        Assert.False(rig.FocusCamera.IsMovingRight);
    }

    /// <summary>
    /// The sign is dropped before the minimum applies: -2 becomes 2, whereas clamping first would
    /// have given 0.01.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(-2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    public void Duration_is_stored_absolute_and_at_least_a_hundredth(float seconds, float stored)
    {
        var transition = new CameraPrjSwitchTransition();
        transition.SetDuration(seconds);
        Assert.Equal(stored, transition.Duration);
    }

    [Fact]
    public void Without_a_host_or_camera_begin_does_nothing()
    {
        Engine.Reset();
        var transition = new CameraPrjSwitchTransition();
        // A camera is set but no host, and Begin must then leave the transition inactive without
        // throwing.
        transition.SetCamera(new SceneObject("Camera").AddComponent<Camera>());
        transition.Begin();
        Assert.False(transition.IsActive);
    }

    [Fact]
    public void Setters_are_ignored_while_a_switch_runs()
    {
        var rig = Started();
        var transition = new CameraPrjSwitchTransition();
        transition.SetHost(rig.FocusCamera);
        transition.SetCamera(rig.Camera);
        // Before Begin the setter still works and stores the absolute value, so -50 becomes 50.
        transition.SetPerspectiveFov(-50f);
        Assert.Equal(50f, transition.PerspectiveFov);
        transition.Begin();

        transition.SetPerspectiveFov(80f);
        transition.SetDuration(3f);
        // Both late writes are dropped: the angle keeps its earlier 50 and the duration its
        // default of 0.23.
        Assert.Equal((50f, 0.23f), (transition.PerspectiveFov, transition.Duration));
    }
}
