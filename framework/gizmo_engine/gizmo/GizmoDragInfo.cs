using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A gizmo's running drag: which handle, from where, on which channel, and the session's values.</summary>
public record struct GizmoDragInfo(
    bool IsDragged,
    int HandleId,
    Vector3 DragBeginPoint,
    GizmoDragChannel DragChannel,
    GizmoDimension HandleDimension,
    Vector3 TotalOffset,
    Quaternion TotalRotation,
    Vector3 TotalScale,
    Vector3 RelativeOffset,
    Quaternion RelativeRotation,
    Vector3 RelativeScale)
{
    /// <summary>No drag: no handle, zero offsets, identity rotations, unit scales.</summary>
    public static GizmoDragInfo Reset => new(false, GizmoHandleIds.None, Vector3.Zero, GizmoDragChannel.None, GizmoDimension.None,
        Vector3.Zero, Quaternion.Identity, Vector3.One, Vector3.Zero, Quaternion.Identity, Vector3.One);
}
