using Quorvel.Core;

namespace Quorvel.Services;

public sealed partial class QvSceneGrid
{
    private static readonly QueryConfig SnapConfig = new(ObjectType.Mesh, Vector3.Zero);
    private static readonly SceneRayHit NoPick = new(null, null);

    private IInputDevice? _doubleTapDevice;

    /// <summary>Called once by the application frame at start: a double tap with the snap hotkey held snaps to the picked object's extremity.</summary>
    public void Initialize_SystemCall()
    {
        _doubleTapDevice?.DoubleTapped -= OnInputDeviceDoubleTap;
        _doubleTapDevice = QvInputDevice.Get?.Device;
        _doubleTapDevice?.DoubleTapped += OnInputDeviceDoubleTap;
    }

    /// <summary>Snaps whether or not the grid is visible, so a hidden grid can be placed before it is shown.</summary>
    public void OnInputDeviceDoubleTap(IInputDevice device, Vector2 position)
    {
        if (!_hotkeys.SnapToCursorPickPoint.IsActive(checkOverlaps: true)) return;
        SceneRayHit pick = PickObjectUnderPointer();
        if (pick.ObjectHit is { } hit) SnapHeightToObject(hit, GridSnapMode.ClosestExtremity);
    }

    /// <summary>
    /// The nearest mesh object under the device's pointer for the focus camera's target camera, with the
    /// grid hit; no pick without a pointer, a device, a target camera or a scene.
    /// </summary>
    public SceneRayHit PickObjectUnderPointer()
    {
        IInputDevice? device = QvInputDevice.Get?.Device;
        Camera? camera = QvFocusCamera.Get?.TargetCamera;
        QvScene? scene = QvScene.Get;
        if (device is null || !device.HasPointer() || !IsAlive(camera) || scene is null) return NoPick;
        var meshesOnly = new SceneRaycastFilter();
        meshesOnly.AllowedObjectTypes.Add(ObjectType.Mesh);
        return scene.Raycast(device.GetRay(camera!), SceneRaycastPrecision.BestFit, meshesOnly);
    }

    /// <summary>Moves the grid plane through the hit point, or through the extreme corner of the object's mesh box on the side that was hit.</summary>
    public void SnapHeightToObject(ObjectRayHit objectHit, GridSnapMode mode)
    {
        if (objectHit is null) return;
        Vector3 normal = Normal;
        Vector3 snapPoint = objectHit.HitPoint;
        if (mode == GridSnapMode.ClosestExtremity)
        {
            OrientedBox box = ObjectBounds.CalcWorldOBB(objectHit.HitObject, SnapConfig);
            if (!box.IsValid) return;
            var middle = new Plane(normal, box.Center);
            List<Vector3> corners = box.GetCornerPoints();
            int corner = middle.GetDistanceToPoint(objectHit.HitPoint) >= 0f
                ? PlaneUtil.FarthestInFrontIndex(middle, corners)
                : PlaneUtil.FarthestBehindIndex(middle, corners);
            snapPoint = corner < 0 ? box.Center : corners[corner];
        }
        _settings.YOffset = Vector3.Dot(normal, snapPoint);
    }

    /// <summary>A press that completes a double tap is left to the double-tap handler.</summary>
    private void SnapHeightOnPress()
    {
        IInputDevice? device = QvInputDevice.Get?.Device;
        if (device is null || device.WasDoubleTapped() || !device.WasButtonPressedInCurrentFrame(0)) return;
        if (!_hotkeys.SnapToCursorPickPoint.IsActive(checkOverlaps: true)) return;
        SceneRayHit pick = PickObjectUnderPointer();
        if (pick.ObjectHit is { } hit) SnapHeightToObject(hit, GridSnapMode.Exact);
    }
}
