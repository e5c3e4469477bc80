namespace Quorvel.Core;

/// <summary>Hit tolerances of spheres. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct SphereHitEps
{
    /// <summary>Widens the radius.</summary>
    public float RadiusEps { readonly get; set => field = MathF.Abs(value); }
}
