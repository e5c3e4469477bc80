namespace Quorvel.Platform;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public override Mesh? DrawnMesh
    {
        get
        {
            Mesh? mesh = GetComponent<MeshFilter>()?.SharedMesh;
            return IsAlive(mesh) ? mesh : null;
        }
    }

    public override Bounds? LocalBounds => DrawnMesh?.Bounds;
}
