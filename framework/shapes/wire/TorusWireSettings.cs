namespace Quorvel.Shapes;

/// <summary>Wire drawing choices of a torus shape.</summary>
public sealed class TorusWireSettings
{
    /// <summary>An axial slice count below this leaves no ring to see.</summary>
    private const int MinAxialSlices = 2;

    public TorusWireFlags WireFlags = TorusWireFlags.AxialSlices;

    public int NumTubeSlices { get; private set; } = 30;

    public int NumAxialSlices { get; private set; } = 30;

    /// <summary>Negative counts draw no tube slices.</summary>
    public void SetNumTubeSlices(int count) => NumTubeSlices = Math.Max(count, 0);

    public void SetNumAxialSlices(int count) => NumAxialSlices = Math.Max(count, MinAxialSlices);
}
