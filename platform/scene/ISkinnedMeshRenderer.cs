namespace Quorvel.Platform;

/// <summary>A component that draws a deformed mesh; none while no mesh is assigned or once it was destroyed.</summary>
public interface ISkinnedMeshRenderer
{
    IBoundedMesh? SharedMesh { get; }
}
