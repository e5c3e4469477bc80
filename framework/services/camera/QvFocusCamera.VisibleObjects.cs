using Quorvel.Shapes;

namespace Quorvel.Services;

public sealed partial class QvFocusCamera
{
    private readonly List<SceneObject> _visibleObjects = new();
    private readonly CameraFrustumVolume _visibilityVolume = new();
    private Matrix4x4 _visibleObjectsViewProjection;

    /// <summary>
    /// Fills <paramref name="objects"/> (cleared first) with the objects the target camera sees. The set is
    /// cached and found again only after the scene or the view changed; between those it may still hold
    /// objects destroyed or deactivated since. Without a target camera the set is empty.
    /// </summary>
    public void GetVisibleObjects(List<SceneObject> objects)
    {
        objects.Clear();
        if (!IsAlive(_targetCamera)) return;
        // The lens (field of view, projection, clip planes, aspect) changes the view without moving the camera.
        Matrix4x4 viewProjection = _targetCamera!.ViewProjectionMatrix;
        if (TakeObjectVisibilityDirty() || viewProjection != _visibleObjectsViewProjection)
        {
            _visibleObjectsViewProjection = viewProjection;
            _visibilityVolume.BuildForCamera(_targetCamera);
            CameraUtil.GetVisibleObjects(_targetCamera, _visibilityVolume, _visibleObjects);
        }
        objects.AddRange(_visibleObjects);
    }
}
