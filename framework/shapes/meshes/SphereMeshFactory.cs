/*
 * Builds the sphere from a latitude-longitude grid of (stacks + 1) × (slices + 1) vertices, then
 * joins neighbouring rings with two triangles per cell; MeshAssembly turns the arrays into the
 * mesh.
 */
namespace Quorvel.Shapes;

/// <summary>UV spheres centred on the origin: ring 0 is the north pole, the seam faces +Z.</summary>
public static class SphereMeshFactory
{
    public static Mesh? CreateSphere(float radius, int slices, int stacks, Color color)
    {
        if (radius < MeshAssembly.MinSize || slices < 3 || stacks < 2) return null;

        // One extra column repeats theta 0 at 360°, so the last cell of a ring can use b + 1
        // without wrapping: 3 slices give a stride of 4.
        int stride = slices + 1;
        var positions = new Vector3[(stacks + 1) * stride];
        var normals = new Vector3[positions.Length];
        for (int i = 0; i <= stacks; i++)
        {
            var (sinPhi, cosPhi) = MathF.SinCos(i * MathF.PI / stacks);
            for (int j = 0; j <= slices; j++)
            {
                var (sinTheta, cosTheta) = MeshAssembly.SinCos(j * 360f / slices);
                Vector3 p = radius * new Vector3(sinPhi * sinTheta, cosPhi, sinPhi * cosTheta);
                positions[i * stride + j] = p;
                normals[i * stride + j] = Vec.Normalize(p);
            }
        }

        var indices = new int[6 * slices * stacks];
        int at = 0;
        for (int i = 0; i < stacks; i++)
            for (int j = 0; j < slices; j++)
            {
                // Vertex b lies directly below a. On ring 0, a and a + 1 coincide, so that cell's
                // second triangle has no area.
                int a = i * stride + j, b = a + stride;
                indices[at++] = a;
                indices[at++] = b;
                indices[at++] = b + 1;
                indices[at++] = b + 1;
                indices[at++] = a + 1;
                indices[at++] = a;
            }
        return MeshAssembly.Create(positions, indices, MeshTopology.Triangles, color, normals);
    }
}
