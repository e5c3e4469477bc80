namespace Quorvel.Platform;

/// <summary>A component that holds the mesh its object shows; none while no mesh is assigned.</summary>
public interface IMeshFilter
{
    IBoundedMesh? SharedMesh { get; }
}
