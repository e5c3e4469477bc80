namespace Quorvel.Platform;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component, IMeshFilter
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    public Mesh? SharedMesh { get; set; }

    IBoundedMesh? IMeshFilter.SharedMesh => IsAlive(SharedMesh) ? SharedMesh : null;
}
