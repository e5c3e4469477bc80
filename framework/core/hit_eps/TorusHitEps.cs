namespace Quorvel.Core;

/// <summary>Hit tolerances of tori and cylindrical tori. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct TorusHitEps
{
    /// <summary>Widens the torus tube.</summary>
    public float TubeRadiusEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Widens the radial half-thickness of the cylindrical torus.</summary>
    public float ThicknessEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Widens the half-height of the cylindrical torus.</summary>
    public float HeightEps { readonly get; set => field = MathF.Abs(value); }
}
