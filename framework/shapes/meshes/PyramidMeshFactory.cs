namespace Quorvel.Shapes;

/// <summary>
/// Four-sided pyramids standing on a base in the XZ plane, apex up. Sizes are never rejected:
/// each becomes its magnitude, at least the minimum size.
/// </summary>
public static class PyramidMeshFactory
{
    public static Mesh CreatePyramid(Vector3 baseCenter, float width, float depth, float height, Color color)
    {
        var (apex, lb, rb, rf, lf) = Corners(baseCenter, width, depth, height);
        Vector3[] positions = [apex, rb, lb, apex, rf, rb, apex, lf, rf, apex, lb, lf, lb, rb, rf, lf];
        var normals = new Vector3[positions.Length];
        for (int side = 0; side < 4; side++)
        {
            int v = 3 * side;
            Vector3 n = MeshAssembly.FaceNormal(positions[v], positions[v + 1], positions[v + 2]);
            normals[v] = normals[v + 1] = normals[v + 2] = n;
        }
        for (int v = 12; v < 16; v++) normals[v] = -Vector3.UnitY;
        int[] indices = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 12, 14, 15];
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color, normals);
    }

    /// <summary>The base outline and the four edges up to the apex.</summary>
    public static Mesh CreateWirePyramid(Vector3 baseCenter, float width, float depth, float height, Color color)
    {
        var (apex, lb, rb, rf, lf) = Corners(baseCenter, width, depth, height);
        int[] indices = [0, 1, 1, 2, 2, 3, 3, 0, 0, 4, 1, 4, 2, 4, 3, 4];
        return MeshAssembly.Create([lb, rb, rf, lf, apex], indices, MeshTopology.Lines, color);
    }

    // Apex, then the base corners left-back, right-back, right-front, left-front.
    private static (Vector3, Vector3, Vector3, Vector3, Vector3) Corners(Vector3 o, float width, float depth, float height)
    {
        float e = MeshAssembly.Repair(width) * 0.5f;
        float f = MeshAssembly.Repair(depth) * 0.5f;
        float h = MeshAssembly.Repair(height);
        return (o + new Vector3(0, h, 0), o + new Vector3(-e, 0, -f), o + new Vector3(e, 0, -f),
            o + new Vector3(e, 0, f), o + new Vector3(-e, 0, f));
    }
}
