using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Viewer;

/// <summary>
/// Builds the pose viewer's scene: the framework's services once each, the event system, the light,
/// the character parent with the camera target, the main camera, the panels and the home bar.
/// </summary>
public static class ViewerScene
{
    /// <summary>The camera target's height over the character parent: the characters' chest.</summary>
    public const float TargetHeight = CharacterData.Height * 0.72f;
    /// <summary>The main camera's start: in front of the character, which faces the character parent's forward (world -Z).</summary>
    public static readonly Vector3 CameraStart = new(0f, 0.3f, -1.15f);
    public static readonly Color ClearColor = new(0.56f, 0.6f, 0.66f, 1f);
    public const float ReferenceHeight = 720f;
    public const float GridCellSize = 0.1f;

    /// <summary>Focus mode's panels' width in canvas units: the column down the left side in landscape, the placement panel's in portrait.</summary>
    public const float FocusModeWidth = 236f;

    /// <summary>The parts tests and callers reach for.</summary>
    public sealed record Parts(
        Camera MainCamera, MainCameraHandler CameraHandler, Light Light, SceneObject CharParent, Transform CameraTarget, QvSceneGrid Grid,
        PanelSwitcher Switcher, PanelFrame Characters, PanelFrame Poses, PanelFrame LightPanel, PanelFrame Backdrop, PanelFrame Settings,
        RatePanel.Parts Rate, Button ShowUi, PanelFrame Placement, PanelFrame Focus, SplitScreen.Parts Split, CustomBg CustomBg,
        HomeBar.Parts Home, CharManager CharManager, ChangeCharacter Picker, PoseHandler PoseHandler, LightHandler LightHandler, CharPos CharPos,
        ReviewRequestHandler Rating, ScreenShotHandler Photo, SceneObject UserInterface);

    public static Parts Build()
    {
        AppState.Initialize();
        RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.StudioGrey);
        var camera = new SceneObject("MainCamera").AddComponent(new Camera
        {
            FieldOfView = 40f, NearClipPlane = 0.01f, FarClipPlane = 50f, BackgroundColor = ClearColor, ClearMode = CameraClearMode.Sky,
        });
        camera.Transform.Position = CameraStart;
        // The services come first, so the gizmo engine has taken a press before the camera handler looks at it.
        QvSceneGrid grid = AddFramework(camera);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Light light = AddLight();

        var charParent = new SceneObject("CharParent");
        charParent.Transform.Rotation = Quat.AngleAxis(180f, Vector3.UnitY);
        var target = new SceneObject("CameraTarget");
        target.Transform.SetParent(charParent.Transform, keepWorldPose: false);
        target.Transform.LocalPosition = new Vector3(0f, TargetHeight, 0f);

        var cameraHandler = camera.SceneObject.AddComponent(new MainCameraHandler
        {
            MainCamera = camera, CameraTarget = target.Transform, CharParentObj = charParent, QvSceneGrid = grid,
        });

        (Canvas canvas, RectTransform screen) = AddCanvas();
        Sprite star = Icons.Star(), play = Icons.Play(), pause = Icons.Pause();
        SplitScreen.Parts split = SplitScreen.Build(ReferenceHeight);

        // The handlers that register themselves, and the light's, sit on an object active from the start,
        // outside the interface that a capture hides.
        var handlers = new SceneObject("PoseViewer");
        var switcher = new PanelSwitcher { MainCamera = camera.SceneObject, DualCamera = split.Rig };
        var poseHandler = new PoseHandler();
        var picker = new ChangeCharacter();
        var lightHandler = new LightHandler { WorldLight = light, LightTransform = light.Transform };
        var manager = new CharManager { CharParent = charParent.Transform };
        manager.CharList.AddRange(CharacterList.Build());
        var charPos = new CharPos { CharSpawnArea = charParent.Transform };
        var backdrops = new BackgroundChange();
        var customBg = new CustomBg();
        var photo = new ScreenShotHandler { UIObject = canvas.SceneObject };
        var rating = new ReviewRequestHandler();
        switcher.SubCameraFocus = new SubCameraFocus { SubCamera = split.SubCamera, CharParent = charParent.Transform };
        PhotoBackdrop.Add(camera, customBg, switcher);
        PhotoBackdrop.Add(split.SubCamera, customBg, switcher);

