using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>A ray hitting one triangle of a mesh, in world space.</summary>
public sealed class MeshRayHit
{
    /// <summary>The hit point is the ray's point at <paramref name="distance"/>; the normal is made unit length, or zero when it has none.</summary>
    public MeshRayHit(Ray ray, int triangleIndex, float distance, Vector3 normal)
    {
        TriangleIndex = triangleIndex;
        HitPoint = ray.GetPoint(distance);
        HitDistance = distance;
        HitNormal = Vec.Normalize(normal);
    }

    /// <summary>Index of the triangle in its mesh's triangle list.</summary>
    public int TriangleIndex { get; }

    public Vector3 HitPoint { get; }

    public float HitDistance { get; }

    /// <summary>Unit length, or zero.</summary>
    public Vector3 HitNormal { get; }
}
