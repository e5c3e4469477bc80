/*
 * Checks the words on the viewer's panels after a language is chosen. The tests build a ViewerRig,
 * set the static Localization.SelectedLanguage, open a panel through the scene's Switcher and step
 * a frame before reading the labels. The scene already exists when the language changes, so its
 * texts have to follow the change. The expected words are written out in the test rows and must be
 * edited together with the translations.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>What the viewer's buttons and prompts say, in both languages.</summary>
public class WordingTests
{
    /// <summary>The text shown on the widget named <paramref name="name"/> under <paramref name="panel"/>.</summary>
    private static string TextOn(PanelFrame panel, string name)
    {
        // The caption is a child of the widget, so a label is matched by its parent's name.
        // Inactive labels are searched as well, and Single fails the test when none or several
        // match.
        var labels = new List<Label>();
        panel.Object.GetComponentsInChildren(labels, includeInactive: true);
        return labels.Single(l => l.Transform.Parent?.SceneObject.Name == name).Text;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void TheLanguageButtonsNameEachLanguageInItselfWhateverIsSelected(string selected)
    {
        using var rig = new ViewerRig();
        Localization.SelectedLanguage = Localization.FindLanguage(selected)!;
        rig.Scene.Switcher.HandleSettings(true);
        rig.Step();
        Assert.Equal(("English", "日本語"), (TextOn(rig.Scene.Settings, "english"), TextOn(rig.Scene.Settings, "japanese")));
    }

    [Theory]
    [InlineData("en", "Re-centre", "Reset focus", "Reset place")]
    [InlineData("ja", "中央に戻す", "注視点を戻す", "位置を戻す")]
    public void FocusModesResetsEachSayWhatTheyPutBack(string language, string placement, string focus, string focusObject)
    {
        using var rig = new ViewerRig();
        Localization.SelectedLanguage = Localization.FindLanguage(language)!;
        rig.Scene.Switcher.HandleCharPos(true);
        rig.Step();
        // Both panels have a widget named "reset", so the panel passed in decides which one is
        // read.
        Assert.Equal((placement, focus, focusObject),
            (TextOn(rig.Scene.Placement, "reset"), TextOn(rig.Scene.Focus, "reset"), TextOn(rig.Scene.Focus, "reset position")));
    }

    [Theory]
    [InlineData("en", "website", "store")]
    [InlineData("ja", "ウェブサイト", "ストア")]
    public void TheRatingPromptSendsTheUserToTheWebPageItOpensNotToAStore(string language, string named, string notNamed)
    {
        using var rig = new ViewerRig();
        Localization.SelectedLanguage = Localization.FindLanguage(language)!;
        rig.Scene.Switcher.HandleRate(true);
        rig.Step();
        var labels = new List<Label>();
        rig.Scene.Rate.Object.GetComponentsInChildren(labels);
        // Here the label itself carries the name, unlike the captions that TextOn finds through
        // their parent.
        string message = labels.Single(l => l.Name == "message").Text;
        Assert.Contains(named, message, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(notNamed, message, StringComparison.OrdinalIgnoreCase);
    }
}
