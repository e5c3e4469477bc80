namespace Quorvel.Shapes;

/// <summary>
/// Rings about the Y axis through a centre: a round tube (torus) and a band of rectangular
/// cross-section (cylindrical torus). Slices start at +Z and the last one repeats the first.
/// </summary>
public static class TorusMeshFactory
{
    /// <summary>
    /// A round tube. Its normals point from the centre to each vertex, not off the tube: the ring
    /// shader that reshapes the unit torus computes the true surface normals itself.
    /// </summary>
    public static Mesh? CreateTorus(Vector3 center, float coreRadius, float tubeRadius, int ringSlices, int tubeSlices, Color color)
    {
        if (coreRadius < MeshAssembly.MinSize || tubeRadius < MeshAssembly.MinSize || ringSlices < 3 || tubeSlices < 3) return null;

        int n = ringSlices, m = tubeSlices;
        var positions = new Vector3[n * m];
        var normals = new Vector3[n * m];
        for (int k = 0; k < n; k++)
        {
            Vector3 d = RadialDirection(k, n);
            for (int j = 0; j < m; j++)
            {
                var (sinPhi, cosPhi) = MeshAssembly.SinCos(j * 360f / (m - 1));
                Vector3 offset = (coreRadius + tubeRadius * sinPhi) * d + new Vector3(0f, tubeRadius * cosPhi, 0f);
                positions[k * m + j] = center + offset;
                normals[k * m + j] = Vec.Normalize(offset);
            }
        }

        var indices = new int[6 * (n - 1) * (m - 1)];
        int at = 0;
        for (int k = 0; k < n - 1; k++)
            for (int j = 0; j < m - 1; j++)
            {
                int a = k * m + j, b = a + m;
                indices[at++] = a;
                indices[at++] = a + 1;
                indices[at++] = b;
                indices[at++] = a + 1;
                indices[at++] = b + 1;
                indices[at++] = b;
            }
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color, normals);
    }

    /// <summary>
    /// A band of half width w (radial) and half height hh around radius R, eight vertices per slice
    /// so each face has its own normals. The second uv set carries each slice's radial direction
    /// (x, z), which the ring shader needs where the unit band's inner edge sits on the axis.
    /// </summary>
    public static Mesh? CreateCylTorus(Vector3 center, float radius, float halfWidth, float halfHeight, int slices, Color color)
    {
        if (radius < MeshAssembly.MinSize || halfWidth < MeshAssembly.MinSize || slices < 3) return null;

        int n = slices;
        var positions = new Vector3[8 * n];
        var normals = new Vector3[8 * n];
        var radial = new Vector2[8 * n];
        Vector3 top = new(0f, halfHeight, 0f);
        for (int k = 0; k < n; k++)
        {
            Vector3 d = RadialDirection(k, n);
            Vector3 inner = center + d * (radius - halfWidth), outer = center + d * (radius + halfWidth);
            ReadOnlySpan<(Vector3 Position, Vector3 Normal)> slice =
            [
                (inner + top, Vector3.UnitY), (outer + top, Vector3.UnitY),
                (outer + top, d), (outer - top, d),
                (outer - top, -Vector3.UnitY), (inner - top, -Vector3.UnitY),
                (inner - top, -d), (inner + top, -d),
            ];
            for (int v = 0; v < 8; v++)
            {
                positions[8 * k + v] = slice[v].Position;
                normals[8 * k + v] = slice[v].Normal;
                radial[8 * k + v] = new Vector2(d.X, d.Z);
            }
        }

        var indices = new int[24 * (n - 1)];
        int at = 0;
        for (int k = 0; k < n - 1; k++)
            for (int face = 0; face < 4; face++)
            {
                int b = 8 * k + 2 * face, q = b + 8;
                indices[at++] = b;
                indices[at++] = b + 1;
                indices[at++] = q + 1;
                indices[at++] = b;
                indices[at++] = q + 1;
                indices[at++] = q;
            }
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color, normals, uv2: radial);
    }

    private static Vector3 RadialDirection(int slice, int sliceCount)
    {
        var (sin, cos) = MeshAssembly.SinCos(slice * 360f / (sliceCount - 1));
        return new Vector3(sin, 0f, cos);
    }
}
