using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The two hover orderings: among one gizmo's handle hits, and among the gizmos' best hits. A lower
/// priority comes first. Every 2D hover point is the pointer itself, so 2D hits of equal priority are
/// left in list order; each winner is found in one pass that keeps the first best.
/// </summary>
internal static class HoverOrdering
{
    /// <summary>The handle hit that comes first; within one gizmo a 2D hit wins over a 3D one of equal generic priority.</summary>
    public static GizmoHandleHoverData? BestHandleHit(Gizmo gizmo, List<GizmoHandleHoverData> hits)
    {
        GizmoHandleHoverData? best = null;
        GizmoHandle? bestHandle = null;
        foreach (GizmoHandleHoverData hit in hits)
        {
            GizmoHandle handle = gizmo.GetHandle(hit.HandleId);
            if (best is not null && Compare(hit, handle, best, bestHandle!, prefer2D: true, default) >= 0) continue;
            best = hit;
            bestHandle = handle;
        }
        return best;
    }

    /// <summary>
    /// The gizmo hit that comes first. Hits of different dimension and equal generic priority go to the
    /// gizmo nearer the origin of the first hit's ray: between gizmos 2D is not preferred.
    /// </summary>
    public static GizmoHandleHoverData? BestGizmoHit(List<GizmoHandleHoverData> hits)
    {
        if (hits.Count == 0) return null;
        Vector3 referenceOrigin = hits[0].HoverRay.Origin;
        GizmoHandleHoverData best = hits[0];
        for (int i = 1; i < hits.Count; i++)
            if (Compare(hits[i], hits[i].Gizmo, best, best.Gizmo, prefer2D: false, referenceOrigin) < 0) best = hits[i];
        return best;
    }

    private static int Compare(GizmoHandleHoverData a, IHoverPriorities rankA, GizmoHandleHoverData b, IHoverPriorities rankB,
        bool prefer2D, Vector3 referenceOrigin)
    {
        if (a.HandleDimension != b.HandleDimension)
        {
            int generic = rankA.GenericHoverPriority.CompareTo(rankB.GenericHoverPriority);
            if (generic != 0) return generic;
            if (prefer2D) return a.HandleDimension == GizmoDimension.Dim2D ? -1 : 1;
            return Vector3.DistanceSquared(a.Gizmo.Transform.Position3D, referenceOrigin)
                .CompareTo(Vector3.DistanceSquared(b.Gizmo.Transform.Position3D, referenceOrigin));
        }
        if (a.HandleDimension == GizmoDimension.Dim2D) return rankA.HoverPriority2D.CompareTo(rankB.HoverPriority2D);
        int priority = rankA.HoverPriority3D.CompareTo(rankB.HoverPriority3D);
        return priority != 0 ? priority : a.HitEnter.CompareTo(b.HitEnter);
    }
}
