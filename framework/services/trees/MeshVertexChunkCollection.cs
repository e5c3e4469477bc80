using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A mesh's vertices split into a coarse grid of chunks, so that a pointer query projects chunk boxes
/// first and the vertices of the few chunks near the pointer only.
/// </summary>
public sealed class MeshVertexChunkCollection
{
    private const int InitialCapacity = 50;

    public Mesh? Mesh { get; private set; }

    public readonly List<MeshVertexChunk> Chunks = new(InitialCapacity);

    /// <summary>
    /// Splits the mesh's vertices into cells of half the mesh's extent per axis, anchored at the model
    /// origin, so a mesh yields at most 27 chunks. False, with the collection unchanged, for a missing
    /// or unreadable mesh or one without vertices. Recomputes the mesh's stored bounds.
    /// </summary>
    public bool FromMesh(Mesh? mesh)
    {
        if (!EngineObject.IsAlive(mesh) || !mesh!.IsReadable) return false;
        mesh.RecalculateBounds();
        Vector3 edge = mesh.Bounds.Size * 0.5f;

        var cellIndex = new Dictionary<VertexChunkCell, int>();
        var cellVertices = new List<List<Vector3>>();
        foreach (Vector3 vertex in mesh.Vertices)
        {
            var cell = new VertexChunkCell(CellIndex(vertex.X, edge.X), CellIndex(vertex.Y, edge.Y), CellIndex(vertex.Z, edge.Z));
            if (!cellIndex.TryGetValue(cell, out int index))
            {
                index = cellVertices.Count;
                cellIndex.Add(cell, index);
                cellVertices.Add(new List<Vector3>(InitialCapacity));
            }
            cellVertices[index].Add(vertex);
        }
        if (cellVertices.Count == 0) return false;

        Mesh = mesh;
        Chunks.Clear();
        foreach (List<Vector3> vertices in cellVertices) Chunks.Add(new MeshVertexChunk(vertices, mesh));
        return true;
    }

    /// <summary>A new list of the chunks whose screen rectangle contains the point's x and y.</summary>
    public List<MeshVertexChunk> GetChunksUnderScreenPoint(Vector3 screenPoint, Matrix4x4 modelToWorld, Camera camera)
    {
        var chunks = new List<MeshVertexChunk>();
        GetChunksUnderScreenPoint(screenPoint, modelToWorld, camera, chunks);
        return chunks;
    }

    /// <summary>
    /// Fills <paramref name="chunks"/> (cleared first) with the chunks whose screen rectangle contains the
    /// point: the minimum edges count as inside, the maximum edges do not. A chunk wholly behind the
    /// camera has no rectangle and is never under the point.
    /// </summary>
    public bool GetChunksUnderScreenPoint(Vector3 screenPoint, Matrix4x4 modelToWorld, Camera camera, List<MeshVertexChunk> chunks)
    {
        chunks.Clear();
        var point = new Vector2(screenPoint.X, screenPoint.Y);
        foreach (MeshVertexChunk chunk in Chunks)
        {
            AxisAlignedBox box = chunk.ModelAABB;
            box.Transform(modelToWorld);
            if (box.GetScreenRect(camera, out Rect rect) && rect.Contains(point)) chunks.Add(chunk);
        }
        return chunks.Count > 0;
    }

    /// <summary>
    /// The chunk with the box corner or centre whose projection lies nearest the point; the earlier chunk
    /// keeps a tie. Box points behind the camera count only when no chunk has one in front. Null when
    /// there are no chunks.
    /// </summary>
    public MeshVertexChunk? GetNearestChunkToScreenPoint(Vector2 screenPoint, Matrix4x4 modelToWorld, Camera camera)
    {
        // Vertex snapping asks this every frame the pointer is over no chunk, so the box points stay on the stack.
        Span<Vector3> corners = stackalloc Vector3[BoxMath.CornerCount];
        var nearest = new NearestOnScreen<MeshVertexChunk>(screenPoint);
        foreach (MeshVertexChunk chunk in Chunks)
        {
            AxisAlignedBox box = chunk.ModelAABB;
            box.Transform(modelToWorld);
            BoxMath.WriteCornerPoints(box.Center, box.Size, Quaternion.Identity, corners);
            foreach (Vector3 corner in corners) nearest.Offer(camera.WorldToScreenPoint(corner), chunk);
            nearest.Offer(camera.WorldToScreenPoint(box.Center), chunk);
        }
        return nearest.Best;
    }

    // Along an axis of zero extent every vertex shares the one coordinate, so all get the same index.
    private static int CellIndex(float coordinate, float edge) => edge > 0f ? (int)MathF.Floor(coordinate / edge) : 0;
}
