using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The settings panel over the middle of the screen: the language, the links and the version label.</summary>
public static class SettingsPanel
{
    public static readonly Vector2 Size = new(380f, 360f);

    public static PanelFrame Build(RectTransform screen, PanelSwitcher switcher)
    {
        RectTransform host = Centred("settings", screen, Size);
        PanelFrame frame = PanelFrame.Build("settings panel", host, "panel.settings", switcher, static s => s.HandleSettings(false));
        float step = Ui.RowHeight + Ui.Padding;

        RectTransform language = Ui.TopBand("language", frame.Body, 0f, Ui.RowHeight);
        Ui.Text(Ui.Cell("label", language, 0f, 0.34f), "button.language", alignment: TextAnchor.MiddleLeft);
        LanguageButton(Ui.Cell("english", language, 0.34f, 0.67f), Language.English);
        LanguageButton(Ui.Cell("japanese", language, 0.67f, 1f), Language.Japanese);

        RectTransform website = Ui.TopBand("website", frame.Body, step, Ui.RowHeight);
        var link = website.SceneObject.AddComponent(new OpenLink { Url = ViewerLinks.Website });
        Ui.Button(website, "link.website").Clicked.AddListener(link, static l => l.OpenWebUrl());
        RectTransform otherApp = Ui.TopBand("other app", frame.Body, step * 2f, Ui.RowHeight);
        var other = otherApp.SceneObject.AddComponent(new OpenOtherAppUrl());
        Ui.Button(otherApp, "link.other_app").Clicked.AddListener(other, static o => o.OpenUrl());

        RectTransform version = Ui.TopBand("version", frame.Body, step * 3f, Ui.RowHeight);
        Ui.PlainText(version);
        version.SceneObject.AddComponent<VersionShower>();
        return frame;
    }

    /// <summary>A rect of <paramref name="size"/> canvas units in the middle of <paramref name="parent"/>.</summary>
    public static RectTransform Centred(string name, RectTransform parent, Vector2 size) =>
        Ui.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), -size / 2f, size / 2f);

    /// <summary>A button that makes <paramref name="language"/> the kit's selected one, named in that language itself, so its reader finds it whatever is selected.</summary>
    private static void LanguageButton(RectTransform rect, Language language)
    {
        Button button = Ui.Button(rect, key: null);
        Ui.PlainText(Ui.Fill("text", rect, 2f)).Text = language.NativeName;
        var choice = rect.SceneObject.AddComponent(new LanguageChoice { Language = language });
        button.Clicked.AddListener(choice, static c => Localization.SelectedLanguage = c.Language!);
        CurrentOutline.Add(rect, choice);
    }
}
