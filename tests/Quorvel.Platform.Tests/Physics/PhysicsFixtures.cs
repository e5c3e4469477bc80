namespace Quorvel.Platform.Tests.Physics;

internal static class PhysicsFixtures
{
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
