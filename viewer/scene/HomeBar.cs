/*
 * Lays out the main screen's bottom bar from left to right and wires each control to its handler.
 * The five tab buttons open their panels through PanelTabs, and three of them also call a handler
 * that prepares the panel or records the state to return to. The pause button and zoom slider act
 * through CharManager and CharZoom. Build returns the controls so that the caller can connect them
 * further.
 */
namespace Quorvel.Viewer;

/// <summary>
/// The bar along the bottom of the main screen: a button per panel (each opening also keeps what a
/// cancel returns to), the pause button and the zoom slider.
/// </summary>
public static class HomeBar
{
    public const float Height = 48f;

    public sealed record Parts(Button Characters, Button Poses, Button Light, Button Placement, Button Focus, Button Pause, CharZoom Zoom);

    public static Parts Build(RectTransform screen, PanelTabs tabs, PanelFrame characters, PanelFrame poses, PanelFrame light, PanelFrame placement, PanelFrame focus,
        CharManager manager, ChangeCharacter picker, LightHandler lightHandler, Sprite play, Sprite stop)
    {
        RectTransform bar = Ui.BottomBand("home bar", screen, Height);
        // The share of the bar's width given to the five tabs; pause takes 0.62 to 0.68 and zoom
        // the rest.
        const float buttons = 0.62f;
        Button Tab(string name, string key, int slot, PanelFrame panel)
        {
            // Each tab is 0.62 / 5 = 0.124 of the bar wide, so slot 1 spans 0.124 to 0.248.
            var button = Ui.Button(Ui.Cell(name, bar, slot * buttons / 5f, (slot + 1) * buttons / 5f), key);
            button.Clicked.AddListener(tabs, t => t.Open(panel.Object));
            return button;
        }
        Button openCharacters = Tab("characters", "button.characters", 0, characters);
        openCharacters.Clicked.AddListener(manager, static m => m.SetPrevCharIndex());
        openCharacters.Clicked.AddListener(picker, static p => p.SwitchCharMeataUI());
        Button openPoses = Tab("poses", "button.poses", 1, poses);
        openPoses.Clicked.AddListener(manager, static m => m.SavePrevPose());
        Button openLight = Tab("light", "button.light", 2, light);
        openLight.Clicked.AddListener(lightHandler, static l => l.SavePrevLightSetting());
        Button openPlacement = Tab("placement", "button.position", 3, placement);
        // Placement and focus get no second listener, so opening them from here records nothing to
        // return to.
        Button openFocus = Tab("focus", "button.focus", 4, focus);

        RectTransform pauseRect = Ui.Cell("pause", bar, buttons, buttons + 0.06f);
        Button pause = Ui.Button(pauseRect, key: null);
        manager.PlaySprite = play;
        manager.StopSptite = stop;
        // The manager needs both sprites and this image to switch the icon, which starts as the
        // stop sprite.
        manager.TimeScaleTrigger = Ui.Fill("icon", pauseRect, 8f).SceneObject.AddComponent(new Image { Sprite = stop, Color = Ui.TextColor });
        pause.Clicked.AddListener(manager, static m => m.SwitchTimeScale());

        RectTransform zoomRow = Ui.Cell("zoom", bar, buttons + 0.06f, 1f);
        Ui.Text(Ui.Cell("label", zoomRow, 0f, 0.3f), "slider.zoom");
        // Both anchors sit at half height, so the offsets of -9 and 9 make a track 18 units high,
        // centred in the row.
        RectTransform track = Ui.Rect("slider", zoomRow, new Vector2(0.3f, 0.5f), new Vector2(1f, 0.5f), new Vector2(Ui.Padding / 2f, -9f), new Vector2(-6f, 9f));
        Slider slider = Ui.Slider(track, CharZoom.SliderMin, CharZoom.SliderMax, AppState.Zoom);
        var zoom = track.SceneObject.AddComponent(new CharZoom());
        // Added after the slider has its starting value from AppState.Zoom, so building the bar
        // does not run HandleZoom.
        slider.ValueChanged.AddListener(zoom, static z => z.HandleZoom());
        return new Parts(openCharacters, openPoses, openLight, openPlacement, openFocus, pause, zoom);
    }
}
