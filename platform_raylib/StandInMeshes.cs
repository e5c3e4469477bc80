using System.Numerics;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// A unit box and a unit sphere for the demo scene and the window tests, until the framework's own
/// mesh builders draw the scene. Triangles wind clockwise seen from outside: the engine's front faces.
/// </summary>
public static class StandInMeshes
{
    /// <summary>A box of size 1 centred on the origin, four vertices per face with the face's normal.</summary>
    public static Mesh Box()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            Vector3 u = axes[(a + 1) % 3], v = axes[(a + 2) % 3];
            foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                Vector3 n = axes[a] * sign;
                int first = positions.Count;
                foreach (var (su, sv) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                {
                    positions.Add((n + su * u + sv * v) * 0.5f);
                    normals.Add(n);
                }
                AddFront(positions, indices, first, first + 1, first + 2, n);
                AddFront(positions, indices, first, first + 2, first + 3, n);
            }
        }
        return Build("Box", positions, normals, indices);
    }

    /// <summary>A sphere of radius 0.5 from latitude rings and longitude segments.</summary>
    public static Mesh Sphere(int rings = 16, int segments = 24)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                positions.Add(n * 0.5f);
                normals.Add(n);
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + segments + 1;
                Vector3 outward = positions[a] + positions[b + 1];
                AddFront(positions, indices, a, b, b + 1, outward);
                AddFront(positions, indices, a, b + 1, a + 1, outward);
            }
        }
        return Build("Sphere", positions, normals, indices);
    }

    /// <summary>Adds the triangle wound so that it faces along <paramref name="outward"/>; degenerate ones are skipped.</summary>
    private static void AddFront(List<Vector3> p, List<int> indices, int a, int b, int c, Vector3 outward)
    {
        float facing = Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), outward);
        if (facing == 0f) return;
        indices.Add(a);
        if (facing > 0f) { indices.Add(b); indices.Add(c); }
        else { indices.Add(c); indices.Add(b); }
    }

    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        var mesh = new Mesh { Name = name, Vertices = positions.ToArray() };
        mesh.Normals = normals.ToArray();
        mesh.SetIndices(indices.ToArray(), MeshTopology.Triangles);
        return mesh;
    }
}
