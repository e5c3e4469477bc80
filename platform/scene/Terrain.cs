namespace Quorvel.Platform;

/// <summary>A terrain on its object; without data it has no extent.</summary>
public sealed class Terrain : Component
{
    public TerrainData? TerrainData { get; set; }
}
