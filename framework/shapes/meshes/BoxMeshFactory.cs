namespace Quorvel.Shapes;

/// <summary>Boxes centred on the origin, four vertices per face so every face has its own normal.</summary>
public static class BoxMeshFactory
{
    // Per face: the normal, then the signs of its four corners, wound clockwise seen from outside.
    private static readonly (Vector3 Normal, Vector3[] Corners)[] Faces =
    [
        (-Vector3.UnitZ, [new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1)]),
        (Vector3.UnitZ, [new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1)]),
        (Vector3.UnitY, [new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1)]),
        (-Vector3.UnitY, [new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1), new(-1, -1, -1)]),
        (-Vector3.UnitX, [new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1), new(-1, -1, -1)]),
        (Vector3.UnitX, [new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1)]),
    ];

    public static Mesh? CreateBox(float width, float height, float depth, Color color) =>
        Create(width, height, depth, color, wire: false);

    /// <summary>The solid box's vertices joined by their face outlines: every edge appears twice.</summary>
    public static Mesh? CreateWireBox(float width, float height, float depth, Color color) =>
        Create(width, height, depth, color, wire: true);

    private static Mesh? Create(float width, float height, float depth, Color color, bool wire)
    {
        if (width < MeshAssembly.MinSize || height < MeshAssembly.MinSize || depth < MeshAssembly.MinSize) return null;

        Vector3 half = new Vector3(width, height, depth) * 0.5f;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var indices = new int[wire ? 48 : 36];
        for (int f = 0; f < Faces.Length; f++)
        {
            int v = 4 * f;
            for (int k = 0; k < 4; k++)
            {
                positions[v + k] = Faces[f].Corners[k] * half;
                normals[v + k] = Faces[f].Normal;
            }
            if (wire)
                for (int k = 0; k < 4; k++)
                {
                    indices[8 * f + 2 * k] = v + k;
                    indices[8 * f + 2 * k + 1] = v + (k + 1) % 4;
                }
            else
                QuadIndices.Write(indices, 6 * f, v);
        }
        return MeshAssembly.Create(positions, indices, wire ? MeshTopology.Lines : MeshTopology.Triangles, color, normals);
    }
}
