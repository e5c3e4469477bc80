namespace Quorvel;

/// <summary>One triangle of a mesh, with its own copy of the corners in model space.</summary>
public sealed class MeshTriangle
{
    private readonly int _vertexIndex0, _vertexIndex1, _vertexIndex2;

    /// <summary>
    /// Takes the first three corners and corner indices. The normal follows the corner order; a
    /// triangle of (almost) no area gets the zero normal.
    /// </summary>
    public MeshTriangle(ReadOnlySpan<Vector3> vertices, int triangleIndex, ReadOnlySpan<int> vertexIndices)
    {
        Vertex0 = vertices[0];
        Vertex1 = vertices[1];
        Vertex2 = vertices[2];
        (_vertexIndex0, _vertexIndex1, _vertexIndex2) = (vertexIndices[0], vertexIndices[1], vertexIndices[2]);
        TriangleIndex = triangleIndex;
        Normal = Vec.Normalize(Vector3.Cross(Vertex1 - Vertex0, Vertex2 - Vertex0));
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

    /// <summary>The sphere through the corners of their axis-aligned bounds.</summary>
    public BoundingSphere GetBoundingSphere()
    {
        Vector3 min = Vector3.Min(Vertex0, Vector3.Min(Vertex1, Vertex2));
        Vector3 max = Vector3.Max(Vertex0, Vector3.Max(Vertex1, Vertex2));
        return new BoundingSphere(new AxisAlignedBox((min + max) * 0.5f, max - min));
    }
}
