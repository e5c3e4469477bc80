namespace Quorvel.Platform;

/// <summary>Does nothing around the render and GUI phases: the renderer of headless runs.</summary>
public sealed class NullFrameRenderer : IFrameRenderer
{
    public static readonly NullFrameRenderer Instance = new();
    public void BeginCamera(Camera camera) { }
    public void DrawOpaque(Camera camera) { }
    public void EndCamera(Camera camera) { }
    public void BeginGui() { }
    public void EndGui() { }
}
