namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a cone shape; the counts are used by the detailed mode only.</summary>
public sealed class ConeWireSettings
{
    public ConeWireMode WireMode = ConeWireMode.Basic;

    /// <summary>Rings stacked from the base towards the tip.</summary>
    public int NumRings = 20;

    /// <summary>Lines from the base rim to the tip, evenly around the axis.</summary>
    public int NumLines = 20;
}
