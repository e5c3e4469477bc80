namespace Quorvel.Core;

/// <summary>Hit tolerances of cones. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct ConeHitEps
{
    /// <summary>Laid out as the cylinder's; the cone's ray test does not apply it.</summary>
    public float RadiusEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Widens the accepted height range below the base and above the apex.</summary>
    public float HeightEps { readonly get; set => field = MathF.Abs(value); }
}
