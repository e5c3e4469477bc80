using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Support;

/// <summary>Where on screen a gizmo's handle can be pressed: a point the pointer's ray hits it and every other handle it hits ranks below it.</summary>
internal static class HandleFinder
{
    private const float SearchStep = 3f, SearchReach = 320f;

    /// <summary>
    /// The first such point out from the gizmo's centre along <paramref name="worldDirection"/>, as seen
    /// through <paramref name="camera"/>. A drag from there then checks that the engine picked the handle.
    /// </summary>
    public static Vector2 Find(Camera camera, Gizmo gizmo, int handleId, Vector3 worldDirection)
    {
        Vector3 center = gizmo.Transform.Position3D;
        Vector2 from = camera.WorldToScreenPoint(center).XY();
        Vector2 direction = Vector2.Normalize(camera.WorldToScreenPoint(center + worldDirection * 0.5f).XY() - from);
        for (float reach = SearchStep; reach <= SearchReach; reach += SearchStep)
        {
            Vector2 at = from + direction * reach;
            if (Outranks(gizmo, handleId, gizmo.RaycastHandles(camera.ScreenPointToRay(at)))) return at;
        }
        throw new InvalidOperationException($"handle {handleId} is not first under the pointer anywhere along {worldDirection} from {from}");
    }

    private static bool Outranks(Gizmo gizmo, int handleId, List<GizmoHandleHoverData> hits)
    {
        if (!hits.Exists(h => h.HandleId == handleId)) return false;
        HoverPriority wanted = gizmo.GetHandle(handleId).HoverPriority3D;
        return hits.TrueForAll(h => h.HandleId == handleId ||
            (h.HandleDimension == GizmoDimension.Dim3D && wanted.CompareTo(gizmo.GetHandle(h.HandleId).HoverPriority3D) < 0));
    }
}