        PanelFrame characters = CharactersPanel.Build(split.PanelHost, switcher, picker, manager, star);
        PanelFrame poses = PosesPanel.Build(split.PanelHost, switcher, poseHandler, manager);
        PanelFrame lightPanel = LightPanel.Build(split.PanelHost, switcher, lightHandler);
        PanelFrame backdrop = BackdropPanel.Build(split.PanelHost, switcher, backdrops, customBg);

        RectTransform normal = Ui.Fill("NormalPanel", screen);
        HomeBar.Parts home = HomeBar.Build(normal, switcher, manager, photo, play, pause);
        cameraHandler.CharZoom = home.Zoom;
        var focusLayout = new OrientationLayout();
        (SceneObject focusMode, PanelFrame placement, PanelFrame focus) = AddFocusMode(normal, switcher, charPos, charParent.Transform, target.Transform, cameraHandler, focusLayout);
        focusMode.AddComponent(new FocusViewport { MainCamera = camera });
        PanelFrame settings = SettingsPanel.Build(screen, switcher);
        RatePanel.Parts rate = RatePanel.Build(screen, switcher, rating);
        Button showUi = HiddenUiPanel.Build(screen, switcher);

        switcher.NormalPanel = normal.SceneObject;
        switcher.ChangeCharacterPanel = characters.Object;
        switcher.CharacteMetaPanel = picker.FavStarImage!.Transform.Parent!.SceneObject;
        switcher.SelectPosePanel = poses.Object;
        switcher.LightPanel = lightPanel.Object;
        switcher.BackgroundPanel = backdrop.Object;
        switcher.SettingsPanel = settings.Object;
        switcher.RateReqestPanel = rate.Object;
        switcher.CharPosDoneButton = focusMode;

