/*
 * Drives the panel switcher in a whole viewer scene and checks which objects are active, whether
 * the main camera may move and where the sub camera looks. Split maps a panel name to its handler
 * and panel object, so that one test body serves four panels, while CancelOf and Swatch find the
 * buttons to click. State flattens what a panel may change into one string, compared before
 * opening, after a change and after Cancel. Screens are opened by calling the switcher or by
 * clicking through the rig, and rig.Step runs frames where a key or a pose has to take effect.
 * Every test builds its own rig, because AppState and RenderSettings are static.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The panel switcher's table in the viewer's scene: what each screen shows, freezes and aims, and what Escape does.</summary>
public class PanelSwitcherTests
{
    /// <summary>
    /// A name added here also needs an arm in Split, in CancelOf and in the switch of the Cancel
    /// test: their default arms take any unknown name for the backdrop.
    /// </summary>
    public static TheoryData<string> SplitPanels => new() { "characters", "poses", "light", "backdrop" };

    private static (Action<bool> Handle, SceneObject Panel) Split(ViewerScene.Parts scene, string name) => name switch
    {
        "characters" => (scene.Switcher.HandleChangeCharacter, scene.Characters.Object),
        "poses" => (scene.Switcher.HandleSelectPose, scene.Poses.Object),
        "light" => (scene.Switcher.HandleLight, scene.LightPanel.Object),
        _ => (scene.Switcher.HandleBackground, scene.Backdrop.Object),
    };

    [Theory]
    [MemberData(nameof(SplitPanels))]
    public void ASplitPanelSwapsTheMainViewForTheRigAimsTheSubCameraAtTheCharacterAndFreezesMotionUntilClosed(string name)
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        (Action<bool> handle, SceneObject panel) = Split(scene, name);
        // Character positioning is opened first because it shows the grid and the focus gizmo.
        // Without it, the later check that the split panel hides both would prove nothing.
        scene.Switcher.HandleCharPos(true);
        // The parent is moved off the origin and turned, so a sub camera placed at a fixed world
        // position would fail.
        scene.CharParent.Transform.Position = new Vector3(0.2f, 0f, 0.1f);
        scene.CharParent.Transform.Rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        Gizmo focusGizmo = scene.CameraHandler.FocusGizmo!.Gizmo;
        Assert.True(scene.Grid.Settings.IsVisible && focusGizmo.IsEnabled);

        handle(true);
        // One tuple holds main camera, normal panel, split rig and own panel, so a failure prints
        // all four states together.
        Assert.Equal((false, false, true, true), (scene.MainCamera.SceneObject.ActiveSelf, scene.Switcher.NormalPanel!.ActiveSelf, scene.Split.Rig.ActiveSelf, panel.ActiveSelf));
        Assert.True(scene.CameraHandler.PreventMainCameraMovement);
        Assert.False(scene.Grid.Settings.IsVisible || focusGizmo.IsEnabled);
        Assert.False(scene.Switcher.CharPosDoneButton!.ActiveSelf);
        // One unit in front of the character (turned to face +X) and 0.2 above its origin, looking back at that height.
        Transform sub = scene.Split.SubCamera.Transform;
        // A quarter turn about Y takes +Z to +X, so x is 0.2 + 1 = 1.2, y is 0 + 0.2 = 0.2 and z
        // stays 0.1.
        Approx.Equal(new Vector3(1.2f, 0.2f, 0.1f), sub.Position, 1e-5f);
        Approx.Equal(new Vector3(-1f, 0f, 0f), sub.Forward, 1e-5f);

        handle(false);
        Assert.Equal((true, true, false, false), (scene.MainCamera.SceneObject.ActiveSelf, scene.Switcher.NormalPanel.ActiveSelf, scene.Split.Rig.ActiveSelf, panel.ActiveSelf));
        Assert.False(scene.CameraHandler.PreventMainCameraMovement);
    }

    /// <summary>Everything a split panel may change, as one value to compare.</summary>
    private static string State(ViewerScene.Parts scene)
    {
        // The current clips of layer 0 name the pose. At least one clip must be playing there, or
        // clips[0] throws; a missing sky just prints as nothing.
        var clips = new List<AnimatorClipInfo>();
        AppState.CurrentAnimator!.GetCurrentClips(0, clips);
        Light light = scene.Light;
        return $"{AppState.CurrentCharacterIndex} {clips[0].Clip.Name} {light.Intensity} {light.Transform.EulerAngles} {light.ShadowStrength} {RenderSettings.SkyMaterial?.Name}";
    }

    [Theory]
    [MemberData(nameof(SplitPanels))]
    public void CancelPutsBackAllThePanelChangedHoweverThePanelWasOpened(string name)
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        // Single makes a missing or doubled pose name fail at the lookup. Each child of PoseParent
        // has to carry a SelectPoseButton, since its animname is read without a null check.
        SelectPoseButton Pose(string pose) => scene.PoseHandler.PoseParent!.Transform.Children.Select(c => c.SceneObject.GetComponent<SelectPoseButton>()!).Single(p => p.animname == pose);
        // A pose is chosen before the panel opens, so Cancel has to return to what was in use at
        // opening. The frame after it runs before State reads the playing clip.
        Pose("sitting").ChangePoseToThis();
        rig.Step();
        string before = State(scene);

        // Opened by the switcher alone, as Escape's way back or any other caller would.
        (Action<bool> handle, _) = Split(scene, name);
        // Calling the handler skips the home button, so whatever Cancel needs must be kept by the
        // opening itself and not by a button's click.
        handle(true);
        switch (name)
        {
            case "characters":
                // The tile is looked up by its CharacterIndex, which does not depend on its place
                // in the list.
                rig.Click(scene.Picker.Tiles.Single(t => t.CharacterIndex == 2).GetComponent<Button>()!);
                break;
            case "poses":
                rig.Click(Pose("lying").GetComponent<Button>()!);
                break;
            case "light":
                scene.LightHandler.LightSlider!.Value = 2.9f;
                scene.LightHandler.RotationSlider!.Value = -70f;
                break;
            default:
                rig.Click(Swatch(scene, 1));
                break;
        }
        // Guards the last assertion: if the click or slider had changed nothing, Cancel would seem
        // to work without doing anything.
        Assert.NotEqual(before, State(scene));
        rig.Click(CancelOf(scene, name));
        Assert.Equal(before, State(scene));
    }

    private static Button CancelOf(ViewerScene.Parts scene, string name) => (name switch
    {
        "characters" => scene.Characters,
        "poses" => scene.Poses,
        "light" => scene.LightPanel,
        _ => scene.Backdrop,
    }).Cancel!;

    [Fact]
    public void SettingsAndRatingCoverTheNormalPanelOverTheMainViewAndHiddenUiLeavesOneButton()
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        // All three screens keep the main camera on and the split rig off. Only the freeze
        // differs: settings and rating stop camera movement, while the hidden UI leaves it free.
        foreach ((Action<bool> handle, SceneObject panel, bool freezes) in new[]
        {
            ((Action<bool>)scene.Switcher.HandleSettings, scene.Settings.Object, true),
            (scene.Switcher.HandleRate, scene.Rate.Object, true),
            (scene.Switcher.HandleHideUI, scene.ShowUi.SceneObject, false),
        })
        {
            handle(true);
            Assert.Equal((true, false, false, true), (scene.MainCamera.SceneObject.ActiveSelf, scene.Switcher.NormalPanel!.ActiveSelf, scene.Split.Rig.ActiveSelf, panel.ActiveSelf));
            Assert.Equal(freezes, scene.CameraHandler.PreventMainCameraMovement);
            handle(false);
            Assert.Equal((true, false), (scene.Switcher.NormalPanel.ActiveSelf, panel.ActiveSelf));
            Assert.False(scene.CameraHandler.PreventMainCameraMovement);
        }
    }

    private static Button Swatch(ViewerScene.Parts scene, int index)
    {
        var swatches = new List<BackgroundChangeButton>();
        scene.Backdrop.Object.GetComponentsInChildren(swatches, includeInactive: true);
        // The index follows the order in which the search returns the buttons, and the backdrop
        // test relies on that being the order of SkyPresets.Names.
        return swatches[index].GetComponent<Button>()!;
    }

    [Fact]
    public void TheBackdropPanelsCancelRestoresTheSkyItsOpeningKeptAndDoneKeepsTheNewOne()
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        // The material itself is kept, since the checks compare by reference: an equal copy of the
        // sky would not pass.
        Material start = RenderSettings.SkyMaterial!;

        rig.Click(scene.Home.Backdrop);
        rig.Click(Swatch(scene, 0));
        Assert.Same(SkyPresets.Get(SkyPresets.Names[0]), RenderSettings.SkyMaterial);
        rig.Click(scene.Backdrop.Cancel!);
        Assert.Same(start, RenderSettings.SkyMaterial);

        // The second round starts from the restored sky and ends with Done, so it also shows that
        // an earlier Cancel does not undo a later choice.
        rig.Click(scene.Home.Backdrop);
        rig.Click(Swatch(scene, 2));
        rig.Click(scene.Backdrop.Done);
        Assert.Same(SkyPresets.Get(SkyPresets.Names[2]), RenderSettings.SkyMaterial);
        Assert.True(scene.MainCamera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EscapeLeavesEachScreenThenQuitsFromTheNormalOneAndWaitsWhileAPickIsOpen()
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        // The key is down for one frame and up for the next, so that each call is a fresh press
        // and not one long hold.
        void Escape()
        {
            rig.Pointer.Keys.Add(Key.Escape);
            rig.Step();
            rig.Pointer.Keys.Clear();
            rig.Step();
        }
        rig.Click(scene.Home.Light);
        scene.LightHandler.LightSlider!.Value = 0.3f;
        Escape();
        Assert.False(scene.LightPanel.Object.ActiveSelf);
        // Escape on the light panel acts like Cancel: the 0.3 set on the slider is dropped and the
        // intensity from before the opening returns.
        Assert.Equal(LightHandler.DefaultIntensity, scene.Light.Intensity);
        // Each screen is opened and left in turn. Escape must lead back to the normal panel with a
        // usable Focus button, and must not ask to quit on the way.
        foreach (Action open in new Action[] { () => scene.Switcher.HandleHideUI(true), () => scene.Switcher.HandleCharPos(true), () => scene.Switcher.HandleRate(true), () => scene.Switcher.HandleSettings(true) })
        {
            open();
            Escape();
            Assert.True(scene.Switcher.NormalPanel!.ActiveSelf);
            Assert.True(scene.Home.Focus.IsActiveAndEnabled);
            Assert.False(Application.QuitRequested);
        }

        // The pick stays open because no answer is queued yet, so this Escape must not reach the
        // quit.
        scene.CustomBg.SelectPhotoAndChangeBg();
        Escape();
        Assert.False(Application.QuitRequested);
        ((QueuedGalleryPicker)GalleryPicker.Source).Answers.Enqueue(null);
        // The null answer ends the pick without a photo. These frames let the viewer take it,
        // after which Escape on the normal screen quits.
        rig.Step(2);
        Escape();
        Assert.True(Application.QuitRequested);
    }
}
