using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Bench;

/// <summary>Meshes of about 100k triangles that list their triangles in strip order, as modelled meshes do.</summary>
internal static class BenchMesh
{
    /// <summary>A closed, bumpy sphere of 2 × segments × (rings − 1) triangles: 224 × 224 gives 99,904.</summary>
    public static Mesh BumpySphere(int segments, int rings)
    {
        var vertices = new Vector3[(segments + 1) * (rings + 1)];
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                float radius = 1f + 0.05f * MathF.Sin(7f * azimuth) * MathF.Sin(5f * polar);
                vertices[r * (segments + 1) + s] = direction * radius;
            }
        }

        var indices = new List<int>(6 * segments * rings);
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                // Clockwise seen from outside, the front face in a left-handed frame; the pole rows keep one triangle each.
                if (r != 0) indices.AddRange([a, b, c]);
                if (r != rings - 1) indices.AddRange([b, d, c]);
            }
        }
        return MeshOf("bumpy sphere", vertices, indices);
    }

    /// <summary>Rolling ground of unit squares, 2 × columns × rows triangles, row by row: 224 × 224 gives 100,352.</summary>
    public static Mesh Terrain(int columns, int rows)
    {
        var vertices = new Vector3[(columns + 1) * (rows + 1)];
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
                vertices[r * (columns + 1) + c] = new Vector3(c, 2f * MathF.Sin(0.1f * c) * MathF.Cos(0.13f * r), r);

        var indices = new List<int>(6 * columns * rows);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = r * (columns + 1) + c, b = a + 1, d = a + columns + 1, e = d + 1;
                indices.AddRange([a, d, b, b, d, e]);
            }
        }
        return MeshOf("terrain", vertices, indices);
    }

    private static Mesh MeshOf(string name, Vector3[] vertices, List<int> indices)
    {
        var mesh = new Mesh { Name = name, Vertices = vertices };
        mesh.Triangles = indices.ToArray();
        return mesh;
    }
}
