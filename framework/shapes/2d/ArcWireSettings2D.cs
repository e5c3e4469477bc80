namespace Quorvel.Shapes;

/// <summary>Outline drawing choices of a screen-space arc.</summary>
public sealed class ArcWireSettings2D
{
    public ArcWireFlags WireFlags = ArcWireFlags.All;
}
