using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>One triangle of a mesh, with its own copy of the corners in model space.</summary>
public sealed class MeshTriangle
{
    private static readonly TriangleHitEps ExactHit = default;

    /// <summary>Below this squared edge length a triangle counts as a point.</summary>
    private const float MinSizeSquared = 1e-30f;

    private readonly int _vertexIndex0, _vertexIndex1, _vertexIndex2;

    /// <summary>
    /// 1 / longest edge for a triangle too small for the geometry's length threshold, which is
    /// ray-tested scaled to unit size; 0 for one tested as it is.
    /// </summary>
    private readonly float _testScale;

    /// <summary>
    /// Takes the first three corners and corner indices. The normal follows the corner order; a
    /// triangle of (almost) no area gets the zero normal. Below unit size "almost no area" is
    /// measured against the triangle's own size, so the fine detail of a mesh modelled in metres
    /// (eyes, fingers, the rows round a sphere's poles) keeps its normal and can be hit.
    /// </summary>
    public MeshTriangle(ReadOnlySpan<Vector3> vertices, int triangleIndex, ReadOnlySpan<int> vertexIndices)
    {
        Vertex0 = vertices[0];
        Vertex1 = vertices[1];
        Vertex2 = vertices[2];
        (_vertexIndex0, _vertexIndex1, _vertexIndex2) = (vertexIndices[0], vertexIndices[1], vertexIndices[2]);
        TriangleIndex = triangleIndex;

        Vector3 cross = Vector3.Cross(Vertex1 - Vertex0, Vertex2 - Vertex0);
        Normal = Vec.Normalize(cross);
        if (Normal != Vector3.Zero) return;

        float longestSquared = MathF.Max((Vertex1 - Vertex0).LengthSquared(),
            MathF.Max((Vertex2 - Vertex1).LengthSquared(), (Vertex0 - Vertex2).LengthSquared()));
        if (longestSquared >= 1f || longestSquared <= MinSizeSquared) return;
        Normal = Vec.Normalize(cross / longestSquared);
        if (Normal != Vector3.Zero) _testScale = 1f / MathF.Sqrt(longestSquared);
    }

    public Vector3 Vertex0 { get; }
    public Vector3 Vertex1 { get; }
    public Vector3 Vertex2 { get; }

    /// <summary>A fresh array of the three corners.</summary>
    public Vector3[] Vertices => [Vertex0, Vertex1, Vertex2];

    public Vector3 Normal { get; }

    /// <summary>Position of the triangle in the mesh's triangle list.</summary>
    public int TriangleIndex { get; }

    /// <summary>A fresh array of the corners' indices in the mesh's vertex array.</summary>
    public int[] VertexIndices => [_vertexIndex0, _vertexIndex1, _vertexIndex2];

    /// <summary>
    /// Where the ray meets the triangle's area, edges included, ahead of its origin; a triangle with
    /// the zero normal is never met. Either side of the triangle counts: the caller tests the facing.
    /// </summary>
    public bool Raycast(Ray ray, out float distance)
    {
        if (_testScale == 0f) return TriangleMath.Raycast(ray, out distance, Vertex0, Vertex1, Vertex2, ExactHit);

        // Scaled about the first corner, the small triangle passes the length threshold; the ray's
        // direction is unchanged, so its distances shrink back by the same factor.
        var scaledRay = new Ray((ray.Origin - Vertex0) * _testScale, ray.Direction);
        bool hit = TriangleMath.Raycast(scaledRay, out float scaledDistance,
            Vector3.Zero, (Vertex1 - Vertex0) * _testScale, (Vertex2 - Vertex0) * _testScale, ExactHit);
        distance = scaledDistance / _testScale;
        return hit;
    }

    /// <summary>The sphere through the corners of their axis-aligned bounds.</summary>
    public BoundingSphere GetBoundingSphere()
    {
        Vector3 min = Vector3.Min(Vertex0, Vector3.Min(Vertex1, Vertex2));
        Vector3 max = Vector3.Max(Vertex0, Vector3.Max(Vertex1, Vertex2));
        return new BoundingSphere(new AxisAlignedBox((min + max) * 0.5f, max - min));
    }
}
