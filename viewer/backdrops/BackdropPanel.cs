/*
 * Fills the backdrop panel with a photo button above a scrolling grid of sky presets. Build wires
 * the buttons to components that change the backdrop at once, while BackgroundChange supplies the
 * state to go back to. Each swatch is drawn from its preset's colours and carries its own
 * BackgroundChangeButton, which both applies the sky and tells the outline whether it is the
 * current choice.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The backdrop panel: a swatch button for every sky preset and a button that picks a photo.</summary>
public static class BackdropPanel
{
    public static readonly Vector2 SwatchSize = new(132f, 72f);

    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, BackgroundChange backdrops, CustomBg customBg)
    {
        PanelFrame frame = PanelFrame.Build("backdrop panel", host, "panel.backdrop", switcher, static s => s.HandleBackground(false),
            new PanelChange(backdrops.SavePrevMat, backdrops.SetPrevMat));

        RectTransform photoRow = Ui.TopBand("photo", frame.Body, 0f, Ui.RowHeight);
        Ui.Button(photoRow, "button.choose_photo").Clicked.AddListener(customBg, static c => c.SelectPhotoAndChangeBg());
        CurrentOutline.Add(photoRow, customBg);

        // The top offset leaves room for the photo row plus one padding, so the list starts below
        // the button.
        RectTransform listRect = Ui.Rect("presets", frame.Body, Vector2.Zero, Vector2.One, new Vector2(Ui.Padding, 0f), new Vector2(-Ui.Padding, -(Ui.RowHeight + Ui.Padding)));
        RectTransform list = Ui.ScrollList(listRect, ScrollListLayout.Grid, SwatchSize, new Vector2(Ui.Padding));
        foreach (string name in SkyPresets.Names) AddSwatch(list, name);
        return frame;
    }

    /// <summary>A button showing the preset: its zenith over its horizon over its ground, with the preset's name.</summary>
    private static void AddSwatch(RectTransform list, string preset)
    {
        // Each name must have a look: a null here throws while the panel is being built.
        SkyLook look = SkyPresets.LookOf(preset)!.Value;
        RectTransform rect = Ui.Rect(preset, list, Vector2.Zero, Vector2.Zero);
        // The horizon is the button's own colour, visible between the ground's top at 0.3 and the
        // zenith's bottom at 0.62 of the height.
        var button = Ui.Button(rect, key: null, look.Horizon);
        Ui.Rect("zenith", rect, new Vector2(0f, 0.62f), Vector2.One).SceneObject.AddComponent(new Image { Color = look.Zenith });
        Ui.Rect("ground", rect, Vector2.Zero, new Vector2(1f, 0.3f)).SceneObject.AddComponent(new Image { Color = look.Ground });
        RectTransform caption = Ui.Rect("name", rect, Vector2.Zero, new Vector2(1f, 0.36f));
        caption.SceneObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.45f) });
        // The button has no key because its text goes in the caption; a preset called "Blue Noon"
        // would look up "backdrop.blue_noon".
        Ui.Text(Ui.Fill("text", caption), NameKey(preset), Ui.FontSize - 2);
        // The outline compares this material with the sky in effect, so it must equal the one set
        // when the preset is applied.
        var change = rect.SceneObject.AddComponent(new BackgroundChangeButton { ThisSkyBoxMat = SkyPresets.Get(preset) });
        button.Clicked.AddListener(change, static c => c.HandleBackgroundChange());
        CurrentOutline.Add(rect, change);
    }

    /// <summary>The string table's key of a preset's name.</summary>
    public static string NameKey(string preset) => "backdrop." + preset.ToLowerInvariant().Replace(' ', '_');
}
