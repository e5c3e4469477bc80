using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Scene;

/// <summary>
/// A small scene that both query modes see alike: every object carries a collider that matches its
/// shape. A parent cube at the origin with a child 3 units ahead, an inactive and a destroyed cube, a
/// cube on layer 5 and a 2 by 2 sprite, all in front of the rig's camera.
/// </summary>
internal sealed class SceneFixture
{
    public const int OddLayer = 5;

    public SceneFixture()
    {
        Parent = Cube("parent", Vector3.Zero);
        Child = Cube("child", new Vector3(0, 0, 3));
        Child.Transform.SetParent(Parent.Transform);
        Inactive = Cube("inactive", new Vector3(-2, 0, 0));
        Destroyed = Cube("destroyed", new Vector3(2, 0, 0));
        Layered = Cube("layered", new Vector3(-4, 0, 0));
        Layered.Layer = OddLayer;
        Sprite = SpriteObject("sprite", new Vector3(4, 0, 0));
        Sprite.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
    }

    public SceneObject Parent { get; }
    public SceneObject Child { get; }
    public SceneObject Inactive { get; }
    public SceneObject Destroyed { get; }
    public SceneObject Layered { get; }
    public SceneObject Sprite { get; }

    /// <summary>Deactivates and destroys their objects once the scene has seen them.</summary>
    public void DeactivateAndDestroy()
    {
        Inactive.SetActive(false);
        EngineObject.Destroy(Destroyed);
    }

    public static SceneObject Cube(string name, Vector3 position)
    {
        SceneObject cube = MeshObject(name, position);
        cube.AddComponent<BoxCollider>();
        return cube;
    }

    public static SceneRaycastFilter Allowing(params ObjectType[] types)
    {
        var filter = new SceneRaycastFilter();
        filter.AllowedObjectTypes.AddRange(types);
        return filter;
    }
}
