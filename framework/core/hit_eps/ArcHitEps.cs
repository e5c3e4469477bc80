namespace Quorvel.Core;

/// <summary>Hit tolerances of 2D and 3D arcs. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct ArcHitEps
{
    /// <summary>Widens the arc's area.</summary>
    public float AreaEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half the thickness given to the 3D arc for rays nearly parallel to its plane.</summary>
    public float ExtrudeEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half-width of the border band.</summary>
    public float WireEps { readonly get; set => field = MathF.Abs(value); }
}