        handlers.AddComponent(switcher);
        handlers.AddComponent(poseHandler);
        handlers.AddComponent(manager);
        handlers.AddComponent(picker);
        handlers.AddComponent(lightHandler);
        handlers.AddComponent(charPos);
        handlers.AddComponent(backdrops);
        handlers.AddComponent(customBg);
        handlers.AddComponent(switcher.SubCameraFocus);
        handlers.AddComponent(new DualCameraAdjuster { SubCamera = split.SubCamera, SubDepthCamera = split.SubDepthCamera, SubUICamera = split.SubUICamera, CustomBg = customBg });
        handlers.AddComponent(focusLayout);
        handlers.AddComponent(photo);
        handlers.AddComponent(rating);
        handlers.AddComponent<QuitOnEscape>();
        return new Parts(camera, cameraHandler, light, charParent, target.Transform, grid, switcher, characters, poses, lightPanel, backdrop, settings,
            rate, showUi, placement, focus, split, customBg, home, manager, picker, poseHandler, lightHandler, charPos, rating, photo, canvas.SceneObject);
    }

    /// <summary>
    /// Focus mode's controls, shown in place of its start button, whose Done ends the mode: in landscape the
    /// placement panel over the camera focus panel down the left side; in portrait, where that would cover
    /// the character, the placement panel in the top left corner and the focus panel low across the window,
    /// and the view drawn in the part they leave (<see cref="FocusViewport"/>).
    /// </summary>
    private static (SceneObject Group, PanelFrame Placement, PanelFrame Focus) AddFocusMode(RectTransform normal, PanelSwitcher switcher, CharPos charPos,
        Transform charParent, Transform target, MainCameraHandler cameraHandler, OrientationLayout layout)
    {
        float bottom = Ui.Padding * 2f + HomeBar.Height;
        RectTransform group = Ui.Rect("CharPosDone", normal, Vector2.Zero, new Vector2(0f, 1f),
            new Vector2(Ui.Padding, bottom), new Vector2(Ui.Padding + FocusModeWidth, -Ui.Padding));
        // The placement panel needs about 240 canvas units, the focus panel, with the mode's Done, 350.
        const float split = 0.545f;
        RectTransform upper = Ui.Rect("placement", group, new Vector2(0f, split), Vector2.One, new Vector2(0f, Ui.Padding / 2f), Vector2.Zero);
        RectTransform lower = Ui.Rect("focus", group, Vector2.Zero, new Vector2(1f, split), Vector2.Zero, new Vector2(0f, -Ui.Padding / 2f));
        layout.Add(group, new RectPlacement(Vector2.Zero, Vector2.One, new Vector2(Ui.Padding, bottom), new Vector2(-Ui.Padding, -Ui.Padding)));
        layout.Add(upper, new RectPlacement(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -PlacementPanel.Height), new Vector2(FocusModeWidth, 0f)));
        layout.Add(lower, new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, FocusPanel.PortraitHeight)));
        PanelFrame focus = FocusPanel.Build(lower, switcher, target, cameraHandler, layout);
        PanelFrame placement = PlacementPanel.Build(upper, focus.Done, charPos, charParent);
        placement.Object.SetActive(true);
        focus.Object.SetActive(true);
        group.SceneObject.SetActive(false);
        return (group.SceneObject, placement, focus);
    }

    /// <summary>The services, each placed once. The focus camera only lends the gizmo engine its camera: the camera handler alone moves it.</summary>
    private static QvSceneGrid AddFramework(Camera camera)
    {
        var root = new SceneObject("Quorvel");
        root.AddComponent<QvInputDevice>();
        var focusCamera = new QvFocusCamera { TargetCamera = camera };
        focusCamera.Settings.CanProcessInput = false;
        root.AddComponent(focusCamera);
        root.AddComponent<QvScene>();
        var grid = new QvSceneGrid();
        grid.Settings.IsVisible = false;
        grid.Settings.CellSizeX = grid.Settings.CellSizeZ = GridCellSize;
        root.AddComponent(grid);
        root.AddComponent<QvUndoRedo>();
        root.AddComponent<QvGizmosEngine>();
        var app = root.AddComponent<QuorvelApp>();
        // No screen of the viewer shows the orientation gizmo the frame makes for the main camera: it would
        // turn the view behind the camera handler's back and show in captures.
        app.Initialized += () => SwitchOffOrientationGizmo(camera);
        return grid;
    }

    private static void SwitchOffOrientationGizmo(Camera camera)
    {
        if (QvGizmosEngine.Get?.GetSceneGizmoByCamera(camera) is not { } sceneGizmo) return;
        sceneGizmo.OwnerGizmo.SetEnabled(false);
        if (sceneGizmo.SceneGizmoCamera is { } gizmoCamera) gizmoCamera.Camera.Enabled = false;
    }

    private static Light AddLight()
    {
        var light = new SceneObject("DirectionalLight").AddComponent(new Light { Intensity = LightHandler.DefaultIntensity, ShadowStrength = LightHandler.DefaultShadowStrength });
        light.Transform.EulerAngles = LightHandler.DefaultRotation;
        return light;
    }

    /// <summary>The overlay canvas, scaled with the window's height, its content inside the safe area.</summary>
    private static (Canvas Canvas, RectTransform Screen) AddCanvas()
    {
        var canvas = new SceneObject("Canvas").AddComponent(new Canvas { Mode = CanvasMode.Overlay, ReferenceHeight = ReferenceHeight });
        RectTransform screen = Ui.Fill("SafeArea", canvas);
        screen.SceneObject.AddComponent<SafeAreaFitter>();
        return (canvas, screen);
    }
}
