namespace Quorvel.Platform;

/// <summary>
/// What a drawing host does around the runner's render and GUI phases. The headless runner uses
/// <see cref="NullFrameRenderer"/>; the window host clears, draws meshes and presents.
/// </summary>
public interface IFrameRenderer
{
    /// <summary>First for each camera: set its viewport and clear it (a sky camera to its background colour).</summary>
    void BeginCamera(Camera camera);

    /// <summary>After the sky and the background canvases: the scene's opaque meshes this camera sees, then its sprites; then get immediate drawing ready for its hooks.</summary>
    void DrawOpaque(Camera camera);

    /// <summary>After the per-camera hooks of this camera.</summary>
    void EndCamera(Camera camera);

    void BeginGui();

    void EndGui();

    /// <summary>
    /// Copies the pixels of the frame drawn so far in the given area (pixels from the bottom left, inside
    /// the screen) into <paramref name="rgba"/>: RGBA8, opaque, rows from the bottom up.
    /// </summary>
    void ReadPixels(int x, int y, int width, int height, Span<byte> rgba);
}
