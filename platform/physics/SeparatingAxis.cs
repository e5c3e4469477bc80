using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Separating-axis test of two convex point sets (boxes, triangles).</summary>
internal static class SeparatingAxis
{
    private const float DegenerateAxis = 1e-12f;

    /// <summary>
    /// True when no separating axis exists among the face normals of either set and the cross products
    /// of their edge directions. Touching sets overlap.
    /// </summary>
    public static bool Overlap(
        ReadOnlySpan<Vector3> pointsA, ReadOnlySpan<Vector3> facesA, ReadOnlySpan<Vector3> edgesA,
        ReadOnlySpan<Vector3> pointsB, ReadOnlySpan<Vector3> facesB, ReadOnlySpan<Vector3> edgesB)
    {
        foreach (var axis in facesA)
            if (Separates(pointsA, pointsB, axis)) return false;
        foreach (var axis in facesB)
            if (Separates(pointsA, pointsB, axis)) return false;
        foreach (var ea in edgesA)
            foreach (var eb in edgesB)
                if (Separates(pointsA, pointsB, Vector3.Cross(ea, eb))) return false;
        return true;
    }

    private static bool Separates(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, Vector3 axis)
    {
        // Parallel edges give no axis; the face normals cover that case.
        if (axis.LengthSquared() < DegenerateAxis) return false;
        Project(a, axis, out float minA, out float maxA);
        Project(b, axis, out float minB, out float maxB);
        float slack = 1e-5f * MathF.Max(1f, MathF.Max(MathF.Abs(maxA), MathF.Abs(maxB)));
        // Negated so that a NaN (a broken box) separates instead of overlapping everything.
        return !(maxA >= minB - slack && maxB >= minA - slack);
    }

    private static void Project(ReadOnlySpan<Vector3> points, Vector3 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector3.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
