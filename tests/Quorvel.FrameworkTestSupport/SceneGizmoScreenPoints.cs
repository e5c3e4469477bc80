using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Tests.Gizmos.Scene;

/// <summary>Where a finger presses the scene gizmo's caps.</summary>
public static class SceneGizmoScreenPoints
{
    /// <summary>A third of the way up the cone of the axis handle (+X, +Y, +Z, −X, −Y, −Z for 0 to 5), in the gizmo's camera.</summary>
    public static Vector2 OnCone(SceneGizmo sceneGizmo, int index)
    {
        SceneGizmoAxisHandle handle = sceneGizmo.GetAxisHandle(index)!;
        Camera camera = sceneGizmo.SceneGizmoCamera!.Camera;
        float height = handle.Cap.GetScaledConeHeight(handle.Cap.GetZoomFactor(camera));
        Vector3 screen = camera.WorldToScreenPoint(handle.Cap.GetPosition() + handle.AxisDirection * (height / 3f));
        return new Vector2(screen.X, screen.Y);
    }
}
