namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a world-space arc.</summary>
public sealed class ArcWireSettings3D
{
    public ArcWireFlags WireFlags = ArcWireFlags.All;
}
