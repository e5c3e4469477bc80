namespace Quorvel.Core;

/// <summary>Hit tolerances of 2D and 3D segments. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct SegmentHitEps
{
    /// <summary>Radius of the capsule around a 3D segment that a ray must touch.</summary>
    public float RaycastEps { readonly get; set => field = MathF.Abs(value); }

    /// <summary>Largest distance in pixels from a 2D point to the 2D segment.</summary>
    public float PointEps { readonly get; set => field = MathF.Abs(value); }
}
