using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The screen ring that turns about the view direction, drawn just outside a rotation mid cap's sphere.</summary>
internal static class CamLookRing
{
    /// <summary>A hidden ring that turns about the view direction; it works through its border alone.</summary>
    public static GizmoPlaneSlider2D Create(Gizmo gizmo)
    {
        var ring = new GizmoPlaneSlider2D(gizmo, GizmoHandleIds.CameraLookRotationRing);
        ring.SetDragChannel(GizmoDragChannel.Rotation);
        ring.SetVisible(false);
        return ring;
    }

    /// <summary>The ring becomes the outline, as the camera sees it, of a sphere the offset (times zoom) outside the mid cap's.</summary>
    public static void Refresh(GizmoPlaneSlider2D ring, GizmoCap3D midCap, float radiusOffset, Vector3 center, Camera camera)
    {
        float zoom = midCap.GetZoomFactor(camera);
        float radius = midCap.GetScaledSphereRadius(zoom) + zoom * radiusOffset;
        ring.SetPolygonFromWorldCircle(center, radius, RotationGizmo.NumCamLookRingPoints, camera);
    }
}
