namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a 3D quad.</summary>
public sealed class QuadWireSettings3D
{
    public QuadBorderFlags BorderFlags = QuadBorderFlags.All;
}
