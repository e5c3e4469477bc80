namespace Quorvel;

// The scene orientation gizmos and their cameras.
public sealed partial class QvGizmosEngine
{
    private readonly SceneGizmoLookAndFeel _sceneGizmoLookAndFeel = new();
    private readonly List<SceneGizmo> _sceneGizmos = new();
    private readonly List<QvSceneGizmoCamera> _sceneGizmoCameras = new();

    /// <summary>The look every scene gizmo shares.</summary>
    public SceneGizmoLookAndFeel SceneGizmoLookAndFeel => _sceneGizmoLookAndFeel;

    public int NumSceneGizmos => _sceneGizmos.Count;

    /// <summary>An orientation gizmo mirroring the camera; none for a camera that has one, and none without a camera.</summary>
    public SceneGizmo? CreateSceneGizmo(Camera? camera)
    {
        if (!EngineObject.IsAlive(camera))
        {
            Log.Warning("A scene gizmo was asked for without a camera: none is made.");
            return null;
        }
        if (GetSceneGizmoByCamera(camera!) is not null) return null;

        var sceneGizmo = new SceneGizmo();
        CreateGizmo().AddBehaviour(sceneGizmo);
        if (sceneGizmo.SceneGizmoCamera is { } gizmoCamera) gizmoCamera.SceneCamera = camera;
        sceneGizmo.SharedLookAndFeel = _sceneGizmoLookAndFeel;
        _sceneGizmos.Add(sceneGizmo);
        return sceneGizmo;
    }

    /// <summary>The own camera of a scene gizmo, on a new object under the engine's.</summary>
    public QvSceneGizmoCamera CreateSceneGizmoCamera(Camera? sceneCamera, SceneGizmoViewportUpdater viewportUpdater)
    {
        var holder = new SceneObject(nameof(QvSceneGizmoCamera), SceneObject.Scene);
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        var gizmoCamera = holder.AddComponent<QvSceneGizmoCamera>();
        gizmoCamera.ViewportUpdater = viewportUpdater;
        gizmoCamera.SceneCamera = sceneCamera;
        _sceneGizmoCameras.Add(gizmoCamera);
        // A render camera draws every gizmo but the scene gizmos: a gizmo camera must never be one.
        RemoveRenderCamera(gizmoCamera.Camera);
        return gizmoCamera;
    }

    /// <summary>The first scene gizmo mirroring the camera, or none.</summary>
    public SceneGizmo? GetSceneGizmoByCamera(Camera? camera)
    {
        if (camera is null) return null;
        foreach (SceneGizmo sceneGizmo in _sceneGizmos)
            if (sceneGizmo.SceneCamera == camera) return sceneGizmo;
        return null;
    }

    partial void FindSceneGizmoCamera(Camera camera, ref bool isSceneGizmoCamera)
    {
        foreach (QvSceneGizmoCamera gizmoCamera in _sceneGizmoCameras)
        {
            if (gizmoCamera.Camera != camera) continue;
            isSceneGizmoCamera = true;
            return;
        }
    }

    partial void UpdateSceneGizmoCameras()
    {
        for (int i = 0; i < _sceneGizmoCameras.Count; i++)
            if (!_sceneGizmoCameras[i].IsDestroyed) _sceneGizmoCameras[i].Update_SystemCall();
    }
}
