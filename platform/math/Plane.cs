using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A plane n·x + d = 0 with a unit normal (the zero plane stands for none).</summary>
public struct Plane
{
    /// <summary>The engine's approximate-equality floor used for the parallel test.</summary>
    public const float ParallelEpsilon = 1.1e-44f;

    public Vector3 Normal;
    public float Distance;

    public Plane(Vector3 normal, float distance)
    {
        Normal = Vec.Normalize(normal);
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = Vec.Normalize(normal);
        Distance = -Vector3.Dot(Normal, point);
    }

    /// <summary>Plane through three points (clockwise seen from the normal side); collinear points give the zero plane.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        Normal = Vec.Normalize(Vector3.Cross(b - a, c - a));
        Distance = -Vector3.Dot(Normal, a);
    }

    public readonly float GetDistanceToPoint(Vector3 p) => Vector3.Dot(Normal, p) + Distance;

    public readonly bool GetSide(Vector3 p) => GetDistanceToPoint(p) > 0f;

    public readonly Vector3 ClosestPointOnPlane(Vector3 p) => p - Normal * GetDistanceToPoint(p);

    /// <summary>Misses with t = 0 when parallel; otherwise reports t and hits only when t &gt; 0.</summary>
    public readonly bool Raycast(Ray ray, out float t)
    {
        float k = Vector3.Dot(Normal, ray.Direction);
        if (MathF.Abs(k) <= ParallelEpsilon)
        {
            t = 0f;
            return false;
        }
        t = -(Vector3.Dot(Normal, ray.Origin) + Distance) / k;
        return t > 0f;
    }

    public override readonly string ToString() => $"Plane({Normal}, {Distance})";
}
