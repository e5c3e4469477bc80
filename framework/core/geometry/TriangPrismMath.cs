namespace Quorvel.Core;

/// <summary>
/// A triangular prism standing on a triangle in the local XZ plane and rising along local +Y; its lower and
/// upper triangles may differ in size, so tapered prisms use the same geometry.
/// </summary>
public static class TriangPrismMath
{
    private const int CornerCount = 6;

    // Corner indices of the three side faces, each a quad tested as an open polygon.
    private static readonly int[][] SideFaces = [[0, 3, 5, 1], [0, 2, 4, 3], [1, 5, 4, 2]];

    // Local corners and the face being tested are refilled in place, so the ray test allocates nothing.
    [ThreadStatic] private static Vector3[]? _corners;
    [ThreadStatic] private static Vector3[]? _face;

    /// <summary>Lower base left, base right, apex; then upper base left, apex, base right.</summary>
    public static List<Vector3> GetCornerPoints(Vector3 center, float lowerWidth, float lowerDepth, float upperWidth, float upperDepth,
        float height, Quaternion rotation)
    {
        Span<Vector3> local = stackalloc Vector3[CornerCount];
        FillLocalCorners(local, lowerWidth, lowerDepth, upperWidth, upperDepth, height);
        Matrix4x4 m = Mat.TRS(center, rotation, Vector3.One);
        var corners = new List<Vector3>(CornerCount);
        foreach (Vector3 c in local) corners.Add(m.MultiplyPoint(c));
        return corners;
    }

    /// <summary>Nearest hit over the two triangles and the three side faces; any size exactly 0 is no prism.</summary>
    public static bool Raycast(Ray ray, out float distance, Vector3 center, float lowerWidth, float lowerDepth, float upperWidth, float upperDepth,
        float height, Quaternion rotation)
    {
        distance = 0f;
        if (lowerWidth == 0f || lowerDepth == 0f || upperWidth == 0f || upperDepth == 0f || height == 0f) return false;
        Ray local = RayUtil.RayToLocalSpace(ray, Mat.TRS(center, rotation, Vector3.One));
        float wB = MathF.Abs(lowerWidth), dB = MathF.Abs(lowerDepth), wT = MathF.Abs(upperWidth), dT = MathF.Abs(upperDepth);
        var box = new Vector3(MathF.Max(wB, wT), height, MathF.Max(dB, dT));
        if (!BoxMath.Raycast(local, new Vector3(0f, height * 0.5f, 0f), box, Quaternion.Identity, Vector3.Zero)) return false;

        Vector3[] c = _corners ??= new Vector3[CornerCount];
        FillLocalCorners(c, wB, dB, wT, dT, height);
        var nearest = new NearestHit();
        if (TriangleMath.Raycast(local, out float t, c[0], c[1], c[2], default)) nearest.Offer(t);
        if (TriangleMath.Raycast(local, out t, c[3], c[4], c[5], default)) nearest.Offer(t);
        Vector3[] face = _face ??= new Vector3[4];
        foreach (int[] side in SideFaces)
        {
            for (int i = 0; i < face.Length; i++) face[i] = c[side[i]];
            Vector3 normal = Vec.Normalize(Vector3.Cross(face[1] - face[0], face[3] - face[0]));
            if (PolygonMath.Raycast(local, out t, face, false, normal, 0f, 0f, 0f, 0f)) nearest.Offer(t);
        }
        return nearest.Report(out distance);
    }

    private static void FillLocalCorners(Span<Vector3> corners, float wB, float dB, float wT, float dT, float h)
    {
        corners[0] = new Vector3(-wB / 2f, 0f, -dB / 2f);
        corners[1] = new Vector3(wB / 2f, 0f, -dB / 2f);
        corners[2] = new Vector3(0f, 0f, dB / 2f);
        corners[3] = new Vector3(-wT / 2f, h, -dT / 2f);
        corners[4] = new Vector3(0f, h, dT / 2f);
        corners[5] = new Vector3(wT / 2f, h, -dT / 2f);
    }
}
