namespace Quorvel;

// A scene gizmo's gizmo is hovered and drawn in its own camera only.
public sealed partial class Gizmo
{
    /// <summary>The attached scene orientation gizmo, or none.</summary>
    public SceneGizmo? SceneGizmo => GetFirstBehaviour<SceneGizmo>();

    /// <summary>The engine that owns this gizmo.</summary>
    public QvGizmosEngine Engine => _engine;

    partial void FindOwnFocusCamera(ref Camera? camera)
    {
        if (SceneGizmo?.SceneGizmoCamera is { } gizmoCamera) camera = gizmoCamera.Camera;
    }

    partial void CheckDrawsInSceneGizmoCameras(ref bool drawsInSceneGizmoCameras) =>
        drawsInSceneGizmoCameras = SceneGizmo is not null;
}
