/*
 * Checks the values that the focus camera's settings objects store, derive and start with. One
 * theory writes a value through each setter by way of a name-to-property switch and reads it back,
 * to show the lower limit. Others compare the sensitivity that is picked for a mode, or for a mode
 * and a projection, and the rest pin defaults, including those of the hotkeys, which are read by
 * reflection. No frame is ever stepped here, so each result comes straight from a property or a
 * method.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.FocusCamera;

public class FocusCameraSettingsTests
{
    /// <summary>
    /// Each row holds a setting's name, the value written and the value expected back. The name
    /// must match a case label in WriteAndRead exactly, so a new row needs a new case there too.
    /// Rows such as 3 to 3 and 0.5 to 0.5 show that a value above the minimum passes through
    /// unchanged, while 0 for the acceleration rate shows that its minimum itself is allowed.
    /// </summary>
    public static TheoryData<string, float, float> Clamps => new()
    {
        { "move speed", 0.05f, 0.1f },
        { "move speed", 3f, 3f },
        { "acceleration rate", -3f, 0f },
        { "acceleration rate", 0f, 0f },
        { "standard pan sensitivity", 0f, 0.001f },
        { "smooth pan sensitivity", -1f, 0.001f },
        { "pan smooth value", 0f, 0.001f },
        { "standard look-around sensitivity", 0f, 0.001f },
        { "smooth look-around sensitivity", 0f, 0.001f },
        { "look-around smooth value", 0f, 0.001f },
        { "standard orbit sensitivity", 0f, 0.001f },
        { "smooth orbit sensitivity", 0.0005f, 0.001f },
        { "orbit smooth value", 2f, 2f },
        { "ortho standard zoom sensitivity", 0f, 0.001f },
        { "persp standard zoom sensitivity", 0f, 0.001f },
        { "ortho smooth zoom sensitivity", 0f, 0.001f },
        { "persp smooth zoom sensitivity", 0f, 0.001f },
        { "ortho zoom smooth value", 0f, 0.001f },
        { "persp zoom smooth value", -2f, 0.001f },
        { "constant rotation-switch duration", 0f, 0.1f },
        { "constant rotation-switch duration", 0.5f, 0.5f },
        { "rotation-switch smooth value", 0f, 0.001f },
    };

    /// <summary>
    /// Runs once per row of Clamps. A smooth orbit sensitivity of 0.0005, for example, lies above
    /// zero but below the minimum, so it must come back as 0.001.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clamps))]
    public void Setters_clamp_to_their_minimum(string setting, float written, float stored)
    {
        // A bare instance is enough, because its settings objects exist without a scene object, a
        // target camera or a running engine.
        var camera = new QvFocusCamera();
        // The comparison rounds to six decimals, which is still fine enough to tell the smallest
        // limit, 0.001, from the values written below it.
        Assert.Equal(stored, WriteAndRead(camera, setting, written), 6);
    }

    /// <summary>
    /// Writes the value to the property that the name stands for and returns what the same property
    /// then reads, so the result is what the setter kept and not what was passed in. Both halves of
    /// a case must name the same property, or the test would compare unrelated values.
    /// </summary>
    private static float WriteAndRead(QvFocusCamera c, string setting, float value)
    {
        switch (setting)
        {
            case "move speed": c.MoveSettings.MoveSpeed = value; return c.MoveSettings.MoveSpeed;
            case "acceleration rate": c.MoveSettings.AccelerationRate = value; return c.MoveSettings.AccelerationRate;
            case "standard pan sensitivity": c.PanSettings.StandardPanSensitivity = value; return c.PanSettings.StandardPanSensitivity;
            case "smooth pan sensitivity": c.PanSettings.SmoothPanSensitivity = value; return c.PanSettings.SmoothPanSensitivity;
            case "pan smooth value": c.PanSettings.SmoothValue = value; return c.PanSettings.SmoothValue;
            case "standard look-around sensitivity": c.LookAroundSettings.StandardLookAroundSensitivity = value; return c.LookAroundSettings.StandardLookAroundSensitivity;
            case "smooth look-around sensitivity": c.LookAroundSettings.SmoothLookAroundSensitivity = value; return c.LookAroundSettings.SmoothLookAroundSensitivity;
            case "look-around smooth value": c.LookAroundSettings.SmoothValue = value; return c.LookAroundSettings.SmoothValue;
            case "standard orbit sensitivity": c.OrbitSettings.StandardOrbitSensitivity = value; return c.OrbitSettings.StandardOrbitSensitivity;
            case "smooth orbit sensitivity": c.OrbitSettings.SmoothOrbitSensitivity = value; return c.OrbitSettings.SmoothOrbitSensitivity;
            case "orbit smooth value": c.OrbitSettings.SmoothValue = value; return c.OrbitSettings.SmoothValue;
            case "ortho standard zoom sensitivity": c.ZoomSettings.OrthoStandardZoomSensitivity = value; return c.ZoomSettings.OrthoStandardZoomSensitivity;
            case "persp standard zoom sensitivity": c.ZoomSettings.PerspStandardZoomSensitivity = value; return c.ZoomSettings.PerspStandardZoomSensitivity;
            case "ortho smooth zoom sensitivity": c.ZoomSettings.OrthoSmoothZoomSensitivity = value; return c.ZoomSettings.OrthoSmoothZoomSensitivity;
            case "persp smooth zoom sensitivity": c.ZoomSettings.PerspSmoothZoomSensitivity = value; return c.ZoomSettings.PerspSmoothZoomSensitivity;
            case "ortho zoom smooth value": c.ZoomSettings.OrthoZoomSmoothValue = value; return c.ZoomSettings.OrthoZoomSmoothValue;
            case "persp zoom smooth value": c.ZoomSettings.PerspZoomSmoothValue = value; return c.ZoomSettings.PerspZoomSmoothValue;
            case "constant rotation-switch duration": c.RotationSwitchSettings.ConstantSwitchDurationInSeconds = value; return c.RotationSwitchSettings.ConstantSwitchDurationInSeconds;
            case "rotation-switch smooth value": c.RotationSwitchSettings.SmoothValue = value; return c.RotationSwitchSettings.SmoothValue;
            // A name without a case fails the row loudly instead of returning some number that
            // might match by chance.
            default: throw new ArgumentException(setting);
        }
    }

    /// <summary>
    /// The sensitivity is worked out from the current mode at each read, so changing the mode on
    /// the same object changes the answer at once.
    /// </summary>
    [Fact]
    public void Derived_sensitivities_follow_the_mode()
    {
        // The pan half relies on the defaults, 1 for standard and 0.7 for smooth, so it pins those
        // as well.
        var pan = new CameraPanSettings();
        Assert.Equal(1f, pan.Sensitivity);
        pan.PanMode = CameraPanMode.Smooth;
        Assert.Equal(0.7f, pan.Sensitivity);

        // Two different values, neither of them shared with the other mode, show which property
        // the orbit sensitivity was read from.
        var orbit = new CameraOrbitSettings { StandardOrbitSensitivity = 2f, SmoothOrbitSensitivity = 3f };
        Assert.Equal(2f, orbit.OrbitSensitivity);
        orbit.OrbitMode = CameraOrbitMode.Smooth;
        Assert.Equal(3f, orbit.OrbitSensitivity);
    }

    /// <summary>
    /// The 20 and 7 of the perspective rows are written by the test, while the 10 and 5 of the
    /// orthographic rows are defaults. The last row casts a number that is no named mode and
    /// expects 0, not an exception.
    /// </summary>
    [Theory]
    [InlineData(CameraZoomMode.Standard, true, 10f)]
    [InlineData(CameraZoomMode.Smooth, true, 5f)]
    [InlineData(CameraZoomMode.Standard, false, 20f)]
    [InlineData(CameraZoomMode.Smooth, false, 7f)]
    [InlineData((CameraZoomMode)9, true, 0f)]
    public void Zoom_sensitivity_by_mode_and_projection(CameraZoomMode mode, bool orthographic, float expected)
    {
        // The camera needs a scene object to live on, so the engine is reset first to keep out
        // state from earlier tests.
        Engine.Reset();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        var zoom = new CameraZoomSettings { ZoomMode = mode, PerspStandardZoomSensitivity = 20f, PerspSmoothZoomSensitivity = 7f };
        Assert.Equal(expected, zoom.GetZoomSensitivity(camera));
    }

    /// <summary>
    /// Changing any of these defaults also changes what the rig-based tests see when they leave the
    /// settings alone.
    /// </summary>
    [Fact]
    public void Defaults_of_the_travel_records()
    {
        var camera = new QvFocusCamera();
        Assert.True(camera.Settings.CanProcessInput);
        Assert.Equal(CameraFocusMode.Smooth, camera.FocusSettings.FocusMode);
        // Comparing tuples checks several values in one assertion; the order on both sides must
        // agree, and the floats must match exactly.
        Assert.Equal((10f, 1.5f, 1.2f), (camera.FocusSettings.ConstantSpeed, camera.FocusSettings.SmoothTime, camera.FocusSettings.FocusDistanceAdd));
        Assert.Equal(CameraRotationSwitchMode.Smooth, camera.RotationSwitchSettings.SwitchMode);
        Assert.Equal(CameraRotationSwitchType.InPlace, camera.RotationSwitchSettings.SwitchType);
        Assert.Equal((0.3f, 8f), (camera.RotationSwitchSettings.ConstantSwitchDurationInSeconds, camera.RotationSwitchSettings.SmoothValue));
        Assert.Equal(CameraProjectionSwitchMode.Transition, camera.ProjectionSwitchSettings.SwitchMode);
        // At 60 frames a second this duration is 13.8 frames, which is where the fourteen updates
        // expected by ProjectionSwitchTests come from.
        Assert.Equal(0.23f, camera.ProjectionSwitchSettings.TransitionDurationInSeconds);
    }

    /// <summary>
    /// The columns are the property name, the key, then whether the right button, the middle button
    /// and left Alt are part of the hotkey. Using nameof makes a renamed property break the build
    /// and not the lookup at run time.
    /// </summary>
    public static TheoryData<string, Key, bool, bool, bool> HotkeyDefaults => new()
    {
        { nameof(CameraHotkeys.MoveForward), Key.W, true, false, false },
        { nameof(CameraHotkeys.MoveBack), Key.S, true, false, false },
        { nameof(CameraHotkeys.StrafeLeft), Key.A, true, false, false },
        { nameof(CameraHotkeys.StrafeRight), Key.D, true, false, false },
        { nameof(CameraHotkeys.MoveUp), Key.E, true, false, false },
        { nameof(CameraHotkeys.MoveDown), Key.Q, true, false, false },
        { nameof(CameraHotkeys.Pan), Key.None, false, true, false },
        { nameof(CameraHotkeys.LookAround), Key.None, true, false, false },
        { nameof(CameraHotkeys.Orbit), Key.None, true, false, true },
    };

    [Theory]
    [MemberData(nameof(HotkeyDefaults))]
    public void Hotkey_defaults(string property, Key key, bool rightButton, bool middleButton, bool leftAlt)
    {
        // A fresh CameraHotkeys is made for each row, so the values are untouched defaults. If the
        // property were missing or held null, the row would fail with an exception.
        var hotkeys = (Hotkeys)typeof(CameraHotkeys).GetProperty(property)!.GetValue(new CameraHotkeys())!;
        Assert.Equal(key, hotkeys.Key);
        Assert.Equal((rightButton, middleButton, leftAlt), (hotkeys.RMouseButton, hotkeys.MMouseButton, hotkeys.LAlt));
        // The flags are joined with "or", so one of them being set is enough to fail the row.
        Assert.False(hotkeys.LMouseButton || hotkeys.LCtrl || hotkeys.LShift || hotkeys.LCmd);
        Assert.False(hotkeys.UseStrictModifierCheck);
        Assert.False(hotkeys.UseStrictMouseCheck);
        Assert.True(hotkeys.StaticData.CanHaveMouseButtons);
    }
}
