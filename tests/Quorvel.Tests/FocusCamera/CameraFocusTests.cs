/*
 * Checks how far a camera backs away from a box to frame it and how the instant, constant and
 * smooth modes bring it there. The distance formula is tested on a bare camera; the other tests
 * take a rig from Started, call Focus and then step frames of 1/60 second while watching position,
 * focus distance and orthographic size. The rest covers refusals: broken or invalid boxes, a focus
 * already running and a rotation switch. The recurring 2.7 is the framing distance of a unit box.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry.Bounds;

namespace Quorvel.Tests.FocusCamera;

public class CameraFocusTests
{
    /// <summary>
    /// Steps the rig once before returning it, so a test's Focus call comes after a completed
    /// frame.
    /// </summary>
    private static FocusCameraRig Started(Vector3 position, CameraFocusMode mode)
    {
        var rig = FocusCameraRig.Create(position);
        rig.FocusCamera.FocusSettings.FocusMode = mode;
        rig.Step();
        return rig;
    }

    /// <summary>
    /// For the unit box 0.866 / 0.577 is 1.5, plus 1.2 makes 2.7; a box of size 2 gives 3 + 1.2 =
    /// 4.2. With the near plane at 5 the answer is 5 and not 6.2, so the limit applies to the
    /// finished sum.
    /// </summary>
    [Theory]
    // A unit box by a 60-degree camera: (√3 / 2) / tan 30° + 1.2.
    [InlineData(1f, 0.3f, 2.7f)]
    [InlineData(2f, 0.3f, 4.2f)]
    // A tiny box is framed from the near clip distance.
    [InlineData(0.01f, 0.3f, 0.3f)]
    [InlineData(1f, 5f, 5f)]
    public void Framing_distance_fits_the_box_diagonal_and_respects_the_near_plane(float boxSize, float near, float distance)
    {
        Camera camera = TestCameraWith(near, Quat.AngleAxis(90f, Vector3.UnitY));
        var center = new Vector3(3, 1, 2);
        var settings = new CameraFocusSettings();
        // The tiny box needs only 0.015 units; with the usual 1.2 added it would stand at 1.215
        // and never reach the near limit of 0.3.
        settings.FocusDistanceAdd = boxSize < 0.1f ? 0f : settings.FocusDistanceAdd;

        CameraFocusResult result = CameraFocusCalculator.CalcFocusData(camera, new AxisAlignedBox(center, new Vector3(boxSize)), settings);

        Approx.Equal(distance, result.FocusDistance, 1e-3f);
        Approx.Equal(center, result.FocusPoint);
        // Turned 90 degrees about Y the camera looks along +X, so backing away from the centre
        // lowers X.
        Approx.Equal(center - Vector3.UnitX * distance, result.CameraPosition, 1e-3f);
    }

    /// <summary>
    /// Leaves the field of view at its default, which the expected distances take to be 60 degrees.
    /// </summary>
    private static Camera TestCameraWith(float near, Quaternion rotation)
    {
        Engine.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.NearClipPlane = near;
        camera.Transform.Rotation = rotation;
        return camera;
    }

    [Theory]
    [InlineData(CameraFocusMode.Instant)]
    [InlineData(CameraFocusMode.Constant)]
    [InlineData(CameraFocusMode.Smooth)]
    public void Every_mode_ends_exactly_on_the_framing_position_with_the_framing_ortho_size(CameraFocusMode mode)
    {
        var rig = Started(new Vector3(0, 0, -30), mode);
        var box = new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One);

        rig.FocusCamera.Focus(box);
        // Waits for the end instead of counting frames, as the modes take different times.
        rig.StepUntil(() => !rig.FocusCamera.IsDoingFocus);

        Approx.Equal(new Vector3(0, 0, 10 - 2.7f), rig.CameraTransform.Position, 1e-4f);
        Approx.Equal(2.7f, rig.FocusCamera.FocusDistance, 1e-4f);
        Approx.Equal(box.Center, rig.FocusCamera.FocusPoint, 1e-4f);
        // Half the height that the 60-degree view covers at the focus distance, 2.7 · tan 30° =
        // 1.559, so both projections frame the box alike.
        Approx.Equal(2.7f * MathF.Tan(MathF.PI / 6f), rig.Camera.OrthographicSize, 1e-4f);
    }

    [Fact]
    public void Constant_focus_travels_at_its_speed()
    {
        // 20 units at 10 units per second.
        var rig = Started(new Vector3(0, 0, -20f + 7.3f), CameraFocusMode.Constant);
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));
        rig.Step(60);
        Assert.True(rig.FocusCamera.IsDoingFocus);
        // After 60 steps the camera has covered 61 frames of travel, because Focus itself already
        // makes the first move: -12.7 + 10 + 0.167 = -2.533.
        Approx.Equal(-12.7f + 10f + 10f / 60f, rig.CameraTransform.Position.Z, 1e-3f);
        // The 20 units take 120 frames, and 121 have now passed.
        rig.Step(60);
        Assert.False(rig.FocusCamera.IsDoingFocus);
    }

    // Otherwise the camera would stand still or fly away for ever, refusing input and every later focus.
    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    [InlineData(float.NaN)]
    public void Constant_focus_without_a_positive_speed_jumps_and_says_so(float speed)
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Constant);
        rig.FocusCamera.FocusSettings.ConstantSpeed = speed;
        // Capturing starts after the rig is set up, so the single warning expected below comes
        // from Focus.
        using var log = Log.Capture();

        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));

        // No step was made since Focus, so the jump has to happen within the call. NaN is worth
        // its own case because it is neither above zero nor at or below it, and a check for speed
        // <= 0 would let it through.
        Assert.False(rig.FocusCamera.IsDoingFocus);
        Approx.Equal(new Vector3(0, 0, 10 - 2.7f), rig.CameraTransform.Position, 1e-4f);
        Approx.Equal(2.7f * MathF.Tan(MathF.PI / 6f), rig.Camera.OrthographicSize, 1e-4f);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Smooth_focus_arrives_no_later_than_its_smooth_time()
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Smooth);
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));
        // The first step does not move.
        Approx.Equal(new Vector3(0, 0, -30), rig.CameraTransform.Position, 0f);
        // At 60 frames a second 91 steps are just over 1.5 seconds, by which time the move must
        // have ended.
        rig.Step(91);
        Assert.False(rig.FocusCamera.IsDoingFocus);
    }

    [Fact]
    public void Focus_where_the_camera_already_stands_finishes_at_once()
    {
        // This is the framing position itself, so there is no way to travel; the focus distance
        // must be set all the same.
        var rig = Started(new Vector3(0, 0, 10 - 2.7f), CameraFocusMode.Constant);
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));
        Assert.False(rig.FocusCamera.IsDoingFocus);
        Approx.Equal(2.7f, rig.FocusCamera.FocusDistance, 1e-4f);
    }

    /// <summary>
    /// A NaN centre would end up in the camera's position and an infinite size in its distance, so
    /// the box has to be refused before anything moves.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void A_box_with_broken_numbers_is_refused_with_a_warning(float center, float size)
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Smooth);
        using var log = Log.Capture();

        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(center), new Vector3(size)));

        Assert.False(rig.FocusCamera.IsDoingFocus);
        Approx.Equal(new Vector3(0, 0, -30), rig.CameraTransform.Position, 0f);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Focus_ignores_an_invalid_box_and_a_running_rotation_switch()
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Instant);
        rig.FocusCamera.Focus(AxisAlignedBox.GetInvalid());
        Approx.Equal(new Vector3(0, 0, -30), rig.CameraTransform.Position, 0f);

        // The switch is still running when the call returns. In Instant mode an accepted focus
        // would move the camera within the call, so an unchanged position shows that it was
        // refused.
        rig.FocusCamera.PerformRotationSwitch(Quat.AngleAxis(90f, Vector3.UnitY));
        Assert.True(rig.FocusCamera.IsDoingRotationSwitch);
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));
        Approx.Equal(new Vector3(0, 0, -30), rig.CameraTransform.Position, 0f);
    }

    [Fact]
    public void A_new_focus_is_refused_while_one_runs_and_a_rotation_switch_stops_it()
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Smooth);
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 10), Vector3.One));
        rig.Step(5);
        // This box must be dropped, not queued: after 200 more frames the camera stands before the
        // first box.
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(50, 0, 0), Vector3.One));
        rig.Step(200);
        Approx.Equal(new Vector3(0, 0, 10 - 2.7f), rig.CameraTransform.Position, 1e-4f);

        rig.FocusCamera.FocusSettings.FocusMode = CameraFocusMode.Constant;
        // The way from 7.3 to 47.3 is 40 units, about 4 seconds at 10 units per second, so the
        // focus is still under way five frames later.
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(0, 0, 50), Vector3.One));
        rig.Step(5);
        // The camera already has this rotation, so any movement after the switch could only come
        // from a focus that was not stopped.
        rig.FocusCamera.PerformRotationSwitch(Quaternion.Identity);
        Assert.False(rig.FocusCamera.IsDoingFocus);
        Vector3 stopped = rig.CameraTransform.Position;
        rig.Step(5);
        Approx.Equal(stopped, rig.CameraTransform.Position, 0f);
    }

    [Fact]
    public void Focus_on_objects_frames_their_meshes_and_skips_what_has_no_volume()
    {
        var rig = Started(new Vector3(0, 0, -30), CameraFocusMode.Instant);
        SceneObject light = BoundsFixtures.Build("light");
        // Placed far to the side, the light would visibly shift the centre and the distance if it
        // were counted.
        light.Transform.Position = new Vector3(100, 0, 0);

        // The mesh spans (0, -1, -1) to (2, 1, 1): a diagonal of 2√3 needs 3 units at 60 degrees, plus 1.2.
        rig.FocusCamera.Focus([BoundsFixtures.Build("mesh"), light]);
        Approx.Equal(new Vector3(1, 0, -4.2f), rig.CameraTransform.Position, 1e-4f);

        // With nothing but the light there is no box to frame, and the camera stays where it was.
        rig.FocusCamera.Focus([light]);
        Approx.Equal(new Vector3(1, 0, -4.2f), rig.CameraTransform.Position, 1e-4f);
    }
}
