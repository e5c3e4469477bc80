namespace Quorvel.Platform.Tests.Physics;

internal static class PhysicsFixtures
{
    /// <summary>A cube mesh of side 1 around the origin, wound so that every face is a front face seen from outside.</summary>
    public static Mesh UnitCubeMesh()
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

    public static T Add<T>(string name, Vector3 position, T collider) where T : Component
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o.AddComponent(collider);
    }

    /// <summary>A flat 10 by 10 terrain at height 0 with its corner at the given position.</summary>
    public static TerrainCollider FlatTerrain(Vector3 corner, int resolution = 5)
    {
        var data = new TerrainData { Size = new Vector3(10f, 4f, 10f) };
        data.SetHeights(new float[resolution, resolution]);
        return Add("terrain", corner, new TerrainCollider { TerrainData = data });
    }
}
