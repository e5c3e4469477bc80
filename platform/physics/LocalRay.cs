using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A world ray expressed in an object's local space. The local direction is not rescaled, so a local
/// ray parameter is the same distance along the world ray.
/// </summary>
internal readonly struct LocalRay
{
    public readonly Vector3 Origin;
    public readonly Vector3 Direction;
    public readonly Matrix4x4 WorldToLocal;

    public LocalRay(Ray ray, Transform transform)
    {
        WorldToLocal = transform.WorldToLocalMatrix;
        Origin = Vector3.Transform(ray.Origin, WorldToLocal);
        Direction = Vector3.TransformNormal(ray.Direction, WorldToLocal);
    }

    /// <summary>False when the transform has no inverse (a zero scale): nothing can be hit.</summary>
    public bool IsValid => Direction != Vector3.Zero;

    public Vector3 GetPoint(float t) => Origin + Direction * t;

    /// <summary>A local surface normal turned into a unit world normal (inverse transpose of the placement).</summary>
    public Vector3 NormalToWorld(Vector3 localNormal) =>
        Vec.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(WorldToLocal)));

    /// <summary>Entry parameter and entry axis of the ray into a local box; false when it misses or starts inside.</summary>
    public bool EnterBox(Vector3 min, Vector3 max, out float entry, out Vector3 localNormal) =>
        ClipBox(min, max, out entry, out _, out localNormal) && entry >= 0f;

    /// <summary>The parameters where the ray's line enters and leaves a local box, and the entry face's normal.</summary>
    public bool ClipBox(Vector3 min, Vector3 max, out float entry, out float exit, out Vector3 localNormal)
    {
        localNormal = Vector3.Zero;
        entry = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Origin[axis], d = Direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > entry)
            {
                entry = t1;
                localNormal = Vector3.Zero;
                localNormal[axis] = d > 0f ? -1f : 1f;
            }
            exit = MathF.Min(exit, t2);
            if (entry > exit) return false;
        }
        return exit >= 0f;
    }
}
