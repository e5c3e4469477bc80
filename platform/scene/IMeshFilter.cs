namespace Quorvel.Platform;

/// <summary>A component that holds the mesh its object shows; none while no mesh is assigned or once it was destroyed.</summary>
public interface IMeshFilter
{
    IBoundedMesh? SharedMesh { get; }
}
