namespace Quorvel.Platform;

/// <summary>
/// The fixed-function state a material pass sets, read from the material's int properties
/// <see cref="DepthWriteProperty"/>, <see cref="DepthCompareProperty"/> and <see cref="CullProperty"/>.
/// A material without them draws opaque: depth write on, less-or-equal, back faces culled.
/// Alpha blending is always on.
/// </summary>
public readonly record struct RenderStates(bool DepthWrite, DepthCompare DepthCompare, FaceCull Cull)
{
    public const string DepthWriteProperty = "depthWrite";
    public const string DepthCompareProperty = "depthCompare";
    public const string CullProperty = "cullMode";

    public static readonly RenderStates Opaque = new(true, DepthCompare.LessEqual, FaceCull.Back);

    /// <summary>Reads the states of a material; unknown codes fall back to the opaque defaults.</summary>
    public static RenderStates Of(Material? material)
    {
        if (material is null) return Opaque;
        bool write = material.GetInt(DepthWriteProperty, 1) != 0;
        int compare = material.GetInt(DepthCompareProperty, (int)Opaque.DepthCompare);
        int cull = material.GetInt(CullProperty, (int)Opaque.Cull);
        // Range checks, not Enum.IsDefined: that keeps the enum's names and values in a cache the runtime
        // drops at each collection, so every pass after one would allocate them again.
        return new RenderStates(
            write,
            compare is >= (int)DepthCompare.Disabled and <= (int)DepthCompare.Always ? (DepthCompare)compare : Opaque.DepthCompare,
            cull is >= (int)FaceCull.Off and <= (int)FaceCull.Back ? (FaceCull)cull : Opaque.Cull);
    }
}
