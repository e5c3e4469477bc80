namespace Quorvel.Core;

/// <summary>Hit tolerances of boxes. Setters store magnitudes, so a tolerance only ever widens a test.</summary>
public struct BoxHitEps
{
    /// <summary>Added to the box size for the ray test.</summary>
    public Vector3 SizeEps { readonly get; set => field = Vector3.Abs(value); }
}
