using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// Prisms on a triangle in the XZ plane rising along +Y, the lower and upper triangles sized apart.
/// Sizes are never rejected: each becomes its magnitude, at least the minimum size.
/// </summary>
public static class TriangPrismMeshFactory
{
    // Corner indices (lower base left, base right, apex; upper base left, apex, base right) of each
    // face's vertices, with the face's fixed normal where it has one.
    private static readonly int[] SolidCorners = [3, 4, 5, 0, 1, 2, 0, 3, 5, 1, 0, 2, 4, 3, 1, 5, 4, 2];
    private static readonly int[] SolidIndices = [0, 1, 2, 3, 4, 5, 6, 7, 8, 8, 9, 6, 10, 11, 12, 12, 13, 10, 14, 15, 16, 16, 17, 14];
    private static readonly int[] WireCorners = [0, 2, 1, 3, 4, 5];
    private static readonly int[] WireIndices = [0, 1, 1, 2, 2, 0, 3, 4, 4, 5, 5, 3, 0, 3, 1, 4, 2, 5];

    public static Mesh CreateTriangPrism(Vector3 center, float bottomWidth, float bottomDepth, float topWidth, float topDepth, float height, Color color)
    {
        List<Vector3> corners = Corners(center, bottomWidth, bottomDepth, topWidth, topDepth, height);
        var positions = new Vector3[SolidCorners.Length];
        for (int i = 0; i < positions.Length; i++) positions[i] = corners[SolidCorners[i]];

        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY, 0, 3);
        Array.Fill(normals, -Vector3.UnitY, 3, 3);
        Array.Fill(normals, -Vector3.UnitZ, 6, 4);
        FillSlopeNormal(positions, normals, 10);
        FillSlopeNormal(positions, normals, 14);
        return MeshAssembly.Create(positions, (int[])SolidIndices.Clone(), MeshTopology.Triangles, color, normals);
    }

    public static Mesh CreateWireTriangPrism(Vector3 center, float bottomWidth, float bottomDepth, float topWidth, float topDepth, float height, Color color)
    {
        List<Vector3> corners = Corners(center, bottomWidth, bottomDepth, topWidth, topDepth, height);
        var positions = new Vector3[WireCorners.Length];
        for (int i = 0; i < positions.Length; i++) positions[i] = corners[WireCorners[i]];
        return MeshAssembly.Create(positions, (int[])WireIndices.Clone(), MeshTopology.Lines, color);
    }

    // One normal for a sloping face's four vertices, from its first, second and fourth corner.
    private static void FillSlopeNormal(Vector3[] positions, Vector3[] normals, int first) =>
        Array.Fill(normals, MeshAssembly.FaceNormal(positions[first], positions[first + 1], positions[first + 3]), first, 4);

    // The six corners of the prism's own geometry, with every size repaired first.
    private static List<Vector3> Corners(Vector3 c, float bottomWidth, float bottomDepth, float topWidth, float topDepth, float height) =>
        TriangPrismMath.GetCornerPoints(c, MeshAssembly.Repair(bottomWidth), MeshAssembly.Repair(bottomDepth),
            MeshAssembly.Repair(topWidth), MeshAssembly.Repair(topDepth), MeshAssembly.Repair(height), Quaternion.Identity);
}
