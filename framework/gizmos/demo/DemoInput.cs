using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>What the demo scripts read of the pointer: clicks that no gizmo takes, and the object under the pointer.</summary>
public static class DemoInput
{
    private static readonly List<RaycastHit> Hits = new();

    /// <summary>A left button press this frame while no gizmo is hovered: a press on a gizmo is a drag, not a pick.</summary>
    public static bool IsClick() => InputQuery.WasLeftButtonPressed() && QvGizmosEngine.Get?.HoveredGizmo is null;

    /// <summary>The object of the nearest collider under the pointer, seen by the focus camera's target camera; none over empty space.</summary>
    public static SceneObject? PickObject()
    {
        if (QvFocusCamera.Get?.TargetCamera is not { } camera) return null;
        Ray ray = camera.ScreenPointToRay(InputQuery.GetPointerPosition());
        int count = Engine.Physics.RaycastAll(ray, float.MaxValue, Hits);
        SceneObject? nearest = null;
        float nearestDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            if (Hits[i].Distance >= nearestDistance) continue;
            nearestDistance = Hits[i].Distance;
            nearest = Hits[i].Collider.SceneObject;
        }
        Hits.Clear();
        return nearest;
    }

    /// <summary>The first active object of that name, or none; a missing object is logged, as the script then does less.</summary>
    public static SceneObject? FindObject(string name, string script)
    {
        SceneObject? found = Engine.Scene.FindObject(name);
        if (found is null) Log.Warning($"{script}: the scene has no active object named '{name}'.");
        return found;
    }
}
