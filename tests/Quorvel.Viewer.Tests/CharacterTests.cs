using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The character list, the picker's tiles and stars, the pose list and the pause button.</summary>
public class CharacterTests
{
    private static List<string> TileOrder(ViewerRig rig) =>
        rig.Scene.Picker.ScrollArea!.Transform.Children.Select(c => MannequinBody.All[c.SceneObject.GetComponent<ChangeCharacterButton>()!.CharacterIndex].Name).ToList();

    private static List<string> PoseRows(ViewerRig rig) =>
        rig.Scene.PoseHandler.PoseParent!.Transform.Children.Select(c => c.SceneObject.GetComponent<SelectPoseButton>()!.animname).ToList();

    [Fact]
    public void TilesComeAfterAFifthOfASecondOnePerCharacterInOrder()
    {
        using var rig = new ViewerRig();
        Assert.Equal(MannequinBody.All.Select(b => b.Name), TileOrder(rig));
        for (int i = 0; i < 4; i++)
            Assert.Same(rig.Scene.CharManager.CharList[i].Tumbnail, rig.Scene.Picker.Tiles[i].ThisImage!.Sprite);

        // Still inside the first fifth of a second after the start.
        Engine.Reset(rig.Pointer);
        StoredPreferences.Use(new JsonPreferenceStore(rig.PreferencesPath));
        ViewerScene.Parts scene = ViewerScene.Build();
        rig.Step(11);
        Assert.Empty(scene.Picker.Tiles);
        rig.Step(3);
        Assert.Equal(4, scene.Picker.Tiles.Count);
    }

    [Fact]
    public void SwitchingReplacesTheCharacterAndItsPoseButtonsAndIsStored()
    {
        using var rig = new ViewerRig();
        SceneObject old = AppState.CurrentCharacter!;
        List<Transform> oldRows = rig.Scene.PoseHandler.PoseParent!.Transform.Children.ToList();
        Assert.Equal(AppState.CurrentAnimator!.Clips.Select(c => c.Name), PoseRows(rig));

        rig.Click(rig.Scene.Home.Characters);
        rig.Click(TileButton(rig, 1));

        Assert.Equal(1, AppState.CurrentCharacterIndex);
        Assert.Equal("Woman", AppState.CurrentCharacter!.Name);
        Assert.Same(rig.Scene.CharParent.Transform, AppState.CurrentCharacter.Transform.Parent);
        Assert.Same(AppState.CurrentCharacter.GetComponent<Animator>(), AppState.CurrentAnimator);
        Assert.True(old.IsDestroyed);
        Assert.DoesNotContain(old.Transform, rig.Scene.CharParent.Transform.Children);
        Assert.All(oldRows, row => Assert.True(row.SceneObject.IsDestroyed));
        Assert.Equal(12, PoseRows(rig).Count);
        Assert.Equal("Woman", rig.Scene.Picker.CharNameText!.Text);
        Assert.Contains($"\"{PreferenceKeys.LastCharacter}\": 1", ViewerRig.Preferences(rig.PreferencesPath));
    }

    [Fact]
    public void PressingTheShownCharactersTileRespawnsNothingAndWritesNothing()
    {
        using var rig = new ViewerRig();
        SceneObject shown = AppState.CurrentCharacter!;
        File.Delete(rig.PreferencesPath);
        rig.Click(rig.Scene.Home.Characters);
        rig.Click(TileButton(rig, 0));
        Assert.Same(shown, AppState.CurrentCharacter);
        Assert.False(shown.IsDestroyed);
        Assert.False(File.Exists(rig.PreferencesPath));
    }

    [Fact]
    public void FavouritesAreStarredAndOnTopAndAnUnmarkedOneGoesToTheEnd()
    {
        using var rig = new ViewerRig();
        ChangeCharacter picker = rig.Scene.Picker;
        rig.Click(rig.Scene.Home.Characters);
        Assert.Equal(ChangeCharacter.NotFavouriteColor, picker.FavStarImage!.Color);
        rig.Click(TileButton(rig, 3));
        picker.HandleFav();
        Assert.Equal(ChangeCharacter.FavouriteColor, picker.FavStarImage.Color);
        rig.Click(TileButton(rig, 0));
        picker.HandleFav();
        Assert.Equal(["Man", "Heavy", "Woman", "Child"], TileOrder(rig));
        Assert.Contains("\"3,0\"", ViewerRig.Preferences(rig.PreferencesPath));

        rig.Restart();
        Assert.Equal(["Heavy", "Man"], TileOrder(rig).Take(2).Order(StringComparer.Ordinal));
        Assert.Equal([true, true, false, false], rig.Scene.Picker.ScrollArea!.Transform.Children.Select(c => c.SceneObject.GetComponent<ChangeCharacterButton>()!.StarImageObject!.ActiveSelf));

        rig.Scene.Picker.HandleFav();
        Assert.Equal("Man", TileOrder(rig).Last());
        Assert.Equal([3], AppState.FavouriteCharacters);
        Assert.False(rig.Scene.Picker.Tiles[0].StarImageObject!.ActiveSelf);
    }

