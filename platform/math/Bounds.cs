/*
 * Stores a box as centre and half-size and derives Size, Min and Max from them on demand. The Min
 * and Max setters and both Encapsulate overloads go through SetMinMax, which turns two corners
 * back into the stored form. Callers must keep extents non-negative, because the queries read Min
 * as the lower corner; a point on a face counts as inside.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>An axis-aligned box given by its centre and extents.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value * 0.5f; }
    public Vector3 Min { readonly get => Center - Extents; set => SetMinMax(value, Max); }
    public Vector3 Max { readonly get => Center + Extents; set => SetMinMax(Min, value); }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Corners 2 and 6 on an axis give extent 2 and centre 4. Passed swapped, they give a
        // negative extent, and Contains then rejects every point.
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>
    /// Grows the current box, so starting from the default value keeps the origin inside the
    /// result.
    /// </summary>
    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public void Encapsulate(Bounds b)
    {
        Encapsulate(b.Min);
        Encapsulate(b.Max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public readonly bool Intersects(Bounds b) =>
        Min.X <= b.Max.X && Max.X >= b.Min.X && Min.Y <= b.Max.Y && Max.Y >= b.Min.Y && Min.Z <= b.Max.Z && Max.Z >= b.Min.Z;

    /// <summary>Slab test: entry distance (0 when the origin is inside) of a ray against the box.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 min = Min, max = Max, o = ray.Origin, d = ray.Direction;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], lo = min[i], hi = max[i];
            // Written so that a NaN in the ray or the box misses instead of slipping past every comparison.
            if (MathF.Abs(di) < 1e-12f)
            {
                // Parallel to this slab the ray never crosses its faces, so the origin must
                // already lie between them.
                if (!(oi >= lo && oi <= hi)) { distance = 0f; return false; }
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            if (float.IsNaN(t1) || float.IsNaN(t2)) { distance = 0f; return false; }
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            // The ray is in the box only while inside the three slabs at once, so the latest entry
            // must not come after the earliest exit.
            if (tMin > tMax) { distance = 0f; return false; }
        }
        if (tMax < 0f) { distance = 0f; return false; }
        // From x = -5 along +X, a box spanning -1 to 1 gives entry 4 and exit 6, hence distance 4;
        // from x = 0 the entry is -1 and is reported as 0.
        distance = tMin > 0f ? tMin : 0f;
        return true;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public readonly bool Equals(Bounds o) => Center == o.Center && Extents == o.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Bounds(c:{Center}, e:{Extents})";
}
