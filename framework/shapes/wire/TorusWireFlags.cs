namespace Quorvel.Shapes;

/// <summary>Which families of circles a torus shape's wire drawing shows.</summary>
[Flags]
public enum TorusWireFlags
{
    None = 0,
    /// <summary>Cross-sections of the tube around its centre line.</summary>
    TubeSlices = 1,
    /// <summary>Rings across the axis at the heights and radii of a tube section.</summary>
    AxialSlices = 2,
    All = TubeSlices | AxialSlices,
}
