/*
 * Builds the scene objects, meshes and sprites that the bounds tests measure. Build turns a short
 * description into an object with matching components, using the mesh and sprite helpers and
 * Destroyed for assets that are gone but still referenced. This lets test tables name their
 * objects as plain text and create them only when the test runs.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Bounds;

internal static class BoundsFixtures
{
    /// <summary>
    /// The bounds are set directly, without any vertices, so a test knows the exact box it should
    /// get back.
    /// </summary>
    public static Mesh MeshWithBounds(Vector3 center, Vector3 size) => new() { Bounds = new Platform.Bounds(center, size) };

    public static Sprite SpriteOf(params Vector2[] vertices) => new(vertices, []);

    /// <summary>
    /// An object with the components named in <paramref name="content"/>, joined by " and ", added in
    /// that order. A mesh has centre (1, 0, 0) and size 2; terrain data is a fresh one.
    /// </summary>
    public static SceneObject Build(string content)
    {
        // The description also serves as the object's name. Parts are added from left to right, so
        // tests can put a component ahead of one that should win over it.
        var o = new SceneObject(content);
        foreach (var part in content.Split(" and "))
        {
            switch (part)
            {
                case "mesh": o.AddComponent(new MeshFilter { SharedMesh = MeshWithBounds(new(1, 0, 0), new(2, 2, 2)) }); break;
                case "skinned mesh": o.AddComponent(new SkinnedMeshRenderer { SharedMesh = MeshWithBounds(new(1, 0, 0), new(2, 2, 2)) }); break;
                case "terrain with data": o.AddComponent(new Terrain { TerrainData = new TerrainData() }); break;
                case "terrain without data": o.AddComponent<Terrain>(); break;
                case "sprite": o.AddComponent(new SpriteRenderer { Sprite = SpriteOf(Vector2.Zero, Vector2.One) }); break;
                case "sprite renderer without sprite": o.AddComponent<SpriteRenderer>(); break;
                // The mesh is destroyed before the filter receives it, so the filter holds a
                // reference that is not null but points to a dead asset.
                case "destroyed mesh": o.AddComponent(new MeshFilter { SharedMesh = Destroyed(MeshWithBounds(new(1, 0, 0), new(2, 2, 2))) }); break;
                case "destroyed sprite": o.AddComponent(new SpriteRenderer { Sprite = Destroyed(SpriteOf(Vector2.Zero, Vector2.One)) }); break;
                case "camera": o.AddComponent<Camera>(); break;
                case "light": o.AddComponent<Light>(); break;
                case "particle system": o.AddComponent<ParticleSystem>(); break;
                case "empty": break;
                // A misspelt description fails here at once instead of passing as an object
                // without components.
                default: throw new ArgumentException($"unknown content '{part}'", nameof(content));
            }
        }
        return o;
    }

    /// <summary>The asset after the engine destroyed it; whatever still holds it keeps the reference.</summary>
    public static T Destroyed<T>(T asset) where T : EngineObject
    {
        EngineObject.DestroyImmediate(asset);
        return asset;
    }

    public static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        // Only the parent is set, so the child keeps the default transform and active state until
        // a test changes them.
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
