using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>
/// A fresh engine with a camera at (0, 0, −10) looking along +Z on a 1000 × 1000 screen, every
/// framework service on a root of its own and the application frame driving them; one finger the
/// test places between frames.
/// </summary>
internal sealed class GizmoRig
{
    public const float ScreenSize = 1000f;
    public static readonly Vector2 ScreenCenter = new(ScreenSize / 2f, ScreenSize / 2f);

    private GizmoRig(Camera camera, FingerSource input, SceneObject services)
    {
        Camera = camera;
        Input = input;
        Services = services;
    }

    public Camera Camera { get; }
    public FingerSource Input { get; }
    public SceneObject Services { get; }
    public QvGizmosEngine Engine => QvGizmosEngine.Get!;
    public QuorvelApp App => QuorvelApp.Get!;

    /// <summary>Every service, unless <paramref name="leaveOut"/> says which one to leave out.</summary>
    public static GizmoRig Create(Type? leaveOut = null, bool withTargetCamera = true)
    {
        var input = new FingerSource();
        Platform.Engine.Reset(input);
        Screen.SetSize((int)ScreenSize, (int)ScreenSize);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        var services = new SceneObject("Services");
        services.AddComponent<TestFrameworkRoot>();
        Add<QvInputDevice>(services, leaveOut);
        if (leaveOut != typeof(QvFocusCamera)) services.AddComponent(new QvFocusCamera { TargetCamera = withTargetCamera ? camera : null });
        Add<QvScene>(services, leaveOut);
        Add<QvSceneGrid>(services, leaveOut);
        Add<QvUndoRedo>(services, leaveOut);
        Add<QvGizmosEngine>(services, leaveOut);
        services.AddComponent<QuorvelApp>();
        return new GizmoRig(camera, input, services);
    }

    private static void Add<T>(SceneObject services, Type? leaveOut) where T : Component, new()
    {
        if (leaveOut != typeof(T)) services.AddComponent<T>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Platform.Engine.Runner.Step(1f / 60f);
    }

    /// <summary>Puts the finger at a screen point, or lifts it with none, then runs a frame.</summary>
    public void StepWithFinger(Vector2? position)
    {
        Input.Finger = position;
        Step();
    }

    public Vector2 OnScreen(Vector3 world)
    {
        Vector3 screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A gizmo of the engine with a probe behaviour that builds its handles.</summary>
    public ProbeBehaviour AddProbeGizmo(Vector3 position, List<string>? log = null, Action<ProbeBehaviour>? setup = null)
    {
        Gizmo gizmo = Engine.CreateGizmo();
        gizmo.Transform.SetPosition3D(position);
        var probe = new ProbeBehaviour(log ?? new List<string>());
        setup?.Invoke(probe);
        gizmo.AddBehaviour(probe);
        return probe;
    }
}
