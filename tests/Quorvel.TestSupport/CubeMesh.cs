namespace Quorvel.Platform.Tests.Physics;

// Shared with the framework tests, which compile this file too.
internal static class CubeMesh
{
    /// <summary>A cube mesh of side 1 around the origin, wound so that every face is a front face seen from outside.</summary>
    public static Mesh UnitCube()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            int first = vertices.Count;
            vertices.AddRange([c - (u + v) * 0.5f, c + (u - v) * 0.5f, c + (u + v) * 0.5f, c - (u - v) * 0.5f]);
            foreach (var (a, b, d) in new[] { (0, 1, 2), (0, 2, 3) })
            {
                Vector3 pa = vertices[first + a], pb = vertices[first + b], pd = vertices[first + d];
                bool outward = Vector3.Dot(Vector3.Cross(pb - pa, pd - pa), n) > 0f;
                indices.AddRange(outward ? [first + a, first + b, first + d] : [first + a, first + d, first + b]);
            }
        }
        var mesh = new Mesh { Vertices = vertices.ToArray() };
        mesh.Triangles = indices.ToArray();
        return mesh;
    }
}
