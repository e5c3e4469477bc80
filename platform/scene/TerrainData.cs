namespace Quorvel.Platform;

/// <summary>The height data of a terrain; only its model-space bounds are kept here.</summary>
public sealed class TerrainData
{
    public Bounds Bounds { get; set; }
}
