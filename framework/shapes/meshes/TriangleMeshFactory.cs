using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>Single triangles in the XY plane: equilateral around a centre, right-angled at a corner.</summary>
public static class TriangleMeshFactory
{
    private static readonly int[] Fill = [0, 1, 2];
    private static readonly int[] ClosedStrip = [0, 1, 2, 0];

    /// <summary>Corners bottom left, top, bottom right; normals face −Z, toward a camera looking along +Z.</summary>
    public static Mesh CreateEquilateralTriangle(Vector3 center, float side, Color color)
    {
        Vector3[] corners = EquilateralCorners(center, side);
        Vector3[] normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        return MeshAssembly.Create(corners, (int[])Fill.Clone(), MeshTopology.Triangles, color, normals);
    }

    public static Mesh CreateWireEquilateralTriangle(Vector3 center, float side, Color color) =>
        MeshAssembly.Create(EquilateralCorners(center, side), (int[])ClosedStrip.Clone(), MeshTopology.LineStrip, color);

    /// <summary>The right angle at <paramref name="corner"/>, the first leg along +Y and the second along +X.</summary>
    public static Mesh? CreateRATriangle(Vector3 corner, float yLength, float xLength, Color color) =>
        RightAngleMesh(corner, yLength, xLength, color, Fill, MeshTopology.Triangles);

    public static Mesh? CreateWireRATriangle(Vector3 corner, float yLength, float xLength, Color color) =>
        RightAngleMesh(corner, yLength, xLength, color, ClosedStrip, MeshTopology.LineStrip);

    private static Mesh? RightAngleMesh(Vector3 corner, float yLength, float xLength, Color color, int[] indices, MeshTopology topology)
    {
        if (yLength < MeshAssembly.MinSize || xLength < MeshAssembly.MinSize) return null;
        Vector3[] positions = [corner, corner + new Vector3(0, yLength, 0), corner + new Vector3(xLength, 0, 0)];
        return MeshAssembly.Create(positions, (int[])indices.Clone(), topology, color);
    }

    private static Vector3[] EquilateralCorners(Vector3 center, float side) =>
        TriangleMath.GetEquilateralCorners3D(center, side, Quaternion.Identity).ToArray();
}
