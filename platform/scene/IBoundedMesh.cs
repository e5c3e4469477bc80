namespace Quorvel.Platform;

/// <summary>A mesh as far as extent queries need it: its bounds in model space. The render layer's meshes provide it.</summary>
public interface IBoundedMesh
{
    Bounds Bounds { get; }
}
