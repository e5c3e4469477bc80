namespace Quorvel.Core;

/// <summary>Hit tolerances of cylinders. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct CylinderHitEps
{
    /// <summary>Widens the radius.</summary>
    public float RadiusEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Extends both caps outward along the axis.</summary>
    public float HeightEps { readonly get; set => field = MathF.Abs(value); }
}
