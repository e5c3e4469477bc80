/*
 * Drives the input snapshot from scripted device events and checks what game code would read in
 * each frame. A script is installed by resetting the engine, and each runner step then plays one
 * script frame, counted from 1. The tests keep the returned InputState and go on stepping, so the
 * same object shows the newest frame. The last tests cover the script's text form and the files it
 * may be read from.
 */
namespace Quorvel.Platform.Tests;

public class InputSnapshotTests
{
    /// <summary>
    /// Resets the engine with the script and plays its first frames. Asserts after this see frame
    /// number `frames`; each further Step moves on by one.
    /// </summary>
    private static InputState Run(ScriptedInputSource script, int frames)
    {
        Engine.Reset(script);
        for (int i = 0; i < frames; i++) Engine.Runner.Step(1f / 60f);
        return Engine.Input;
    }

    [Fact]
    public void MousePressMoveReleaseEmulatesTouchZero()
    {
        var script = new ScriptedInputSource()
            .MoveMouse(1, 100, 50).Press(1, 0)
            .MoveMouse(2, 110, 55)
            .Release(4, 0);

        var input = Run(script, 1);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Touch(0, new Vector2(100, 50), Vector2.Zero, TouchPhase.Began), input.GetTouch(0));

        // Frame 2: the mouse goes from (100, 50) to (110, 55), so the touch moves by (10, 5) and
        // the pointer axis reports the 10 pixels unscaled.
        Engine.Runner.Step(0.1f);
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(10, 5), input.GetTouch(0).DeltaPosition);
        Assert.Equal(10f, input.GetAxis(InputState.PointerXAxis));

        // Frame 3 has no event, so the button stays held and the touch stays listed without
        // movement.
        Engine.Runner.Step(0.1f);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        // Frame 4: a released touch is still listed for this one frame, so that readers can see
        // Ended; it is gone in frame 5.
        Engine.Runner.Step(0.1f);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        Engine.Runner.Step(0.1f);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void TwoTouchesForAPinchKeepTheirIndices()
    {
        var script = new ScriptedInputSource()
            .TouchAt(1, 7, 100, 100).TouchAt(1, 8, 200, 100)
            .TouchAt(2, 7, 90, 100).TouchAt(2, 8, 210, 100)
            .Lift(3, 7);
        // After two frames finger 7 has gone from x = 100 to 90 and finger 8 from 200 to 210.
        var input = Run(script, 2);
        Assert.Equal(2, input.TouchCount);
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Moved, t.Phase));
        Assert.Equal(new Vector2(-10, 0), input.GetTouch(0).DeltaPosition);

        Engine.Runner.Step(0.1f);
        // The lifted finger keeps index 0 during its Ended frame, so finger 8 does not shift down
        // until the frame after.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(7, input.GetTouch(0).FingerId);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(1).Phase);

        Engine.Runner.Step(0.1f);
        Assert.Equal(8, Assert.Single(input.Touches).FingerId);
    }

    [Fact]
    public void CancelledTouchIsListedOnceAndNotAsEnded()
    {
        var script = new ScriptedInputSource().TouchAt(1, 3, 10, 10).Cancel(2, 3);
        var input = Run(script, 2);
        // Single also proves that the cancel does not add a second entry next to the touch it
        // ends.
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(input.Touches).Phase);
        Engine.Runner.Step(0.1f);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void KeysReportHeldDownAndUp()
    {
        // The scroll is added after the key release though it belongs to an earlier frame: events
        // are played by frame number, not by the order of the calls.
        var script = new ScriptedInputSource().KeyDown(1, Key.LeftControl).KeyUp(3, Key.LeftControl).Scroll(2, 1.5f);
        var input = Run(script, 1);
        Assert.True(input.GetKeyDown(Key.LeftControl));
        Engine.Runner.Step(0.1f);
        Assert.True(input.GetKey(Key.LeftControl));
        Assert.False(input.GetKeyDown(Key.LeftControl));
        Assert.Equal(1.5f, input.GetAxis(InputState.ScrollAxis));
        // Frame 3 has no scroll event, and the wheel value returns to zero instead of holding the
        // 1.5 of frame 2.
        Engine.Runner.Step(0.1f);
        Assert.True(input.GetKeyUp(Key.LeftControl));
        Assert.Equal(0f, input.MouseWheel);
        Assert.Equal("LeftControl", Key.LeftControl.ToString());
    }

    [Fact]
    public void ScriptTextParsesAndReportsBadLines()
    {
        var input = Run(ScriptedInputSource.Parse("# a press\n1 mouse 5 6\n1 down 0\n2 up 0\n"), 1);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(5, 6), input.MousePosition);
        // A mouse line needs both coordinates; the error names the line, counted from 1.
        var e = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse("1 mouse 5\n"));
        Assert.Contains("line 1", e.Message);
        Assert.Throws<FormatException>(() => ScriptedInputSource.Parse("1 down 4\n"));
        Assert.Throws<FormatException>(() => ScriptedInputSource.Parse("1 keydown NoSuchKey\n"));
        // A number would parse as a key value past the key table and fail only when the frame is played.
        Assert.Throws<FormatException>(() => ScriptedInputSource.Parse("1 keydown 999\n"));
        Assert.Throws<FormatException>(() => ScriptedInputSource.Parse("1 keyup -1\n"));
    }

    /// <summary>
    /// The line number counts comments and blank lines too, as the third case shows. 1e39 is
    /// written as a finite number but exceeds the float range, about 3.4e38, so it is refused like
    /// Infinity.
    /// </summary>
    [Theory]
    [InlineData("1 mouse 5 6\n2 mouse NaN 6\n", 2)]
    [InlineData("1 wheel Infinity\n", 1)]
    [InlineData("# comment\n\n3 touch 0 -Infinity 4\n", 3)]
    [InlineData("1 mouse 5 1e39\n", 1)]
    public void AScriptNumberThatIsNotFiniteIsRefusedWithItsLine(string script, int line)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse(script));
        Assert.Contains($"line {line}:", e.Message);
        Assert.Contains("is not a finite number", e.Message);
    }

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "it is a device, not a regular file")]
    [InlineData("3 GB file", "it is too large")]
    public void AScriptFileThatIsNoRegularFileOrTooLargeIsRefusedAtOnce(string kind, string reason)
    {
        using var folder = new Services.TempFolder();
        string path = OddFiles.Make(kind, folder.File("script.input"));
        // Opening a pipe without a writer can block and /dev/zero has no end, so the read runs
        // under ReturnsInTime to turn a hang into a failure.
        Exception? refused = OddFiles.ReturnsInTime(() => Record.Exception(() => ScriptedInputSource.FromFile(path)), $"reading a script from a {kind}");
        // IsType wants exactly IOException, so a derived one such as FileNotFoundException would
        // not pass.
        Assert.Contains(reason, Assert.IsType<IOException>(refused).Message);
    }
}
