using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Where the camera must stand to frame a box, and the point it then looks at.</summary>
public sealed class CameraFocusResult
{
    public CameraFocusResult(Vector3 cameraPosition, Vector3 focusPoint)
    {
        CameraPosition = cameraPosition;
        FocusPoint = focusPoint;
        FocusDistance = Vector3.Distance(cameraPosition, focusPoint);
    }

    public Vector3 CameraPosition { get; }
    public Vector3 FocusPoint { get; }
    public float FocusDistance { get; }
}
