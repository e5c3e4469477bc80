namespace Quorvel.Platform;

/// <summary>Facts about the running application.</summary>
public static class Application
{
    /// <summary>True while the frame runner runs.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>Always false: there is no authoring editor.</summary>
    public static bool IsEditor => false;

    public static string Version { get; set; } =
        typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Set by the host when the user or a script asks the application to end.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void ResetForNewRun() => QuitRequested = false;
}
