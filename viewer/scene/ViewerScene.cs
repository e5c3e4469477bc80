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
    public static readonly Vector3 CameraStart = new(0f, 0.3f, -1f);
    public static readonly Color ClearColor = new(0.56f, 0.6f, 0.66f, 1f);
    public const float ReferenceHeight = 720f;
    public const float GridCellSize = 0.1f;

    /// <summary>Where the panels show on the main screen, as fractions of the screen: the left side, above the home bar.</summary>
    public static readonly Vector2 PanelAreaMax = new(0.36f, 1f);

    /// <summary>The parts tests and callers reach for.</summary>
    public sealed record Parts(
        Camera MainCamera, MainCameraHandler CameraHandler, Light Light, SceneObject CharParent, Transform CameraTarget, QvSceneGrid Grid,
        PanelTabs Tabs, PanelFrame Characters, PanelFrame Poses, PanelFrame LightPanel, PanelFrame Placement, PanelFrame Focus,
        HomeBar.Parts Home, CharManager CharManager, ChangeCharacter Picker, PoseHandler PoseHandler, LightHandler LightHandler, CharPos CharPos);

    public static Parts Build()
    {
        AppState.Initialize();
        var camera = new SceneObject("MainCamera").AddComponent(new Camera
        {
            FieldOfView = 40f, NearClipPlane = 0.01f, FarClipPlane = 50f, BackgroundColor = ClearColor,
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

        (RectTransform screen, RectTransform panelArea) = AddCanvas();
        Sprite star = Icons.Star(), play = Icons.Play(), pause = Icons.Pause();

        // The handlers that register themselves, and the light's, sit on an object active from the start.
        var handlers = new SceneObject("PoseViewer");
        var tabs = handlers.AddComponent<PanelTabs>();
        var poseHandler = new PoseHandler();
        var picker = new ChangeCharacter();
        var lightHandler = new LightHandler { WorldLight = light, LightTransform = light.Transform };
        var manager = new CharManager { CharParent = charParent.Transform };
        manager.CharList.AddRange(CharacterList.Build());
        var charPos = new CharPos { CharSpawnArea = charParent.Transform };

        PanelFrame characters = CharactersPanel.Build(panelArea, tabs, picker, manager, star);
        PanelFrame poses = PosesPanel.Build(panelArea, tabs, poseHandler, manager);
        PanelFrame lightPanel = LightPanel.Build(panelArea, tabs, lightHandler);
        PanelFrame placement = PlacementPanel.Build(panelArea, tabs, charPos, charParent.Transform);
        PanelFrame focus = FocusPanel.Build(panelArea, tabs, target.Transform, cameraHandler);
        HomeBar.Parts home = HomeBar.Build(screen, tabs, characters, poses, lightPanel, placement, focus, manager, picker, lightHandler, play, pause);
        cameraHandler.CharZoom = home.Zoom;

        handlers.AddComponent(poseHandler);
        handlers.AddComponent(manager);
        handlers.AddComponent(picker);
        handlers.AddComponent(lightHandler);
        handlers.AddComponent(charPos);
        handlers.AddComponent<QuitOnEscape>();
        return new Parts(camera, cameraHandler, light, charParent, target.Transform, grid, tabs, characters, poses, lightPanel, placement, focus,
            home, manager, picker, poseHandler, lightHandler, charPos);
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
        root.AddComponent<QuorvelApp>();
        return grid;
    }

    private static Light AddLight()
    {
        var light = new SceneObject("DirectionalLight").AddComponent(new Light { Intensity = LightHandler.DefaultIntensity, ShadowStrength = LightHandler.DefaultShadowStrength });
        light.Transform.EulerAngles = LightHandler.DefaultRotation;
        return light;
    }

    /// <summary>The overlay canvas, scaled with the window's height, its content inside the safe area; and the panels' area.</summary>
    private static (RectTransform Screen, RectTransform PanelArea) AddCanvas()
    {
        var canvas = new SceneObject("Canvas").AddComponent(new Canvas { Mode = CanvasMode.Overlay, ReferenceHeight = ReferenceHeight });
        RectTransform screen = Ui.Fill("SafeArea", canvas);
        screen.SceneObject.AddComponent<SafeAreaFitter>();
        RectTransform panelArea = Ui.Rect("Panels", screen, Vector2.Zero, PanelAreaMax,
            new Vector2(Ui.Padding, Ui.Padding * 2f + HomeBar.Height), new Vector2(0f, -Ui.Padding));
        return (screen, panelArea);
    }
}
