using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>
/// The own camera of a scene gizmo: it mirrors the scene camera's rotation and projection from a fixed
/// distance in front of the gizmo, draws no scene objects over what the scene camera drew, and sits in a
/// corner of the scene camera's view.
/// </summary>
public sealed class QvSceneGizmoCamera : Component
{
    private const float GizmoFieldOfView = 60f;
    private const float GizmoOrthographicSize = 5f;
    private const float DistanceBehindLookAt = 5f;

    private Camera? _camera;
    private Camera? _sceneCamera;
    private SceneGizmoViewportUpdater? _viewportUpdater;

    /// <summary>Made with its component and set up at once: a camera left at its defaults would draw the scene into the corner.</summary>
    public Camera Camera => _camera ??= CreateCamera();

    public Vector3 LookAtPoint { get; set; }

    /// <summary>The camera whose view this one mirrors; a null value or a missing own camera changes nothing.</summary>
    public Camera? SceneCamera
    {
        get => EngineObject.IsAlive(_sceneCamera) ? _sceneCamera : null;
        set
        {
            if (!EngineObject.IsAlive(value)) return;
            _sceneCamera = value;
            Camera.Depth = value!.Depth + 1f;
            Camera.Enabled = true;
        }
    }

    public SceneGizmoViewportUpdater? ViewportUpdater
    {
        get => _viewportUpdater;
        set
        {
            if (value is not null) _viewportUpdater = value;
        }
    }

    public Vector3 WorldPosition { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion WorldRotation { get => Transform.Rotation; set => Transform.Rotation = value; }
    public Vector3 Look => Transform.Forward;
    public Vector3 Right => Transform.Right;
    public Vector3 Up => Transform.Up;

    /// <summary>Follows the scene camera, then places the view. Without a scene camera its camera stays off.</summary>
    public void Update_SystemCall()
    {
        if (SceneCamera is not { } sceneCamera)
        {
            Camera.Enabled = false;
            return;
        }
        Transform.Rotation = sceneCamera.Transform.Rotation;
        Transform.Position = LookAtPoint - Transform.Forward * DistanceBehindLookAt;
        Camera.Orthographic = sceneCamera.Orthographic;
        Camera.FieldOfView = sceneCamera.FieldOfView;
        _viewportUpdater?.UpdateViewport(this);
    }

    protected override void OnCreate() => _ = Camera;

    private Camera CreateCamera()
    {
        var camera = new Camera
        {
            Enabled = false,
            CullingMask = 0,
            ClearMode = CameraClearMode.DepthOnly,
            FieldOfView = GizmoFieldOfView,
            OrthographicSize = GizmoOrthographicSize,
        };
        SceneObject.AddComponent(camera);
        QvCameraBackground.Get?.AddRenderIgnoreCamera(camera);
        QvSceneGrid.Get?.AddRenderIgnoreCamera(camera);
        return camera;
    }
}
