namespace Quorvel.Shapes;

/// <summary>Three segments from the origin along +X, +Y and +Z.</summary>
public static class AxesMeshFactory
{
    public static Mesh? CreateAxes(float length, Color color)
    {
        if (length < MeshAssembly.MinSize) return null;
        Vector3[] positions = [Vector3.Zero, new(length, 0, 0), new(0, length, 0), new(0, 0, length)];
        return MeshAssembly.Create(positions, [0, 1, 0, 2, 0, 3], MeshTopology.Lines, color);
    }
}
