using System.Runtime.CompilerServices;
using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>
/// The scene orientation gizmos of an engine, their cameras and their shared look. It answers the
/// engine's camera rules: a scene gizmo is hovered, dragged and drawn in its own camera only.
/// </summary>
internal sealed class SceneGizmoKindState : IGizmoCameraRules
{
    public SceneGizmoLookAndFeel LookAndFeel { get; } = new();
    public List<SceneGizmo> Gizmos { get; } = new();
    public List<QvSceneGizmoCamera> Cameras { get; } = new();

    // The engine asks these rules before any scene gizmo exists (its start gizmo), and the engine layer
    // cannot name this kind: make them known when the framework loads. It only sets one delegate.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void AnswerCameraRules() => GizmoKindStates.CameraRulesKind = static states => states.Get<SceneGizmoKindState>();

    public bool IsGizmoCamera(Camera camera)
    {
        foreach (QvSceneGizmoCamera gizmoCamera in Cameras)
            if (gizmoCamera.Camera == camera) return true;
        return false;
    }

    public Camera? GetOwnCamera(Gizmo gizmo) => gizmo.SceneGizmo?.SceneGizmoCamera?.Camera;

    public bool DrawsInGizmoCameras(Gizmo gizmo) => gizmo.SceneGizmo is not null;

    public void UpdateGizmoCameras()
    {
        for (int i = 0; i < Cameras.Count; i++)
            if (!Cameras[i].IsDestroyed) Cameras[i].Update_SystemCall();
    }

    public void CreateStartGizmo(QvGizmosEngine engine, Camera camera) => engine.CreateSceneGizmo(camera);
}
