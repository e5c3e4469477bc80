using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A readable mesh's positions and triangle list, read once, with the triangle tree that answers exact
/// ray hits. Later changes to the mesh are not seen.
/// </summary>
public sealed class MeshWrapper
{
    private readonly Vector3[] _vertices;
    private readonly int[] _triangleIndices;

    private MeshWrapper(Mesh mesh)
    {
        Mesh = mesh;
        _vertices = (Vector3[])mesh.Vertices.Clone();
        _triangleIndices = mesh.Triangles;
        NumTriangles = _triangleIndices.Length / 3;
        ModelAABB = new AxisAlignedBox(mesh.Bounds);
        TriangleTree = new MeshTriangleTree(this);
    }

    /// <summary>A wrapper for the mesh; null for a missing, destroyed or unreadable mesh.</summary>
    public static MeshWrapper? Create(Mesh? mesh) =>
        EngineObject.IsAlive(mesh) && mesh!.IsReadable ? new MeshWrapper(mesh) : null;

    public Mesh Mesh { get; }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>The index triples of every triangle sub-mesh, in sub-mesh order.</summary>
    public IReadOnlyList<int> TriangleIndices => _triangleIndices;

    public int NumTriangles { get; }

    /// <summary>The mesh's stored model-space bounds.</summary>
    public AxisAlignedBox ModelAABB { get; }

    /// <summary>Built on its first query, or ahead of time by <see cref="MeshTreeBuilder"/>.</summary>
    public MeshTriangleTree TriangleTree { get; }

    /// <summary>A new triangle for index triple <paramref name="triangleIndex"/> (0 ≤ index &lt; <see cref="NumTriangles"/>).</summary>
    public MeshTriangle GetTriangle(int triangleIndex)
    {
        if ((uint)triangleIndex >= (uint)NumTriangles)
            throw new ArgumentOutOfRangeException(nameof(triangleIndex), triangleIndex, $"The mesh has {NumTriangles} triangles");
        int first = 3 * triangleIndex;
        int a = _triangleIndices[first], b = _triangleIndices[first + 1], c = _triangleIndices[first + 2];
        return new MeshTriangle([_vertices[a], _vertices[b], _vertices[c]], triangleIndex, [a, b, c]);
    }

    /// <summary>The closest front-facing triangle the world ray hits on an object drawn with <paramref name="modelToWorld"/>, or null.</summary>
    public MeshRayHit? Raycast(Ray ray, Matrix4x4 modelToWorld) => TriangleTree.Raycast(ray, modelToWorld);
}
