namespace Quorvel.Shapes;

/// <summary>
/// Circles in the XY plane. The rim starts at (0, r, 0) and runs toward +X; its last point repeats
/// the first, so n points make n − 1 segments.
/// </summary>
public static class CircleMeshFactory
{
    private const int MinPointCount = 4;

    /// <summary>A filled disc: the centre, then the rim, fanned into n − 1 triangles; all normals +Z.</summary>
    public static Mesh? CreateCircle(float radius, int pointCount, Color color)
    {
        if (!IsValid(radius, pointCount)) return null;

        var positions = new Vector3[pointCount + 1];
        WriteRim(positions, 1, radius, pointCount);
        var normals = new Vector3[pointCount + 1];
        Array.Fill(normals, Vector3.UnitZ);
        var indices = new int[3 * (pointCount - 1)];
        for (int j = 1; j < pointCount; j++)
        {
            int at = 3 * (j - 1);
            indices[at + 1] = j;
            indices[at + 2] = j + 1;
        }
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color, normals);
    }

    /// <summary>The rim as one line strip.</summary>
    public static Mesh? CreateWireCircle(float radius, int pointCount, Color color)
    {
        if (!IsValid(radius, pointCount)) return null;

        var positions = new Vector3[pointCount];
        WriteRim(positions, 0, radius, pointCount);
        var indices = new int[pointCount];
        for (int k = 0; k < pointCount; k++) indices[k] = k;
        return MeshAssembly.Create(positions, indices, MeshTopology.LineStrip, color);
    }

    private static bool IsValid(float radius, int pointCount) => radius >= MeshAssembly.MinSize && pointCount >= MinPointCount;

    private static void WriteRim(Vector3[] positions, int first, float radius, int pointCount)
    {
        float step = 360f / (pointCount - 1);
        for (int k = 0; k < pointCount; k++)
        {
            var (sin, cos) = MeshAssembly.SinCos(k * step);
            positions[first + k] = new Vector3(radius * sin, radius * cos, 0f);
        }
    }
}
