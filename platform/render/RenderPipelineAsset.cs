namespace Quorvel.Platform;

/// <summary>A custom render pipeline the application installs; its type name tells which one it is.</summary>
public sealed class RenderPipelineAsset : EngineObject
{
    public RenderPipelineAsset(string typeName) => TypeName = typeName;

    public string TypeName { get; }
}
