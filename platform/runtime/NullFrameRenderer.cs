namespace Quorvel.Platform;

/// <summary>The renderer of headless runs: it clears and draws no meshes; background canvases still reach the draw backend.</summary>
public sealed class NullFrameRenderer : IFrameRenderer
{
    public static readonly NullFrameRenderer Instance = new();
    public void BeginCamera(Camera camera) => Canvas.DrawBackgrounds(camera);
    public void EndCamera(Camera camera) { }
    public void BeginGui() { }
    public void EndGui() { }
}
