namespace Quorvel.Shapes;

/// <summary>Flat squares centred on the origin (with uvs) and an outline of one around any centre.</summary>
public static class QuadMeshFactory
{
    private static readonly Vector2[] CornerUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>In the XZ plane, facing up.</summary>
    public static Mesh? CreateQuadXZ(float width, float depth, Color color)
    {
        if (width < MeshAssembly.MinSize || depth < MeshAssembly.MinSize) return null;
        float a = width * 0.5f, c = depth * 0.5f;
        return CreateQuad([new(-a, 0, -c), new(-a, 0, c), new(a, 0, c), new(a, 0, -c)], Vector3.UnitY, color);
    }

    /// <summary>In the XY plane, facing negative Z (toward a camera that looks along +Z).</summary>
    public static Mesh? CreateQuadXY(float width, float height, Color color)
    {
        if (width < MeshAssembly.MinSize || height < MeshAssembly.MinSize) return null;
        float a = width * 0.5f, b = height * 0.5f;
        return CreateQuad([new(-a, -b, 0), new(-a, b, 0), new(a, b, 0), new(a, -b, 0)], -Vector3.UnitZ, color);
    }

    /// <summary>The four edges of a rectangle in the XY plane; never rejects, a zero size collapses it.</summary>
    public static Mesh CreateWireQuadXY(Vector3 center, Vector2 size, Color color)
    {
        Vector3 h = new(size.X * 0.5f, size.Y * 0.5f, 0f);
        Vector3[] positions =
        [
            center + new Vector3(-h.X, -h.Y, 0), center + new Vector3(-h.X, h.Y, 0),
            center + new Vector3(h.X, h.Y, 0), center + new Vector3(h.X, -h.Y, 0),
        ];
        return MeshAssembly.Create(positions, [0, 1, 1, 2, 2, 3, 3, 0], MeshTopology.Lines, color);
    }

    private static Mesh CreateQuad(Vector3[] positions, Vector3 normal, Color color)
    {
        var indices = new int[6];
        QuadIndices.Write(indices, 0, 0);
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color,
            normals: [normal, normal, normal, normal], uv: (Vector2[])CornerUvs.Clone());
    }
}
