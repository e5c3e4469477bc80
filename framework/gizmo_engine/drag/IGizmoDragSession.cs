using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Turns pointer motion into drag values while a handle is dragged. The gizmo begins it on a press,
/// updates it in each frame the pointer moved, copies the six values after every good update and ends
/// it on release. A session may also move or turn its target transforms.
/// </summary>
public interface IGizmoDragSession
{
    bool IsActive { get; }

    GizmoDragChannel DragChannel { get; }

    /// <summary>Sum of the relative offsets since the drag began; zero at rest.</summary>
    Vector3 TotalDragOffset { get; }

    /// <summary>Rotation since the drag began; identity at rest.</summary>
    Quaternion TotalDragRotation { get; }

    /// <summary>Per-axis scale since the drag began; (1, 1, 1) at rest.</summary>
    Vector3 TotalDragScale { get; }

    /// <summary>The offset of the last good update; zero at rest.</summary>
    Vector3 RelativeDragOffset { get; }

    /// <summary>The rotation of the last good update; identity at rest.</summary>
    Quaternion RelativeDragRotation { get; }

    /// <summary>The scale of the last good update; (1, 1, 1) at rest.</summary>
    Vector3 RelativeDragScale { get; }

    bool ContainsTarget(GizmoTransform transform);

    /// <summary>Ignored while active or when already a target.</summary>
    void AddTarget(GizmoTransform transform);

    /// <summary>Ignored while active.</summary>
    void RemoveTarget(GizmoTransform transform);

    /// <summary>False when the session is already active or cannot follow the pointer; it then stays idle.</summary>
    bool Begin();

    /// <summary>False when idle or when the pointer cannot be followed this frame; the last values stay.</summary>
    bool Update();

    /// <summary>Puts the values at rest; ignored when idle.</summary>
    void End();
}
