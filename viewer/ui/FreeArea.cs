using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The largest rect of a window that none of the taken rects overlaps. Its edges lie on the window's
/// or on taken rects' edges, so only those are tried: a few thousand steps for a screen's worth of
/// panels, and nothing allocated.
/// </summary>
public static class FreeArea
{
    public static Rect Largest(Rect window, ReadOnlySpan<Rect> taken)
    {
        Rect best = default;
        float bestArea = 0f;
        for (int b = -1; b < taken.Length; b++)
        {
            float bottom = b < 0 ? window.YMin : taken[b].YMax;
            if (bottom < window.YMin || bottom >= window.YMax) continue;
            for (int t = -1; t < taken.Length; t++)
            {
                float top = t < 0 ? window.YMax : taken[t].YMin;
                if (top <= bottom || top > window.YMax) continue;
                for (int l = -1; l < taken.Length; l++)
                {
                    float left = l < 0 ? window.XMin : taken[l].XMax;
                    if (left < window.XMin || left >= window.XMax) continue;
                    float right = RightEdge(window, taken, bottom, top, left);
                    float area = (right - left) * (top - bottom);
                    if (area <= bestArea) continue;
                    bestArea = area;
                    best = Rect.MinMax(left, bottom, right, top);
                }
            }
        }
        return best;
    }

    /// <summary>How far right a free band from <paramref name="left"/> reaches between the heights; <paramref name="left"/> itself when a rect covers it.</summary>
    private static float RightEdge(Rect window, ReadOnlySpan<Rect> taken, float bottom, float top, float left)
    {
        float right = window.XMax;
        foreach (Rect r in taken)
        {
            if (r.YMin >= top || r.YMax <= bottom || r.XMax <= left) continue;
            if (r.XMin <= left) return left;
            right = MathF.Min(right, r.XMin);
        }
        return right;
    }
}
