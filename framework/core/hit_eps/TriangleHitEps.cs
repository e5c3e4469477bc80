namespace Quorvel.Core;

/// <summary>Hit tolerances of the right-angle triangle in 3D. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct TriangleHitEps
{
    /// <summary>Widens the triangle's area.</summary>
    public float AreaEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half the thickness given to the triangle for rays nearly parallel to its plane.</summary>
    public float ExtrudeEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half-width of the border band.</summary>
    public float WireEps { readonly get; set => field = MathF.Abs(value); }
}
