namespace Quorvel.Platform;

/// <summary>A component that draws a deformed mesh; none while no mesh is assigned.</summary>
public interface ISkinnedMeshRenderer
{
    IBoundedMesh? SharedMesh { get; }
}
