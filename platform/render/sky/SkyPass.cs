namespace Quorvel.Platform;

/// <summary>
/// Draws the render settings' sky behind a camera that clears with the sky, just after its clear.
/// A sky that cannot be drawn leaves the background colour of the clear, and says why once.
/// </summary>
internal static class SkyPass
{
    private static bool _problemReported;

    public static void Draw(Camera camera)
    {
        if (camera.ClearMode != CameraClearMode.Sky) return;
        Material? sky = RenderSettings.SkyMaterial;
        if (SkyShader.Problem(sky, out SkyLook look) is { } problem)
        {
            if (_problemReported) return;
            _problemReported = true;
            Log.Warning($"Camera '{camera.SceneObject.Name}' clears with the sky, but {problem}; its background colour shows instead");
            return;
        }
        Platform.Draw.Backend.DrawSky(camera, sky!, look);
    }

    /// <summary>A new sky material may have a new problem, worth reporting again.</summary>
    public static void ForgetReportedProblem() => _problemReported = false;
}
