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
}
