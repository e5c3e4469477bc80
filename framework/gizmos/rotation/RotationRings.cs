using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The rings about X, Y and Z that the rotation and universal gizmos turn with, indexed by axis.</summary>
internal static class RotationRings
{
    /// <summary>Rings X, Y and Z, added to the collection in that order. A ring works through its border alone: its area stays hidden.</summary>
    public static GizmoPlaneSlider3D[] Create(Gizmo gizmo, GizmoPlaneSlider3DCollection collection) =>
    [
        NewRing(gizmo, collection, GizmoHandleIds.XRotationSlider, Quat.AngleAxis(90f, Vector3.UnitY)),
        NewRing(gizmo, collection, GizmoHandleIds.YRotationSlider, Quat.AngleAxis(90f, Vector3.UnitX)),
        NewRing(gizmo, collection, GizmoHandleIds.ZRotationSlider, Quaternion.Identity),
    ];

    private static GizmoPlaneSlider3D NewRing(Gizmo gizmo, GizmoPlaneSlider3DCollection collection, int handleId, Quaternion localRotation)
    {
        var ring = new GizmoPlaneSlider3D(gizmo, handleId);
        ring.SetDragChannel(GizmoDragChannel.Rotation);
        ring.SetLocalRotation(localRotation);
        ring.SetVisible(false);
        collection.Add(ring);
        return ring;
    }
}
