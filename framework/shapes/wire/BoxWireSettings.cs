namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a box shape.</summary>
public sealed class BoxWireSettings
{
    /// <summary>Length of each corner mark as a fraction of half the edge it runs along.</summary>
    public float CornerLineFraction = 0.2f;

    public BoxWireMode WireMode = BoxWireMode.Wire;
}
