namespace Quorvel.Core;

/// <summary>Hit tolerances of 2D polygons. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct PolygonHitEps
{
    /// <summary>Tolerance of the inside test.</summary>
    public float AreaEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Carried for the shape; the 2D tests do not read it.</summary>
    public float ExtrudeEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Tolerance of the thin border test.</summary>
    public float WireEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Area tolerance of each piece of a thick border.</summary>
    public float ThickWireEps { readonly get; set => field = MathF.Abs(value); }
}
