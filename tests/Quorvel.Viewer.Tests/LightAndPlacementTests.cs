/*
 * Drives the viewer through a headless rig and checks the controls that change the light, the
 * character's placement and scale, and the point the camera looks at. The tests create a
 * ViewerRig, act on sliders, scene objects or panels, and step frames where a result only comes
 * with time or at a frame's turn. They then compare both sides of each link, the scene object and
 * the slider that shows it, because either can go stale alone. Light angles go through
 * AssertAngles, since the same turn can be written with different numbers.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The light panel, the character's placement and scale, and the focus sliders.</summary>
public class LightAndPlacementTests
{
    /// <summary>
    /// Compares axis by axis, with a tolerance of a hundredth of a degree. Two different triples
    /// that describe the same rotation still fail, so expected values must be written in the form
    /// the light reports, give or take whole turns.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        for (int i = 0; i < 3; i++)
        {
            // Wraps the difference into the range from -180 to 180 so that whole turns cancel:
            // expected 60 and actual 420 give -360, which becomes 0, then 540, then 180, and ends
            // at 0. In C# the remainder keeps the sign of its left side, so adding 540 instead of
            // 180 keeps the second remainder positive.
            float difference = MathF.Abs(((expected[i] - actual[i]) % 360f + 540f) % 360f - 180f);
            Assert.True(difference < 1e-2f, $"angles {actual}, expected {expected}");
        }
    }

    /// <summary>
    /// The three values are first moved off their defaults, so the asserts can only pass if the
    /// reset writes them. RotationSlider is the X angle and RotationSliderY the Y angle; Z stays at
    /// 90 and has no slider here.
    /// </summary>
    [Fact]
    public void ResetGivesTheDefaultsOnTheLightAndTheSlidersAndRunsATenthOfASecondAfterStart()
    {
        using var rig = new ViewerRig();
        LightHandler handler = rig.Scene.LightHandler;
        handler.LightSlider!.Value = 0.4f;
        handler.RotationSlider!.Value = 30f;
        rig.Scene.Light.ShadowStrength = 0.2f;

        handler.ResetLightAndRotation();

        Assert.Equal(1.5f, rig.Scene.Light.Intensity);
        AssertAngles(new Vector3(0f, 60f, 90f), rig.Scene.Light.Transform.EulerAngles);
        Assert.Equal(1f, rig.Scene.Light.ShadowStrength);
        Assert.Equal((1.5f, 0f, 60f), (handler.LightSlider.Value, handler.RotationSlider.Value, handler.RotationSliderY!.Value));

        // A fresh run: the defaults come a tenth of a second after the start, over what the scene had.
        Engine.Reset(rig.Pointer);
        // From here on the new scene is read through this local, because rig.Scene and handler
        // still belong to the run before the reset.
        ViewerScene.Parts scene = ViewerScene.Build();
        scene.Light.Intensity = 0.3f;
        // Five frames of Frames.Step last 0.083 seconds and eight last 0.133, so the asserts after
        // this step and the next lie on either side of the tenth of a second.
        rig.Step(5);
        Assert.Equal(0.3f, scene.Light.Intensity);
        rig.Step(3);
        Assert.Equal(1.5f, scene.Light.Intensity);
    }

    [Fact]
    public void TheSlidersDriveTheLight()
    {
        using var rig = new ViewerRig();
        LightHandler handler = rig.Scene.LightHandler;
        handler.LightSlider!.Value = 2.5f;
        handler.RotationSlider!.Value = 45f;
        handler.RotationSliderY!.Value = 200f;
        Assert.Equal(2.5f, rig.Scene.Light.Intensity);
        AssertAngles(new Vector3(45f, 200f, 90f), rig.Scene.Light.Transform.EulerAngles);
    }

    /// <summary>
    /// The values set before the click are the ones to come back, so they differ from the defaults:
    /// a cancel that merely reset the light would fail. Shadow strength has no slider in this test
    /// and is set on the light itself, which shows that the panel remembers it as well.
    /// </summary>
    [Fact]
    public void CancellingTheLightPanelPutsBackWhatItOpenedWith()
    {
        using var rig = new ViewerRig();
        LightHandler handler = rig.Scene.LightHandler;
        handler.LightSlider!.Value = 0.8f;
        handler.RotationSlider!.Value = 20f;
        handler.RotationSliderY!.Value = 100f;
        rig.Scene.Light.ShadowStrength = 0.6f;

        rig.Click(rig.Scene.Home.Light);
        handler.LightSlider.Value = 2.9f;
        handler.RotationSlider.Value = -70f;
        handler.RotationSliderY.Value = 300f;
        rig.Scene.Light.ShadowStrength = 0.1f;
        rig.Click(rig.Scene.LightPanel.Cancel!);

        Assert.Equal(0.8f, rig.Scene.Light.Intensity);
        AssertAngles(new Vector3(20f, 100f, 90f), rig.Scene.Light.Transform.EulerAngles);
        Assert.Equal(0.6f, rig.Scene.Light.ShadowStrength);
        Assert.Equal((0.8f, 20f, 100f), (handler.LightSlider.Value, handler.RotationSlider.Value, handler.RotationSliderY.Value));
        Assert.False(rig.Scene.LightPanel.Object.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the arrow, the number of presses, the expected position of the character's
    /// parent and the arrows hidden afterwards. A press moves 0.01, so 50 presses give 0.5; the
    /// rows with 51 and 60 presses show that further ones neither move it nor change which arrow is
    /// hidden.
    /// </summary>
    public static TheoryData<string, int, Vector3, string[]> Nudges => new()
    {
        { "Right", 1, new Vector3(0.01f, 0f, 0f), [] },
        { "Right", 50, new Vector3(0.5f, 0f, 0f), ["right"] },
        { "Right", 60, new Vector3(0.5f, 0f, 0f), ["right"] },
        { "Left", 50, new Vector3(-0.5f, 0f, 0f), ["left"] },
        { "Down", 50, new Vector3(0f, -0.5f, 0f), ["down"] },
        { "Down", 51, new Vector3(0f, -0.5f, 0f), ["down"] },
        { "Up", 50, new Vector3(0f, 0.5f, 0f), ["up"] },
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void NudgesStepAHundredthUpToFiftyStepsAndHideTheArrowAtItsLimit(string arrow, int presses, Vector3 moved, string[] hidden)
    {
        using var rig = new ViewerRig();
        CharPos charPos = rig.Scene.CharPos;
        // Names other than the three listed fall through to Down, so a new row must spell its
        // arrow exactly. The methods are called directly, which lets presses go on after the arrow
        // itself is hidden.
        Action press = arrow switch { "Right" => charPos.Right, "Left" => charPos.Left, "Up" => charPos.Up, _ => charPos.Down };
        for (int i = 0; i < presses; i++) press();

        Assert.True(Vector3.Distance(moved, rig.Scene.CharParent.Transform.Position) < 1e-4f, $"{rig.Scene.CharParent.Transform.Position}");
        var arrows = new Dictionary<string, SceneObject> { ["up"] = charPos.UpButton!, ["down"] = charPos.DownButton!, ["left"] = charPos.LeftButton!, ["right"] = charPos.RightButton! };
        Assert.Equal(hidden, arrows.Where(a => !a.Value.ActiveSelf).Select(a => a.Key));
        Assert.True(rig.AimError() < 1e-4f, "the camera re-aims");
    }

    /// <summary>
    /// The parent starts away from the origin, with a Z that no arrow changes, so the reset has to
    /// set the whole position and not just undo the counted steps. Fifty steps right and one left
    /// leave 49, one below the limit, which is enough to bring the arrow back.
    /// </summary>
    [Fact]
    public void OneStepBackFromTheLimitShowsTheArrowAgainAndResetGoesToTheOrigin()
    {
        using var rig = new ViewerRig();
        CharPos charPos = rig.Scene.CharPos;
        rig.Scene.CharParent.Transform.Position = new Vector3(0.2f, 0f, 0.3f);
        for (int i = 0; i < 50; i++) charPos.Right();
        charPos.Left();
        Assert.True(charPos.RightButton!.ActiveSelf);
        Assert.Equal(49, charPos.HorizontalSteps);
        for (int i = 0; i < 50; i++) charPos.Down();

        charPos.Reset();

        Assert.Equal(Vector3.Zero, rig.Scene.CharParent.Transform.Position);
        Assert.Equal((0, 0), (charPos.HorizontalSteps, charPos.VerticalSteps));
        Assert.All([charPos.UpButton!, charPos.DownButton!, charPos.LeftButton!, charPos.RightButton!], b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void TheScaleSliderShowsTheSpawnAreasScaleWhenShownAndScalesItUniformly()
    {
        using var rig = new ViewerRig();
        rig.Scene.CharParent.Transform.LocalScale = new Vector3(1.25f);
        rig.Click(rig.Scene.Home.Focus);
        Slider slider = rig.Scene.Placement.Object.GetComponentInChildren<CharScale>()!.Slider!;
        Assert.Equal(1.25f, slider.Value);
        // Showing the scale on the slider must not write a different one back to the spawn area.
        Assert.Equal(new Vector3(1.25f), rig.Scene.CharParent.Transform.LocalScale);
        slider.Value = 0.75f;
        Assert.Equal(new Vector3(0.75f), rig.Scene.CharParent.Transform.LocalScale);
    }

    [Fact]
    public void OpeningTheFocusPanelShowsTheTargetWithoutMovingItEvenWhereASliderCannotReach()
    {
        using var rig = new ViewerRig();
        Transform target = rig.Scene.CameraTarget;
        Vector3 start = target.Position;
        rig.Click(rig.Scene.Home.Focus);
        rig.Click(rig.Scene.Focus.Done);

        // Moved past the Y slider's range, in the very frame the panel opens.
        rig.Scene.CharParent.Transform.Position = new Vector3(0.1f, 2f, 0f);
        // The target is read after its parent has moved, so this is the place it must keep while
        // the panel opens.
        Vector3 moved = target.Position;
        Vector3 cameraAt = rig.CameraTransform.Position;
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Step();

        Assert.Equal(moved, target.Position);
        Assert.Equal(cameraAt, rig.CameraTransform.Position);
        CameraFocusHandler focus = rig.Scene.Focus.Object.GetComponent<CameraFocusHandler>()!;
        // The target is higher than the Y slider can go, so that slider stops at its end, 1, while
        // the target stays where it is.
        Assert.Equal((0.1f, 1f, 0f), (focus.XSlider!.Value, focus.YSlider!.Value, focus.ZSlider!.Value));

        focus.XSlider.Value = -0.3f;
        // Moving one slider writes all three values to the target, so Y now drops to the 1 its
        // slider shows.
        Assert.Equal(new Vector3(-0.3f, 1f, 0f), target.Position);
        focus.Reset();
        Assert.True(Vector3.Distance(start, target.Position) < 1e-5f);
        Assert.Equal((start.X, start.Y, start.Z), (focus.XSlider.Value, focus.YSlider.Value, focus.ZSlider.Value));
    }

    /// <summary>
    /// The target moves after the panel is told to open but before the frame runs. The sliders must
    /// therefore take their values during the frame; a copy made inside HandleCharPos would miss
    /// this move.
    /// </summary>
    [Fact]
    public void AMoveLaterInTheFrameThePanelOpensStillReachesTheSliders()
    {
        using var rig = new ViewerRig();
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Scene.CameraTarget.Position = new Vector3(0.2f, 0.3f, -0.4f);
        rig.Step();
        CameraFocusHandler focus = rig.Scene.Focus.Object.GetComponent<CameraFocusHandler>()!;
        Assert.Equal((0.2f, 0.3f, -0.4f), (focus.XSlider!.Value, focus.YSlider!.Value, focus.ZSlider!.Value));
    }
}
