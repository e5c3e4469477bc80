namespace Quorvel.Platform;

/// <summary>
/// The running engine: one scene, its physics, clocks, input and frame runner. Everything runs on one thread;
/// <see cref="Reset"/> starts a fresh run (tests call it before each case) with the headless platform
/// services: preferences in memory, a fresh temporary folder, and recording share, picker and URL services.
/// </summary>
public static class Engine
{
    // Every static state that must not outlive a run, reset in this order. A platform static adds its
    // reset here; code above the platform registers its own with AddResetAction.
    private static readonly List<Action> ResetActions =
    [
        () => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight),
        () => Application.IsPlaying = false,
        Application.ResetForNewRun,
        RenderPipelines.Reset,
        RenderSettings.Reset,
        SkyPresets.Reset,
        Shader.ClearRegistry,
        Resources.ClearProviders,
        Draw.Reset,
        Gui.Reset,
        EventSystem.Reset,
        () => Screen.SetSafeArea(null),
        ScreenNotice.Reset,
        AppFolders.UseFreshTemporary,
        () => StoredPreferences.Use(new MemoryPreferenceStore()),
        Localization.Reset,
        () => ShareRequest.Sheet = new RecordingShareSheet(),
        () => GalleryPicker.Source = new QueuedGalleryPicker(),
        () => UrlOpener.Launcher = new RecordingUrlLauncher(),
        WidgetPass.Reset,
    ];

    public static Scene Scene { get; private set; } = new();
    public static IPhysics Physics { get; private set; } = new ScenePhysics(Scene);
    public static Time Time { get; private set; } = new();
    public static InputState Input { get; private set; } = new(NullInputSource.Instance);
    public static FrameRunner Runner { get; private set; } = new(Time);

    public static void Reset(IInputSource? input = null)
    {
        Scene = new Scene();
        Physics = new ScenePhysics(Scene);
        Time = new Time();
        Input = new InputState(input ?? NullInputSource.Instance);
        Runner = new FrameRunner(Time);
        foreach (Action reset in ResetActions) reset();
    }

    /// <summary>
    /// Registers static state kept outside the platform (pools, caches, shared wrappers) to be reset with
    /// every run, after the platform's own.
    /// </summary>
    public static void AddResetAction(Action reset) => ResetActions.Add(reset);
}
