namespace Quorvel.Platform;

/// <summary>A character's mesh, shared by reference; drawn in its bind pose.</summary>
public sealed class SkinnedMeshRenderer : Renderer, ISkinnedMeshRenderer
{
    public Mesh? SharedMesh { get; set; }

    IBoundedMesh? ISkinnedMeshRenderer.SharedMesh => DrawnMesh;

    public override Mesh? DrawnMesh => IsAlive(SharedMesh) ? SharedMesh : null;

    public override Bounds? LocalBounds => DrawnMesh?.Bounds;
}
