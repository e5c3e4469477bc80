using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Trees;

/// <summary>Meshes for the triangle-tree tests, and the brute-force answer they are checked against.</summary>
internal static class TriangleFixtures
{
    public static Mesh MeshOf(Vector3[] vertices, int[] triangles)
    {
        var mesh = new Mesh { Name = "fixture", Vertices = vertices };
        mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>
    /// A closed torus around the Y axis (ring radius 1, tube radius 0.35) whose triangles all face out
    /// of the tube, except triangle <paramref name="flipped"/> (−1 for none), which faces into it.
    /// </summary>
    public static Mesh Torus(int ringSegments, int tubeSegments, int flipped = -1)
    {
        const float RingRadius = 1f, TubeRadius = 0.35f;
        var vertices = new Vector3[ringSegments * tubeSegments];
        for (int u = 0; u < ringSegments; u++)
        {
            float ring = 2f * MathF.PI * u / ringSegments;
            var radial = new Vector3(MathF.Cos(ring), 0f, MathF.Sin(ring));
            for (int v = 0; v < tubeSegments; v++)
            {
                float tube = 2f * MathF.PI * v / tubeSegments;
                vertices[u * tubeSegments + v] = radial * (RingRadius + TubeRadius * MathF.Cos(tube)) + Vector3.UnitY * TubeRadius * MathF.Sin(tube);
            }
        }

        var triangles = new List<int>();
        void AddFacingOut(int a, int b, int c, int u)
        {
            float ring = 2f * MathF.PI * (u + 0.5f) / ringSegments;
            Vector3 tubeCenter = new Vector3(MathF.Cos(ring), 0f, MathF.Sin(ring)) * RingRadius;
            Vector3 normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            bool facesOut = Vector3.Dot(normal, vertices[a] - tubeCenter) > 0f;
            if (facesOut == (triangles.Count / 3 != flipped)) triangles.AddRange([a, b, c]);
            else triangles.AddRange([a, c, b]);
        }
        for (int u = 0; u < ringSegments; u++)
        {
            for (int v = 0; v < tubeSegments; v++)
            {
                int a = u * tubeSegments + v, b = u * tubeSegments + (v + 1) % tubeSegments;
                int c = (u + 1) % ringSegments * tubeSegments + v, d = (u + 1) % ringSegments * tubeSegments + (v + 1) % tubeSegments;
                AddFacingOut(a, b, c, u);
                AddFacingOut(b, d, c, u);
            }
        }
        return MeshOf(vertices, triangles.ToArray());
    }

    /// <summary>A flat grid of unit squares in the XZ plane, facing up, two triangles a square, row by row.</summary>
    public static Mesh Grid(int columns, int rows)
    {
        var vertices = new Vector3[(columns + 1) * (rows + 1)];
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
                vertices[r * (columns + 1) + c] = new Vector3(c, 0f, r);
        var triangles = new List<int>();
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = r * (columns + 1) + c, b = a + 1, d = a + columns + 1, e = d + 1;
                triangles.AddRange([a, d, b, b, d, e]);
            }
        }
        return MeshOf(vertices, triangles.ToArray());
    }

    /// <summary>
    /// The nearest triangle facing the ray, found in world space over every triangle: corners carried
    /// to the world by the matrix, so the normal comes from the transformed surface itself. Ties keep
    /// the lower triangle index.
    /// </summary>
    public static (int Triangle, float Distance, Vector3 Normal) BruteForceHit(Mesh mesh, Matrix4x4 modelToWorld, Ray ray)
    {
        int[] indices = mesh.Triangles;
        (int Triangle, float Distance, Vector3 Normal) best = (-1, float.MaxValue, Vector3.Zero);
        for (int i = 0; i < indices.Length / 3; i++)
        {
            Vector3 a = modelToWorld.MultiplyPoint(mesh.Vertices[indices[3 * i]]);
            Vector3 b = modelToWorld.MultiplyPoint(mesh.Vertices[indices[3 * i + 1]]);
            Vector3 c = modelToWorld.MultiplyPoint(mesh.Vertices[indices[3 * i + 2]]);
            Vector3 normal = Vec.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(ray.Direction, normal) >= 0f) continue;
            if (TriangleMath.Raycast(ray, out float t, a, b, c, default) && t < best.Distance) best = (i, t, normal);
        }
        return best;
    }
}
