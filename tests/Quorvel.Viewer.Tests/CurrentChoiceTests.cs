using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>Each list of choices outlines the one in effect, and only that one, however the choice changes.</summary>
public class CurrentChoiceTests
{
    private static string NameOf(ICurrentChoice? choice) => choice switch
    {
        ChangeCharacterButton tile => $"character {tile.CharacterIndex}",
        SelectPoseButton pose => pose.animname,
        BackgroundChangeButton swatch => swatch.ThisSkyBoxMat?.Name ?? "no sky",
        CustomBg => "photo",
        LanguageChoice language => language.Language!.Code,
        _ => "nothing",
    };

    /// <summary>The outlined elements of <paramref name="panel"/>'s list, by name.</summary>
    private static List<string> Outlined(ViewerRig rig, SceneObject panel)
    {
        rig.Step();
        var outlines = new List<CurrentOutline>();
        panel.GetComponentsInChildren(outlines);
        return outlines.Where(o => o.IsShown).Select(o => NameOf(o.Choice)).ToList();
    }

    private static T Element<T>(SceneObject panel, Func<T, bool> which) where T : Component
    {
        var elements = new List<T>();
        panel.GetComponentsInChildren(elements);
        return elements.Single(which);
    }

    [Fact]
    public void TheCharacterTileThePosePlayingTheBackdropAndTheLanguageAreOutlinedAloneAndFollowEachChange()
    {
        using var rig = new ViewerRig();
        ViewerScene.Parts scene = rig.Scene;
        PanelSwitcher switcher = scene.Switcher;

        switcher.HandleChangeCharacter(true);
        Assert.Equal(["character 0"], Outlined(rig, scene.Characters.Object));
        rig.Click(Element<ChangeCharacterButton>(scene.Characters.Object, t => t.CharacterIndex == 2).GetComponent<Button>()!);
        Assert.Equal(["character 2"], Outlined(rig, scene.Characters.Object));
        rig.Click(scene.Characters.Cancel!);
        switcher.HandleChangeCharacter(true);
        Assert.Equal(["character 0"], Outlined(rig, scene.Characters.Object));
        switcher.HandleChangeCharacter(false);

        switcher.HandleSelectPose(true);
        Assert.Equal(["standing"], Outlined(rig, scene.Poses.Object));
        rig.Click(Element<SelectPoseButton>(scene.Poses.Object, p => p.animname == "lying").GetComponent<Button>()!);
        Assert.Equal(["lying"], Outlined(rig, scene.Poses.Object));
        switcher.HandleSelectPose(false);

        switcher.HandleBackground(true);
        Assert.Equal([SkyPresets.Get(SkyPresets.StudioGrey)!.Name], Outlined(rig, scene.Backdrop.Object));
        rig.Click(Element<BackgroundChangeButton>(scene.Backdrop.Object, b => b.ThisSkyBoxMat == SkyPresets.Get(SkyPresets.Night)).GetComponent<Button>()!);
        Assert.Equal([SkyPresets.Get(SkyPresets.Night)!.Name], Outlined(rig, scene.Backdrop.Object));
        switcher.HandleCustomBg(true);
        Assert.Equal(["photo"], Outlined(rig, scene.Backdrop.Object));
        switcher.HandleBackground(false);

        switcher.HandleSettings(true);
        Assert.Equal(["en"], Outlined(rig, scene.Settings.Object));
        rig.Click(Element<LanguageChoice>(scene.Settings.Object, l => l.Language == Language.Japanese).GetComponent<Button>()!);
        Assert.Equal(["ja"], Outlined(rig, scene.Settings.Object));
    }

    [Fact]
    public void TheOutlineLooksTheSameInEveryListAndUnlikeTheFavouriteStar()
    {
        using var rig = new ViewerRig();
        var edges = new List<Image>();
        foreach (SceneObject panel in new[] { rig.Scene.Characters.Object, rig.Scene.Poses.Object, rig.Scene.Backdrop.Object, rig.Scene.Settings.Object })
        {
            var outlines = new List<CurrentOutline>();
            panel.GetComponentsInChildren(outlines, includeInactive: true);
            Assert.NotEmpty(outlines);
            foreach (CurrentOutline outline in outlines)
            {
                var own = new List<Image>();
                outline.Outline!.GetComponentsInChildren(own, includeInactive: true);
                Assert.Equal(4, own.Count);
                edges.AddRange(own);
            }
        }
        Assert.Single(edges.Select(e => (e.Color, e.GetComponent<RectTransform>()!.SizeDelta.X + e.GetComponent<RectTransform>()!.SizeDelta.Y)).Distinct());
        Assert.NotEqual(ChangeCharacter.FavouriteColor, edges[0].Color);
    }
}
