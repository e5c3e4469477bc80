namespace Quorvel.Platform;

/// <summary>
/// The running engine: one scene, its physics, clocks, input and frame runner. Everything runs on one thread;
/// <see cref="Reset"/> starts a fresh run (tests call it before each case).
/// </summary>
public static class Engine
{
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
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        Application.IsPlaying = false;
        Application.ResetForNewRun();
        RenderPipelines.Reset();
        RenderSettings.Reset();
        SkyPresets.Reset();
        Shader.ClearRegistry();
        Draw.Reset();
        Gui.Reset();
    }
}
