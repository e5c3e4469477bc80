namespace Quorvel.Platform;

/// <summary>
/// Which render pipeline draws the cameras. With none active (the standard pipeline) components draw
/// in their per-camera render hooks; with a custom pipeline active the frame runner also raises the
/// begin and end callbacks around each camera.
/// </summary>
public static class RenderPipelines
{
    /// <summary>The active custom pipeline, or none for the standard pipeline.</summary>
    public static RenderPipelineAsset? Active { get; set; }

    public static event Action<Camera>? BeginCameraRendering;

    public static event Action<Camera>? EndCameraRendering;

    internal static void RaiseBegin(Camera camera)
    {
        if (Active is not null) BeginCameraRendering?.Invoke(camera);
    }

    internal static void RaiseEnd(Camera camera)
    {
        if (Active is not null) EndCameraRendering?.Invoke(camera);
    }

    internal static void Reset()
    {
        Active = null;
        BeginCameraRendering = null;
        EndCameraRendering = null;
    }
}
