namespace Quorvel.Core;

/// <summary>Hit tolerances of 2D and 3D quads. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct Quad2DHitEps
{
    /// <summary>Added to width and height in area tests.</summary>
    public Vector2 SizeEps { readonly get; set => field = Vector2.Abs(value); }

    /// <summary>Half the thickness given to a 3D quad, and its largest distance from the plane in point tests.</summary>
    public float ExtrudeEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Half-width of the band around each edge in border tests.</summary>
    public float WireEps { readonly get; set => field = MathF.Abs(value); }
}
