using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The screen rotation pivot and the drag-scaled sizes that the 2D sliders share.</summary>
internal static class Slider2DDrag
{
    /// <summary>The world point under the screen point on the camera's near clip plane: a screen rotation's pivot.</summary>
    public static Vector3 PointOnNearPlane(Camera camera, Vector2 screenPoint) =>
        camera.ScreenToWorldPoint(new Vector3(screenPoint, camera.NearClipPlane));

    /// <summary>
    /// The on-screen length of <paramref name="factor"/> × the world axis from the origin, negative for a
    /// negative factor: how long a line of that axis is drawn while a scale drag runs.
    /// </summary>
    public static float ScaledScreenLength(Camera camera, Vector3 origin, Vector3 axis, float factor)
    {
        Vector2 a = camera.WorldToScreenPoint(origin).XY(), b = camera.WorldToScreenPoint(origin + axis * factor).XY();
        float length = Vector2.Distance(a, b);
        return factor < 0f ? -length : length;
    }
}
