/*
 * Supplies a component that carries the framework marker, so a test can turn any scene object into
 * a framework root, plus small builders for meshes, sprites and child objects.
 */
namespace Quorvel.Tests.Geometry.Bounds;

internal sealed class TestFrameworkRoot : Component, FrameworkObjectMarker
{
}

internal static class BoundsFixtures
{
    public static Mesh MeshWithBounds(Vector3 center, Vector3 size) => new() { Bounds = new Platform.Bounds(center, size) };

    public static Sprite SpriteOf(params Vector2[] vertices) => new(vertices, []);

    public static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
