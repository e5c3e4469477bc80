using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Tests.Scene;

/// <summary>
/// A fresh engine with a camera at (0, 0, −10) looking along +Z and the framework's services on a root
/// of their own, initialised and advanced by the application frame.
/// </summary>
internal sealed class SceneRig
{
    private SceneRig(Camera camera, SceneObject services)
    {
        Camera = camera;
        Services = services;
    }

    public Camera Camera { get; }
    public SceneObject Services { get; }
    public QvScene Scene => QvScene.Get!;
    public QvFocusCamera FocusCamera => QvFocusCamera.Get!;
    public QvSceneGrid Grid => QvSceneGrid.Get!;

    /// <summary>The scene is created with the given mode, before the application runs.</summary>
    public static SceneRig Create(ScenePhysicsMode mode = ScenePhysicsMode.Quorvel, ScriptedInputSource? input = null, bool withFocusCamera = true)
    {
        Engine.Reset(input);
        Screen.SetSize(1000, 1000);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        var services = new SceneObject("Services");
        services.AddComponent<TestFrameworkRoot>();
        services.AddComponent<QvInputDevice>();
        if (withFocusCamera) services.AddComponent(new QvFocusCamera { TargetCamera = camera });
        services.AddComponent<QvScene>().Settings.PhysicsMode = mode;
        services.AddComponent<QvSceneGrid>();
        services.AddComponent<QuorvelApp>();
        return new SceneRig(camera, services);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Runner.Step(1f / 60f);
    }

    /// <summary>A ray along +Z through (x, y), starting between the camera and the scene.</summary>
    public static Ray AlongZ(float x = 0f, float y = 0f) => new(new Vector3(x, y, -5f), Vector3.UnitZ);
}
