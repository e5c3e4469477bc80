namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a sphere shape; the counts are used by the detailed mode only.</summary>
public sealed class SphereWireSettings
{
    public SphereWireMode WireMode = SphereWireMode.Basic;

    /// <summary>Parallel rings between the poles.</summary>
    public int NumRings = 20;

    /// <summary>Meridian circles through the poles.</summary>
    public int NumLines = 20;

    /// <summary>Added to the radius of every wire circle.</summary>
    public float RadiusOffset;
}
