namespace Quorvel.Core;

/// <summary>Hit tolerances of 2D and 3D circles. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct CircleHitEps
{
    /// <summary>Widens the disc.</summary>
    public float RadiusEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half the thickness given to the 3D disc for rays nearly parallel to its plane.</summary>
    public float ExtrudeEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half-width of the band around the circle line in border tests.</summary>
    public float WireEps { readonly get; set => field = MathF.Abs(value); }
}
