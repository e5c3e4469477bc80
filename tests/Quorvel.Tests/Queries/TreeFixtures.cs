namespace Quorvel.Tests.Queries;

/// <summary>Scene objects of each kind the object tree tells apart.</summary>
internal static class TreeFixtures
{
    /// <summary>A cube of side 1 around the origin whose faces are front faces seen from outside.</summary>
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
        var mesh = new Mesh { Name = "cube", Vertices = vertices.ToArray() };
        mesh.Triangles = indices.ToArray();
        return mesh;
    }

    public static SceneObject At(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o;
    }

    public static SceneObject MeshObject(string name, Vector3 position, Mesh? mesh = null)
    {
        SceneObject o = At(name, position);
        o.AddComponent(new MeshFilter { SharedMesh = mesh ?? UnitCubeMesh() });
        return o;
    }

    public static SceneObject LightObject(string name, Vector3 position)
    {
        SceneObject o = At(name, position);
        o.AddComponent<Light>();
        return o;
    }

    /// <summary>A sprite of 2 by 2 units in the object's XY plane, centred on it.</summary>
    public static SceneObject SpriteObject(string name, Vector3 position)
    {
        SceneObject o = At(name, position);
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], [0, 1, 2, 0, 2, 3]) });
        return o;
    }

    /// <summary>A flat 10 by 10 terrain with its corner at the position, optionally with its collider.</summary>
    public static SceneObject TerrainObject(string name, Vector3 corner, bool withCollider)
    {
        SceneObject o = At(name, corner);
        o.AddComponent(new Terrain { TerrainData = new TerrainData { Size = new Vector3(10, 1, 10) } });
        if (withCollider) o.AddComponent<TerrainCollider>();
        return o;
    }
}
