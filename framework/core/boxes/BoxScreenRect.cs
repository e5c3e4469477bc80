namespace Quorvel.Core;

/// <summary>
/// Screen rectangle of a box's visible part. Corners behind the near plane project to meaningless
/// (mirrored) pixels, so the box is clipped first: corners in front count, and each edge that
/// crosses the near plane adds its crossing point.
/// </summary>
internal static class BoxScreenRect
{
    // The twelve edges over the corner order of the box geometry: front face, back face, then the
    // four edges joining them.
    private static readonly (int A, int B)[] Edges =
    [
        (0, 1), (1, 2), (2, 3), (3, 0),
        (4, 5), (5, 6), (6, 7), (7, 4),
        (0, 5), (1, 4), (2, 7), (3, 6),
    ];

    /// <summary>False, with a zero rectangle, when the whole box lies behind the near plane.</summary>
    public static bool TryGet(ReadOnlySpan<Vector3> corners, Camera camera, out Rect rect)
    {
        rect = default;
        float near = camera.NearClipPlane;
        Span<Vector3> screen = stackalloc Vector3[corners.Length];
        for (int k = 0; k < corners.Length; k++) screen[k] = camera.WorldToScreenPoint(corners[k]);

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        bool any = false;
        void Fold(Vector3 p)
        {
            min = Vector2.Min(min, p.XY());
            max = Vector2.Max(max, p.XY());
            any = true;
        }

        foreach (Vector3 s in screen)
            if (s.Z >= near) Fold(s);
        foreach ((int a, int b) in Edges)
        {
            float za = screen[a].Z, zb = screen[b].Z;
            if (za >= near == zb >= near) continue;
            // Depth is affine in world position, so the crossing lies at this fraction of the edge.
            float f = (near - za) / (zb - za);
            Fold(camera.WorldToScreenPoint(Vector3.Lerp(corners[a], corners[b], f)));
        }

        if (!any) return false;
        rect = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        return true;
    }
}
