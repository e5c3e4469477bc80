/*
 * Drives the focus camera with scripted input and checks flying, zooming, panning, orbiting and
 * looking around, as well as the conditions that make it refuse input. A script lists its events
 * by frame number and is handed to the rig at creation; Step then plays the frames, each 1/60
 * second long. Mouse builds the usual rig and Drag a pointer movement in frame 2, so settings are
 * changed before the steps that play the input.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

/// <summary>Navigation through a mouse-type device: the camera starts 10 units before the origin, looking at it.</summary>
public class FocusCameraNavigationTests
{
    private static readonly Vector3 Start = new(0, 0, -10);

    // At 10 units from the last focus point (the origin), a 60-degree camera on a 1000-pixel-high
    // screen turns one pixel of pan into 10 / (1000 · 0.046 · 90 / 60) world units.
    private const float PanUnitsPerPixel = 10f / 69f;

    /// <summary>
    /// Without the mouse flag the rig gets a touch device, which takes no navigation input.
    /// </summary>
    private static FocusCameraRig Mouse(ScriptedInputSource script) => FocusCameraRig.Create(Start, input: script, mouse: true);

    /// <summary>The pointer rests at the centre in frame 1 and moves by (dx, dy) in frame 2, with the buttons held from frame 1.</summary>
    private static ScriptedInputSource Drag(float dx, float dy, params int[] buttons)
    {
        // No later event moves the pointer, so the camera receives the offset (dx, dy) once,
        // however many frames follow. The smooth pan test depends on that.
        var script = new ScriptedInputSource().MoveMouse(1, 500, 500).MoveMouse(2, 500 + dx, 500 + dy);
        foreach (int button in buttons) script.Press(1, button);
        return script;
    }

    [Fact]
    public void The_touch_device_never_navigates_but_programmatic_moves_still_work()
    {
        // Scripts the buttons, key, modifier and scroll that the mouse tests navigate with, all at
        // once, so none of them can slip through on the touch device.
        var script = Drag(40, 30, 1, 2).KeyDown(1, Key.W).KeyDown(1, Key.LeftAlt).Scroll(2, 5f);
        var rig = FocusCameraRig.Create(Start, input: script);
        rig.Step(3);
        Approx.Equal(Start, rig.CameraTransform.Position, 0f);
        Approx.SameRotationWithin(Quaternion.Identity, rig.CameraTransform.Rotation, 0f);

        rig.FocusCamera.FocusSettings.FocusMode = CameraFocusMode.Instant;
        rig.FocusCamera.Focus(new AxisAlignedBox(new Vector3(5, 0, 0), Vector3.One));
        Assert.NotEqual(Start, rig.CameraTransform.Position);
    }

    [Fact]
    public void Holding_W_and_S_flies_forward_only()
    {
        var rig = Mouse(new ScriptedInputSource().Press(1, 1).KeyDown(1, Key.W).KeyDown(1, Key.S));
        rig.Step();
        Assert.True(rig.FocusCamera.IsMovingForward);
        Assert.False(rig.FocusCamera.IsMovingBackwards);
        // The first frame flies at the base speed of 6 units per second.
        Approx.Equal(Start + Vector3.UnitZ * 0.1f, rig.CameraTransform.Position);
    }

    [Fact]
    public void Flying_accelerates_and_letting_go_resets_the_extra_speed_at_once()
    {
        // D is held in frames 1 to 19, up in frame 20 and down again in frame 21.
        var script = new ScriptedInputSource().Press(1, 1).KeyDown(1, Key.D).KeyUp(20, Key.D).KeyDown(21, Key.D);
        var rig = Mouse(script);
        rig.Step(18);
        float before = rig.CameraTransform.Position.X;
        rig.Step();
        // The base speed of 6 units per second makes 0.1 in a frame, so frame 19 must cover more
        // than that.
        Assert.True(rig.CameraTransform.Position.X - before > 0.1f, "the speed should have grown");

        rig.Step();
        Assert.False(rig.FocusCamera.IsMovingRight);
        before = rig.CameraTransform.Position.X;
        rig.Step();
        // Frame 21 is back at the base step. The single frame without the key was enough to drop
        // all the extra speed.
        Approx.Equal(0.1f, rig.CameraTransform.Position.X - before);
    }

    [Fact]
    public void An_orthographic_camera_zooms_no_closer_than_just_before_its_focus_point()
    {
        // A scroll far larger than the 10 units to the focus point, so the limit has to stop it.
        var rig = Mouse(new ScriptedInputSource().Scroll(2, 100f));
        rig.Camera.Orthographic = true;
        rig.Step(2);
        Approx.Equal(new Vector3(0, 0, -0.001f), rig.CameraTransform.Position, 1e-6f);
        Approx.Equal(0.001f, rig.FocusCamera.FocusDistance, 1e-6f);
        // The visible size shrinks with the focus distance, so it is held just above zero by the
        // same limit.
        Approx.Equal(0.001f * MathF.Tan(MathF.PI / 6f), rig.Camera.OrthographicSize, 1e-6f);
    }

    [Fact]
    public void A_perspective_camera_may_zoom_past_its_focus_point()
    {
        var rig = Mouse(new ScriptedInputSource().Scroll(2, 100f));
        rig.Step(2);
        Assert.True(rig.CameraTransform.Position.Z > 0f);
        // Beyond the focus point the distance counts up again: it is the camera's positive
        // distance to the origin, now on the other side.
        Approx.Equal(rig.CameraTransform.Position.Z, rig.FocusCamera.FocusDistance, 1e-3f);
    }

    [Fact]
    public void TheInvertedZoomAxisMovesTheCameraTheOtherWayByTheSameAmount()
    {
        // Builds a fresh rig for each run, so both start from the same place, and sets the axis
        // before the scroll arrives in frame 2.
        Vector3 Zoomed(bool inverted)
        {
            var rig = Mouse(new ScriptedInputSource().Scroll(2, 1f));
            rig.FocusCamera.ZoomSettings.InvertZoomAxis = inverted;
            rig.Step(2);
            return rig.CameraTransform.Position - Start;
        }

        Vector3 standard = Zoomed(false);
        Assert.True(standard.Z > 0f, $"a forward scroll moves the camera forward, moved {standard}");
        Approx.Equal(-standard, Zoomed(true), 1e-5f);
    }

    [Fact]
    public void Standard_pan_moves_the_camera_against_the_pointer()
    {
        var rig = Mouse(Drag(10, -4, 2));
        rig.Step(2);
        // Ten pixels to the right move the camera 1.449 units to the left, and four pixels down
        // move it 0.58 units up.
        Approx.Equal(new Vector3(-10f * PanUnitsPerPixel, 4f * PanUnitsPerPixel, -10f), rig.CameraTransform.Position, 1e-3f);
    }

    [Fact]
    public void Inverted_pan_follows_the_pointer()
    {
        var rig = Mouse(Drag(10, 0, 2));
        rig.FocusCamera.PanSettings.InvertX = true;
        rig.Step(2);
        Approx.Equal(10f * PanUnitsPerPixel, rig.CameraTransform.Position.X, 1e-3f);
    }

    [Fact]
    public void Orbit_turns_about_the_focus_point_and_keeps_looking_at_it()
    {
        // The modifier makes the difference: the same button held without it looks around in
        // place.
        var rig = Mouse(Drag(10, 0, 1).KeyDown(1, Key.LeftAlt));
        rig.Step(2);
        // Yaw of 5 degrees per pixel about the world up axis.
        Approx.Equal(Vector3.Transform(Start, Quat.AngleAxis(50f, Vector3.UnitY)), rig.CameraTransform.Position, 1e-3f);
        // Ten pixels give 50 degrees of turn, and neither the radius nor the point in the middle
        // may drift.
        Approx.Equal(10f, rig.FocusCamera.FocusDistance);
        Approx.Equal(Vector3.Zero, rig.FocusCamera.FocusPoint, 1e-3f);
    }

    [Fact]
    public void Looking_around_turns_in_place_and_moving_the_pointer_up_looks_up()
    {
        var rig = Mouse(Drag(0, 4, 1));
        rig.Step(2);
        Approx.Equal(Start, rig.CameraTransform.Position);
        // Four pixels at 5 degrees each tilt the view 20 degrees up, while the unchanged position
        // shows that this is no orbit.
        Approx.Equal(new Vector3(0, MathF.Sin(20f * Vec.Deg2Rad), MathF.Cos(20f * Vec.Deg2Rad)), rig.FocusCamera.Look);
    }

    [Fact]
    public void A_disabled_behaviour_ignores_its_hotkey()
    {
        var rig = Mouse(Drag(10, 0, 2));
        // The same drag that moves the camera in the pan tests must now leave it exactly in place.
        rig.FocusCamera.PanSettings.IsPanningEnabled = false;
        rig.Step(2);
        Approx.Equal(Start, rig.CameraTransform.Position, 0f);
    }

    [Fact]
    public void Smooth_zoom_travels_the_damped_sum_of_its_step()
    {
        var rig = Mouse(new ScriptedInputSource().Scroll(2, 1f));
        rig.FocusCamera.ZoomSettings.ZoomMode = CameraZoomMode.Smooth;
        rig.Step(2);
        float firstStep = rig.CameraTransform.Position.Z - Start.Z;
        Assert.True(firstStep > 0f);

        // The remaining step shrinks by 11/12 a frame, so after 600 frames what is left is far
        // below the tolerance.
        rig.Step(600);
        // Each frame keeps 1 - 5/60 of the step, so the whole way is the first step times 12.
        Approx.Equal(firstStep * 12f, rig.CameraTransform.Position.Z - Start.Z, 1e-3f);
    }

    [Fact]
    public void Smooth_pan_travels_the_damped_sum_of_its_step()
    {
        var rig = Mouse(Drag(10, 0, 2));
        rig.FocusCamera.PanSettings.PanMode = CameraPanMode.Smooth;
        // The whole drag is a single offset in frame 2. 10 pixels · 0.7 · 0.1449 units make a
        // first step of 1.014, and 15 such steps come to about 15.2 units.
        rig.Step(600);
        // Smooth sensitivity 0.7, and each frame keeps 1 - 4/60 of the step: 15 steps in all.
        Approx.Equal(-10f * 0.7f * PanUnitsPerPixel * 15f, rig.CameraTransform.Position.X, 1e-2f);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# would otherwise
    /// reject; the same holds for Gate.
    /// </summary>
    public enum Voters { None, Yes, Silent, YesAndNo }

    public enum Gate { Input, ScrollWheel }

    [Theory]
    [InlineData(Gate.Input, Voters.None, true)]
    [InlineData(Gate.Input, Voters.Yes, true)]
    [InlineData(Gate.Input, Voters.Silent, true)]
    [InlineData(Gate.Input, Voters.YesAndNo, false)]
    [InlineData(Gate.ScrollWheel, Voters.None, true)]
    [InlineData(Gate.ScrollWheel, Voters.Yes, true)]
    [InlineData(Gate.ScrollWheel, Voters.Silent, true)]
    [InlineData(Gate.ScrollWheel, Voters.YesAndNo, false)]
    // The application frame votes yes on both questions while no gizmo is dragged and no widget hovered,
    // so a silent voter changes nothing and only a no vote stops the camera.
    public void Input_and_the_scroll_wheel_stop_on_a_no_vote(Gate gate, Voters voters, bool moves)
    {
        // Each gate gets the input it guards: a pan drag for general input, a scroll for the
        // wheel. Both move the camera when nothing objects.
        var rig = Mouse(gate == Gate.Input ? Drag(10, 0, 2) : new ScriptedInputSource().Scroll(2, 1f));
        foreach (var handler in Handlers(voters))
        {
            if (gate == Gate.Input) rig.FocusCamera.CanProcessInput += vote => handler(vote);
            else rig.FocusCamera.CanUseScrollWheel += vote => handler(vote);
        }
        rig.Step(2);
        Assert.Equal(moves, rig.CameraTransform.Position != Start);
    }

    /// <summary>
    /// Returns the handlers to subscribe, in order. None falls to the last arm and subscribes
    /// nothing, while YesAndNo adds two separate voters, so a single no has to outweigh the yes.
    /// </summary>
    private static IEnumerable<Action<PermissionVote>> Handlers(Voters voters) => voters switch
    {
        Voters.Yes => [v => v.VoteYes()],
        Voters.Silent => [_ => { }],
        Voters.YesAndNo => [v => v.VoteYes(), v => v.VoteNo()],
        _ => [],
    };

    [Fact]
    public void No_input_is_taken_with_the_master_switch_off_or_during_a_focus()
    {
        // Button and key are never released, so the wish to fly forward is there in every frame
        // and only the refusal keeps the camera still.
        var rig = Mouse(new ScriptedInputSource().Press(1, 1).KeyDown(1, Key.W));
        rig.FocusCamera.Settings.CanProcessInput = false;
        rig.Step(2);
        Approx.Equal(Start, rig.CameraTransform.Position, 0f);

        rig.FocusCamera.Settings.CanProcessInput = true;
        // The box surrounds the camera's own position, so framing it means backing away to Z
        // -12.7. The focus thus moves against the held key, and any step forward would give away
        // accepted input.
        rig.FocusCamera.Focus(new AxisAlignedBox(Start, Vector3.One));
        Assert.True(rig.FocusCamera.IsDoingFocus);
        Vector3 before = rig.CameraTransform.Position;
        rig.Step();
        Assert.False(rig.FocusCamera.IsMovingForward);
        Assert.True(rig.CameraTransform.Position.Z <= before.Z, "flying forward should be refused during the focus");
    }
}
