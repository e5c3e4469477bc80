using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.Tests.Physics;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Queries;

/// <summary>Scene objects of each kind the object tree tells apart.</summary>
internal static class TreeFixtures
{
    public static SceneObject At(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o;
    }

    public static SceneObject MeshObject(string name, Vector3 position, Mesh? mesh = null)
    {
        SceneObject o = At(name, position);
        o.AddComponent(new MeshFilter { SharedMesh = mesh ?? CubeMesh.UnitCube() });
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
