/*
 * Tests a flat quad, the local rectangle's corners transformed to world space and projected on XY,
 * against rays and axis-aligned rectangles. Both queries start from GetWorldCorners, whose order
 * around the outline the edge loops rely on. Intersect finds where the ray meets the object's
 * depth, checks that point with Contains and picks a normal; OverlapsRect looks for a separating
 * axis and ignores depth.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Offset"/> in the object's local XY plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Intersect(Ray ray, out float distance, out Vector2 point, out Vector2 normal)
    {
        distance = 0f;
        point = normal = Vector2.Zero;
        float depth = Transform.Position.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-12f) return false;
        // The ray direction is unit length, so t is a distance: from z = -10 along +Z to depth 0
        // it is 10. The near-parallel case has to be rejected first, as it would divide by almost
        // zero.
        float t = (depth - ray.Origin.Z) / ray.Direction.Z;
        if (t < 0f) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        GetWorldCorners(corners);
        Vector2 p = ray.GetPoint(t).XY();
        if (!Contains(corners, p)) return false;
        distance = t;
        point = p;
        normal = NearestEdgeNormal(corners, p);
        return true;
    }

    internal override bool OverlapsRect(Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetWorldCorners(corners);
        ReadOnlySpan<Vector2> rect = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        // The projected rectangle is a parallelogram, so two adjacent edges supply its normals;
        // the unit axes are those of the other rectangle.
        ReadOnlySpan<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Perpendicular(corners[1] - corners[0]), Perpendicular(corners[3] - corners[0])];
        // A collapsed edge yields an axis without a usable direction, so it is skipped.
        foreach (var axis in axes)
            if (axis.LengthSquared() > 1e-12f && Separates(corners, rect, axis)) return false;
        return true;
    }

    private void GetWorldCorners(Span<Vector2> corners)
    {
        Vector2 half = Vector2.Abs(Size) * 0.5f;
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(Offset - half, 0f), m).XY();
        corners[1] = Vector3.Transform(new Vector3(Offset + new Vector2(half.X, -half.Y), 0f), m).XY();
        corners[2] = Vector3.Transform(new Vector3(Offset + half, 0f), m).XY();
        corners[3] = Vector3.Transform(new Vector3(Offset + new Vector2(-half.X, half.Y), 0f), m).XY();
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Inside or on the border of the convex quad, whichever way it is wound.</summary>
    private static bool Contains(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        bool anyPositive = false, anyNegative = false;
        for (int i = 0; i < 4; i++)
        {
            // The sign tells which side of the edge p lies on, and mixed signs mean outside.
            // Either single sign is accepted because a mirroring scale reverses the winding.
            float side = Cross(quad[(i + 1) % 4] - quad[i], p - quad[i]);
            anyPositive |= side > 1e-9f;
            anyNegative |= side < -1e-9f;
        }
        return !(anyPositive && anyNegative);
    }

    private static Vector2 NearestEdgeNormal(ReadOnlySpan<Vector2> quad, Vector2 p)
    {
        Vector2 centre = (quad[0] + quad[1] + quad[2] + quad[3]) * 0.25f;
        float best = float.PositiveInfinity;
        Vector2 normal = Vector2.Zero;
        for (int i = 0; i < 4; i++)
        {
            Vector2 a = quad[i], edge = quad[(i + 1) % 4] - a;
            Vector2 n = Vec.Normalize(Perpendicular(edge));
            if (n == Vector2.Zero) continue;
            // Turning the normal away from the centre makes it point outward for either winding.
            if (Vector2.Dot(n, a - centre) < 0f) n = -n;
            // In a quad 4 wide and 2 high centred on the origin, p = (1.5, 0) is 0.5 from the
            // right edge and 1 from the top, so the normal is (1, 0).
            float d = MathF.Abs(Vector2.Dot(p - a, n));
            if (d < best)
            {
                best = d;
                normal = n;
            }
        }
        return normal;
    }

    private static bool Separates(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, Vector2 axis)
    {
        float minA = float.PositiveInfinity, maxA = float.NegativeInfinity, minB = float.PositiveInfinity, maxB = float.NegativeInfinity;
        foreach (var p in a) { float d = Vector2.Dot(p, axis); minA = MathF.Min(minA, d); maxA = MathF.Max(maxA, d); }
        foreach (var p in b) { float d = Vector2.Dot(p, axis); minB = MathF.Min(minB, d); maxB = MathF.Max(maxB, d); }
        // Spans that just touch, such as 0 to 1 and 1 to 2, do not separate, so contact counts as
        // overlap.
        return maxA < minB || maxB < minA;
    }
}