    [Fact]
    public void TheNameFollowsTheSelectedLanguage()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Characters);
        Label name = rig.Scene.Picker.CharNameText!;
        Assert.Equal("Man", name.Text);
        Localization.SelectedLanguage = Language.Japanese;
        Assert.Equal("男性", name.Text);
        rig.Click(TileButton(rig, 2));
        Assert.Equal("子ども", name.Text);
        rig.Click(rig.Scene.Characters.Done);
        rig.Click(rig.Scene.Home.Poses);
        Label firstPose = rig.Scene.PoseHandler.PoseParent!.Transform.Children[0].SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Equal("立ち", firstPose.Text);
        Localization.SelectedLanguage = Language.English;
        Assert.Equal("Standing", firstPose.Text);
    }

    [Fact]
    public void EveryPoseHasItsTextInTheKit()
    {
        using LogCapture log = Log.Capture();
        foreach (AnimationClip clip in PoseClipLibrary.LoadBuiltIn())
            Assert.NotEqual(SelectPoseButton.PoseKeyPrefix + clip.Name, Localization.GetText(SelectPoseButton.PoseKeyPrefix + clip.Name));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void PauseStopsTimeAndShowsPlayAndAPosePressResumesAndPlaysIt()
    {
        using var rig = new ViewerRig();
        CharManager manager = rig.Scene.CharManager;
        Assert.Same(manager.StopSptite, manager.TimeScaleTrigger!.Sprite);
        rig.Click(rig.Scene.Home.Pause);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Same(manager.PlaySprite, manager.TimeScaleTrigger.Sprite);

        rig.Click(rig.Scene.Home.Poses);
        rig.Click(PoseButton(rig, "running"));
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Same(manager.StopSptite, manager.TimeScaleTrigger.Sprite);
        Assert.Equal("running", CurrentClip());
    }

    [Fact]
    public void CancelsPutBackThePoseAndTheCharacterOfWhenThePanelOpened()
    {
        using var rig = new ViewerRig();
        rig.Click(rig.Scene.Home.Poses);
        rig.Click(PoseButton(rig, "sitting"));
        rig.Click(rig.Scene.Poses.Done);
        rig.Click(rig.Scene.Home.Poses);
        rig.Click(PoseButton(rig, "lying"));
        Assert.Equal("lying", CurrentClip());
        rig.Click(rig.Scene.Poses.Cancel!);
        Assert.Equal("sitting", CurrentClip());
        Assert.False(rig.Scene.Poses.Object.ActiveSelf);

        rig.Click(rig.Scene.Home.Characters);
        rig.Click(TileButton(rig, 2));
        rig.Click(TileButton(rig, 3));
        SceneObject third = AppState.CurrentCharacter!;
        rig.Click(rig.Scene.Characters.Cancel!);
        Assert.Equal(0, AppState.CurrentCharacterIndex);
        Assert.Equal("Man", AppState.CurrentCharacter!.Name);
        Assert.True(third.IsDestroyed);
        Assert.Equal("sitting", CurrentClip());

        // Cancelling without a change respawns nothing.
        SceneObject shown = AppState.CurrentCharacter;
        rig.Click(rig.Scene.Home.Characters);
        rig.Click(rig.Scene.Characters.Cancel!);
        Assert.Same(shown, AppState.CurrentCharacter);
    }

    private static string CurrentClip()
    {
        var clips = new List<AnimatorClipInfo>();
        AppState.CurrentAnimator!.GetCurrentClips(0, clips);
        return clips[0].Clip.Name;
    }

    private static Button TileButton(ViewerRig rig, int index) =>
        rig.Scene.Picker.Tiles.Single(t => t.CharacterIndex == index).GetComponent<Button>()!;

    private static Button PoseButton(ViewerRig rig, string pose) =>
        rig.Scene.PoseHandler.PoseParent!.Transform.Children.Select(c => c.SceneObject).Single(o => o.GetComponent<SelectPoseButton>()!.animname == pose).GetComponent<Button>()!;
}
