using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Framing: where a camera must stand, along its current look axis, to fit a box in its view.</summary>
public static class CameraFocusCalculator
{
    /// <summary>
    /// The distance at which the box's diagonal fills the view height, plus the settings' extra
    /// distance, and never nearer than the near clip plane.
    /// </summary>
    public static CameraFocusResult CalcFocusData(Camera camera, AxisAlignedBox box, CameraFocusSettings settings)
    {
        float distance = CameraUtil.DistanceForFrustumHeight(camera, box.Size.Length()) + settings.FocusDistanceAdd;
        if (camera.NearClipPlane > distance) distance = camera.NearClipPlane;
        return new CameraFocusResult(box.Center - camera.Transform.Forward * distance, box.Center);
    }
}
