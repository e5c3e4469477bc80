using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>A spatial group of a mesh's vertices (model space, mesh order) with the box enclosing them.</summary>
public sealed class MeshVertexChunk
{
    public readonly List<Vector3> Vertices;
    public readonly AxisAlignedBox ModelAABB;
    public readonly Mesh Mesh;

    /// <summary>Keeps its own copy of the vertices.</summary>
    public MeshVertexChunk(IEnumerable<Vector3> vertices, Mesh mesh)
    {
        Vertices = new List<Vector3>(vertices);
        ModelAABB = new AxisAlignedBox(Vertices);
        Mesh = mesh;
    }

    public int GetVertexCount() => Vertices.Count;

    /// <summary>
    /// World position of the vertex whose projection lies nearest the screen point. Vertices behind the
    /// camera count only when none is in front; a chunk without vertices gives the zero vector.
    /// </summary>
    public Vector3 GetNearestVertexToScreenPoint(Matrix4x4 modelToWorld, Camera camera, Vector2 screenPoint)
    {
        // The camera's matrices are built once for the whole chunk, not once per vertex.
        ScreenProjector projector = camera.GetScreenProjector();
        var nearest = new NearestOnScreen<Vector3>(screenPoint);
        for (int i = 0; i < Vertices.Count; i++)
        {
            Vector3 world = modelToWorld.MultiplyPoint(Vertices[i]);
            nearest.Offer(projector.Project(world), world);
        }
        return nearest.Best;
    }
}
