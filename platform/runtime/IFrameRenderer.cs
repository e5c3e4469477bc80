namespace Quorvel.Platform;

/// <summary>
/// What a drawing host does around the runner's render and GUI phases. The headless runner uses
/// <see cref="NullFrameRenderer"/>; the window host clears, draws meshes and presents.
/// </summary>
public interface IFrameRenderer
{
    /// <summary>First for each camera: set its viewport and clear it (a sky camera to its background colour).</summary>
    void BeginCamera(Camera camera);

    /// <summary>After the sky: the scene's opaque meshes this camera sees; then get immediate drawing ready for its hooks.</summary>
    void DrawOpaque(Camera camera);

    /// <summary>After the per-camera hooks of this camera.</summary>
    void EndCamera(Camera camera);

    void BeginGui();

    void EndGui();
}
