namespace Quorvel.Tests.Geometry.Bounds;

// Stand-ins for the render layer's mesh and sprite components, as far as extent queries see them.

internal sealed class TestMesh(Platform.Bounds bounds) : IBoundedMesh
{
    public Platform.Bounds Bounds { get; } = bounds;
}

internal sealed class TestMeshFilter : Component, IMeshFilter
{
    public IBoundedMesh? SharedMesh { get; set; }
}

internal sealed class TestSkinnedMeshRenderer : Component, ISkinnedMeshRenderer
{
    public IBoundedMesh? SharedMesh { get; set; }
}

internal sealed class TestSprite(params Vector2[] vertices) : ISprite
{
    public IReadOnlyList<Vector2> Vertices { get; } = vertices;
}

internal sealed class TestSpriteRenderer : Component, ISpriteRenderer
{
    public ISprite? Sprite { get; set; }
}

internal sealed class TestFrameworkRoot : Component, FrameworkObjectMarker
{
}
