namespace Quorvel.Platform;

/// <summary>A terrain on its object; without data it has no extent.</summary>
public sealed class Terrain : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    public TerrainData? TerrainData { get; set; }
}
