/*
 * Builds the normal screen's two groups of controls and wires each to the object that acts on it:
 * the switcher opens panels, the photo handler takes the shot, the manager switches the time scale
 * and CharZoom follows the slider. Build also hands the focus button's object to the switcher, and
 * the pause icon with its two sprites to the manager, so those two depend on it having run. Column
 * and bar are laid out from the same constants, so that they do not overlap.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The normal screen's controls: a column of buttons down the right side (characters, poses, light,
/// backdrop, settings, focus mode, hide UI, photo; a split panel keeps what its Cancel returns to itself)
/// and a bar along the bottom with the pause button and the zoom slider.
/// </summary>
public static class HomeBar
{
    public const float Height = 48f;
    public const float ColumnWidth = 140f;

    public sealed record Parts(Button Characters, Button Poses, Button Light, Button Backdrop, Button Settings, Button Focus, Button HideUi, Button Photo,
        Button Pause, CharZoom Zoom);

    public static Parts Build(RectTransform normal, PanelSwitcher switcher, CharManager manager, ScreenShotHandler photo, Sprite play, Sprite stop)
    {
        // Anchored to the right edge and exactly ColumnWidth wide. Its bottom lies at two paddings
        // plus Height, one padding above the bar's top.
        RectTransform column = Ui.Rect("buttons", normal, new Vector2(1f, 0f), Vector2.One,
            new Vector2(-ColumnWidth - Ui.Padding, Ui.Padding * 2f + Height), new Vector2(-Ui.Padding, -Ui.Padding));
        int slot = 0;
        // Each call takes the next slot down, so the order of the calls is the order on screen:
        // characters gets slot 0 and photo slot 7, seven row-and-padding steps below the top.
        Button Row(string name, string key)
        {
            RectTransform rect = Ui.TopBand(name, column, slot++ * (Ui.RowHeight + Ui.Padding), Ui.RowHeight);
            // The negative left and positive right offsets widen the button by one padding beyond
            // its band on each side.
            return Ui.Button(Ui.Rect("button", rect, Vector2.Zero, Vector2.One, new Vector2(-Ui.Padding, 0f), new Vector2(Ui.Padding, 0f)), key);
        }
        Button characters = Row("characters", "button.characters");
        characters.Clicked.AddListener(switcher, static s => s.HandleChangeCharacter(true));
        Button poses = Row("poses", "button.poses");
        poses.Clicked.AddListener(switcher, static s => s.HandleSelectPose(true));
        Button light = Row("light", "button.light");
        light.Clicked.AddListener(switcher, static s => s.HandleLight(true));
        Button backdrop = Row("backdrop", "button.backdrop");
        backdrop.Clicked.AddListener(switcher, static s => s.HandleBackground(true));
        Button settings = Row("settings", "button.settings");
        settings.Clicked.AddListener(switcher, static s => s.HandleSettings(true));
        Button focus = Row("focus", "button.focus");
        focus.Clicked.AddListener(switcher, static s => s.HandleCharPos(true));
        switcher.CharPosStartButton = focus.SceneObject;
        Button hideUi = Row("hide ui", "button.hide_ui");
        hideUi.Clicked.AddListener(switcher, static s => s.HandleHideUI(true));
        Button shoot = Row("photo", "button.photo");
        shoot.Clicked.AddListener(photo, static p => p.HandlePhotoButton());

        // The right edge stops two paddings plus ColumnWidth short of the screen's, one padding
        // left of the column.
        RectTransform bar = Ui.Rect("home bar", normal, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(Ui.Padding, Ui.Padding), new Vector2(-Ui.Padding * 2f - ColumnWidth, Ui.Padding + Height));
        // As wide as the bar is high, which makes the button a 48 by 48 square.
        RectTransform pauseRect = Ui.Rect("pause", bar, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(Height, 0f));
        Button pause = Ui.Button(pauseRect, key: null);
        manager.PlaySprite = play;
        manager.StopSptite = stop;
        // The button has no text key; this image is its face and starts with the stop sprite.
        manager.TimeScaleTrigger = Ui.Fill("icon", pauseRect, 8f).SceneObject.AddComponent(new Image { Sprite = stop, Color = Ui.TextColor });
        pause.Clicked.AddListener(manager, static m => m.SwitchTimeScale());

        RectTransform zoomRow = Ui.Rect("zoom", bar, Vector2.Zero, Vector2.One, new Vector2(Height + Ui.Padding, 0f), Vector2.Zero);
        zoomRow.SceneObject.AddComponent(new Image { Color = Ui.PanelColor });
        Ui.Text(Ui.Rect("label", zoomRow, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(90f, 0f)), "slider.zoom");
        // Starts at 96, six units past the 90-wide label, and is 18 units high around the row's
        // middle.
        RectTransform track = Ui.Rect("slider", zoomRow, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(96f, -9f), new Vector2(-Ui.Padding * 2f, 9f));
        // The slider starts from the zoom held in AppState, and its listener is added only
        // afterwards, so building it does not call HandleZoom.
        Slider slider = Ui.Slider(track, CharZoom.SliderMin, CharZoom.SliderMax, AppState.Zoom);
        var zoom = track.SceneObject.AddComponent(new CharZoom());
        slider.ValueChanged.AddListener(zoom, static z => z.HandleZoom());
        return new Parts(characters, poses, light, backdrop, settings, focus, hideUi, shoot, pause, zoom);
    }
}
