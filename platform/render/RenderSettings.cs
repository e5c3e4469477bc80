namespace Quorvel.Platform;

/// <summary>The scene's render settings: the sky material that cameras clearing with the sky draw.</summary>
public static class RenderSettings
{
    /// <summary>The sky-and-ground material behind every camera that clears with <see cref="CameraClearMode.Sky"/>; none at first.</summary>
    public static Material? SkyMaterial
    {
        get;
        set
        {
            field = value;
            SkyPass.ForgetReportedProblem();
        }
    }

    /// <summary>Back to no sky material (a fresh run).</summary>
    internal static void Reset() => SkyMaterial = null;
}
