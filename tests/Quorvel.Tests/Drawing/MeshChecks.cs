using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Drawing;

/// <summary>Winding checks: in the engine's left-handed frame a front face is clockwise seen from outside,
/// so (b − a) × (c − a) of every triangle points out of the solid.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Every non-degenerate triangle faces away from the solid's core: its centre, or for a ring around
    /// the Y axis the circle of <paramref name="coreRadius"/> through the middle of its tube.
    /// </summary>
    public static void AssertOutwardWinding(Mesh mesh, float coreRadius)
    {
        Vector3 center = mesh.Bounds.Center;
        ForEachTriangle(mesh, (face, centroid, _) =>
        {
            Vector3 core = center + Vec.Normalize((centroid - center) with { Y = 0 }) * coreRadius;
            return Vector3.Dot(face, centroid - core) > 0f;
        });
    }

    /// <summary>Every triangle winds the way its vertex normals point.</summary>
    public static void AssertWindingMatchesNormals(Mesh mesh) =>
        ForEachTriangle(mesh, (face, _, normal) => Vector3.Dot(face, normal) > 0f);

    private static void ForEachTriangle(Mesh mesh, Func<Vector3, Vector3, Vector3, bool> isOutward)
    {
        int[] i = mesh.GetIndices(0);
        for (int k = 0; k < i.Length; k += 3)
        {
            Vector3 a = mesh.Vertices[i[k]], b = mesh.Vertices[i[k + 1]], c = mesh.Vertices[i[k + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // Pole and axis triangles have two coinciding corners: their cross product is rounding noise.
            if (face.Length() <= 1e-4f * (b - a).Length() * (c - a).Length()) continue;
            Vector3 normal = mesh.Normals[i[k]] + mesh.Normals[i[k + 1]] + mesh.Normals[i[k + 2]];
            Assert.True(isOutward(face, (a + b + c) / 3f, normal), $"triangle {k / 3} ({a}, {b}, {c}) winds inward");
        }
    }
}
