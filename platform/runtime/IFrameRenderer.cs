namespace Quorvel.Platform;

/// <summary>
/// What a drawing host does around the runner's render and GUI phases. The headless runner uses
/// <see cref="NullFrameRenderer"/>; the window host clears, draws meshes and presents.
/// </summary>
public interface IFrameRenderer
{
    /// <summary>
    /// Before the per-camera hooks: set the viewport, clear, draw the camera's background canvases
    /// (<see cref="Canvas.DrawBackgrounds"/>), then the scene's meshes.
    /// </summary>
    void BeginCamera(Camera camera);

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
