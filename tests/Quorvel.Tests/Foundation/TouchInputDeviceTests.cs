/*
 * Plays scripted finger events into a touch device one engine frame at a time and checks what the
 * device reports after each frame. Most tests pair a device with a ScriptedInputSource in a
 * TouchRun, whose constructor resets the engine with that script and whose Step runs an engine
 * frame and then updates the device. The reset comes before any scene object is created and before
 * any stepping. Tests of QvInputDevice reset the engine themselves and, where frames matter,
 * update the service by hand after each engine step. Frames count from 1, so Step(n) on a fresh
 * run ends in frame n of the script.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Foundation;

public class TouchInputDeviceTests
{
    // Finger 0: down at (100, 200), moves by (10, 5), rests, lifts; nothing in frame 5.
    private static ScriptedInputSource PressMoveRelease() => new ScriptedInputSource()
        .TouchAt(1, 0, 100, 200).TouchAt(2, 0, 110, 205).Lift(4, 0);

    /// <summary>
    /// Held and released are both true in the lift frame, which keeps the last position; only the
    /// frame after it reads as no pointer, with a zero position. The delta covers one frame: (110,
    /// 205) − (100, 200) = (10, 5) in frame 2, then zero in frame 3 although the finger is still
    /// down.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, false, 100, 200, 0, 0)]
    [InlineData(2, true, false, false, true, 110, 205, 10, 5)]
    [InlineData(3, true, false, false, false, 110, 205, 0, 0)]
    [InlineData(4, true, false, true, false, 110, 205, 0, 0)]
    [InlineData(5, false, false, false, false, 0, 0, 0, 0)]
    public void Press_move_release(int frame, bool held, bool pressed, bool released, bool moved, float x, float y, float dx, float dy)
    {
        var run = new TouchRun(new TouchInputDevice(10), PressMoveRelease());
        run.Step(frame);
        IInputDevice device = run.Device;

        Assert.Equal((held, pressed, released, moved), (device.IsButtonPressed(0), device.WasButtonPressedInCurrentFrame(0),
            device.WasButtonReleasedInCurrentFrame(0), device.WasMoved()));
        Assert.Equal(held, device.HasPointer());
        Assert.Equal(new Vector3(x, y, 0), device.GetPosition());
        Assert.Equal(new Vector3(dx, dy, 0), device.GetFrameDelta());
        Assert.False(device.IsButtonPressed(1));
    }

    /// <summary>
    /// These are the frames in which finger 0 is pressed and lifted, so a lookup that let -1 reach
    /// finger 0 would answer true in one of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_negative_touch_index_is_no_touch(int frame)
    {
        var run = new TouchRun(new TouchInputDevice(10), PressMoveRelease());
        run.Step(frame);

        Assert.False(run.Device.IsButtonPressed(-1));
        Assert.False(run.Device.WasButtonPressedInCurrentFrame(-1));
        Assert.False(run.Device.WasButtonReleasedInCurrentFrame(-1));
        Assert.False(InputQuery.IsTouchEnded(-1));
    }

    [Fact]
    public void A_cancelled_touch_counts_as_released_in_its_last_frame()
    {
        // The cancel takes the place of a lift in frame 2, and the touch is still held in that
        // frame, just as with a normal release.
        var run = new TouchRun(new TouchInputDevice(10), new ScriptedInputSource().TouchAt(1, 0, 5, 5).Cancel(2, 0));
        run.Step(2);
        Assert.True(run.Device.IsButtonPressed(0));
        Assert.True(run.Device.WasButtonReleasedInCurrentFrame(0));
        run.Step();
        Assert.False(run.Device.HasPointer());
    }

    [Fact]
    public void The_ray_goes_through_the_touch_and_is_zero_without_one()
    {
        // The touch starts only in frame 2, so the first step gives the case without a touch. At
        // the centre of the screen the ray of an unturned camera runs straight along +Z and starts
        // on the near plane.
        var run = new TouchRun(new TouchInputDevice(10), new ScriptedInputSource().TouchAt(2, 0, Screen.Width / 2f, Screen.Height / 2f));
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        run.Step();
        Ray none = run.Device.GetRay(camera);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (none.Origin, none.Direction));

        run.Step();
        Ray ray = run.Device.GetRay(camera);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitZ, ray.Direction), 5);
        Assert.Equal(camera.NearClipPlane, ray.Origin.Z, 5);
    }

    /// <summary>
    /// Ten touches are the limit. With eleven, even index 0 stops counting, yet a move of finger 3
    /// is still seen, while finger 10, the eleventh, goes unnoticed.
    /// </summary>
    [Theory]
    [InlineData(10, 9, true, true)]
    [InlineData(11, 3, false, true)]
    [InlineData(11, 10, false, false)]
    public void Beyond_ten_touches_no_index_counts_but_the_first_ten_still_report_moves(int touches, int movedFinger, bool accepted, bool moved)
    {
        var script = new ScriptedInputSource();
        // All fingers go down together in frame 1 at y = 10; in frame 2 one of them moves up to y
        // = 30 and keeps its x, so any reported move comes from that finger alone.
        for (int id = 0; id < touches; id++) script.TouchAt(1, id, 10 * id, 10);
        script.TouchAt(2, movedFinger, 10 * movedFinger, 30);
        Engine.Reset(script);
        QvInputDevice service = new SceneObject("Input").AddComponent<QvInputDevice>();
        IInputDevice device = QvInputDevice.Get!.Device;

        Engine.Runner.Step(0.1f);
        // No TouchRun drives this device, so the service has to be updated after the engine step,
        // once the frame's input is there to read.
        service.Update_SystemCall();
        Assert.Equal(accepted, device.IsButtonPressed(0));
        Assert.Equal(accepted, device.WasButtonPressedInCurrentFrame(0));

        Engine.Runner.Step(0.1f);
        service.Update_SystemCall();
        Assert.Equal(moved, device.WasMoved());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-5, 1)]
    [InlineData(2, 2)]
    public void A_device_accepts_at_least_one_touch(int requested, int accepted)
    {
        var script = new ScriptedInputSource();
        // One more finger goes down in each frame and stays. With a limit of 2, frame 2 holds two
        // touches and index 0 counts; frame 3 holds three, which is over the limit, and index 0 no
        // longer counts.
        for (int id = 0; id <= accepted; id++) script.TouchAt(id + 1, id, 10 * id, 10);
        var run = new TouchRun(new TouchInputDevice(requested), script);

        run.Step(accepted);
        Assert.True(run.Device.IsButtonPressed(0));
        run.Step();
        Assert.False(run.Device.IsButtonPressed(0));
    }

    [Theory]
    [InlineData(0.1f, 3, 1, 0, false)] // a lone tap right after start-up
    [InlineData(0.1f, 3, 2, 1, true)] // 0.3 s apart
    [InlineData(0.1f, 3, 3, 1, false)] // the third tap starts a new pair
    [InlineData(0.1f, 3, 4, 2, true)]
    [InlineData(0.125f, 3, 2, 1, true)] // 0.375 s apart
    [InlineData(0.125f, 4, 2, 0, false)] // exactly 0.5 s apart
    public void Double_taps_need_two_presses_less_than_half_a_second_apart(float dt, int framesApart, int taps, int expectedEvents, bool flagAfter)
    {
        // The run ends in the frame of the last press: three taps 3 frames apart start in frames
        // 1, 4 and 7, and 7 frames are played. The last lift is never reached, so the event has to
        // come from the press itself. A step of 0.125 is exact in binary, so four of them make
        // exactly 0.5 s and test the open end of the limit.
        var script = new ScriptedInputSource();
        for (int i = 0; i < taps; i++) TouchRun.Tap(script, 1 + i * framesApart);
        var run = new TouchRun(new TouchInputDevice(10), script);
        var events = new List<(IInputDevice Device, Vector2 Position)>();
        run.Device.DoubleTapped += (device, position) => events.Add((device, position));

        run.Step(1 + (taps - 1) * framesApart, dt);

        Assert.Equal(expectedEvents, events.Count);
        Assert.All(events, e => Assert.Equal((run.Device, new Vector2(50, 60)), e));
        Assert.Equal(flagAfter, run.Device.WasDoubleTapped());
    }

    [Fact]
    public void The_double_tap_flag_holds_until_the_next_press()
    {
        var script = new ScriptedInputSource();
        // The presses in frames 1 and 3 lie 0.2 s apart and make a pair. The one in frame 20 comes
        // 1.7 s later, too late for a new pair, so it only clears the flag.
        TouchRun.Tap(TouchRun.Tap(TouchRun.Tap(script, 1), 3), 20);
        var run = new TouchRun(new TouchInputDevice(10), script);

        run.Step(19);
        Assert.True(run.Device.WasDoubleTapped());
        run.Step();
        Assert.False(run.Device.WasDoubleTapped());
    }

    [Fact]
    public void Press_records_keep_at_least_one_empty_slot()
    {
        var device = new TouchInputDevice(10);
        Assert.Equal(InputDeviceBase.DefaultPressRecordCapacity, device.PressRecords.Count);

        // A request for no slots still leaves one, and an update in a frame without touches must
        // leave that slot null.
        device.ResizePressRecords(0);
        Engine.Reset();
        Engine.Runner.Step(0.1f);
        device.Update();

        Assert.Null(Assert.Single(device.PressRecords));
    }

    [Fact]
    public void QvInputDevice_always_builds_the_touch_device_and_tests_can_swap_it()
    {
        Engine.Reset();
        var service = new SceneObject("Input").AddComponent<QvInputDevice>();
        Assert.Equal(InputDeviceType.Touch, service.DeviceType);
        Assert.Equal(QvInputDevice.MaxNumTouches, Assert.IsType<TouchInputDevice>(service.Device).MaxNumTouches);

        var other = new TouchInputDevice(1);
        service.UseDeviceForTesting(other);
        Assert.Same(other, service.Device);
    }
}
