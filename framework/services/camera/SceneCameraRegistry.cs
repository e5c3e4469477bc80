using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// Cameras that join or leave the scene while it runs, so that services drawing per camera can follow.
/// The application frame listens for them; the framework itself registers none.
/// </summary>
public sealed class SceneCameraRegistry : StaticSingleton<SceneCameraRegistry>
{
    private readonly List<Camera> _cameras = new();

    public event CameraAddedHandler? CameraAdded;
    public event CameraRemovedHandler? CameraRemoved;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public void AddCameraAddedHandler(CameraAddedHandler handler) => CameraAdded += handler;

    public void AddCameraRemovedHandler(CameraRemovedHandler handler) => CameraRemoved += handler;

    /// <summary>Registers a camera and tells the listeners; a camera already registered, or none, changes nothing.</summary>
    public void AddCamera(Camera? camera)
    {
        if (camera is null || _cameras.Contains(camera)) return;
        _cameras.Add(camera);
        CameraAdded?.Invoke(camera);
    }

    /// <summary>Forgets a registered camera and tells the listeners; an unknown camera changes nothing.</summary>
    public void RemoveCamera(Camera? camera)
    {
        if (camera is null || !_cameras.Remove(camera)) return;
        CameraRemoved?.Invoke(camera);
    }
}
