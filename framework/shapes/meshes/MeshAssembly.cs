using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// The last steps every mesh builder shares: one colour per vertex, the index list on sub-mesh 0,
/// and an upload that keeps the vertex data readable (hit tests and snapping read it back).
/// </summary>
internal static class MeshAssembly
{
    /// <summary>Sizes below this are degenerate for every builder.</summary>
    public const float MinSize = 1e-4f;

    public static Mesh Create(
        Vector3[] positions, int[] indices, MeshTopology topology, Color color,
        Vector3[]? normals = null, Vector2[]? uv = null, Vector2[]? uv2 = null)
    {
        var mesh = new Mesh { Vertices = positions };
        if (normals is not null) mesh.Normals = normals;
        if (uv is not null) mesh.Uv = uv;
        if (uv2 is not null) mesh.Uv2 = uv2;
        mesh.Colors = ColorUtil.FilledColorArray(positions.Length, color);
        mesh.SetIndices(indices, topology);
        mesh.UploadMeshData(false);
        return mesh;
    }

    /// <summary>The size used by builders that repair instead of rejecting: its magnitude, at least <see cref="MinSize"/>.</summary>
    public static float Repair(float size) => MathF.Max(MathF.Abs(size), MinSize);

    /// <summary>Unit normal of the triangle (a, b, c) by the left-hand rule, or zero for a degenerate one.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vec.Normalize(Vector3.Cross(b - a, c - a));

    /// <summary>(sin, cos) of an angle in degrees: the builders' ring directions start at +Z or +Y with it.</summary>
    public static (float Sin, float Cos) SinCos(float degrees) => MathF.SinCos(degrees * Vec.Deg2Rad);
}
