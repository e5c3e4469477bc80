namespace Quorvel.Platform;

/// <summary>Facts about the running application.</summary>
public static class Application
{
    /// <summary>True while the frame runner runs.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>Always false: there is no authoring editor.</summary>
    public static bool IsEditor => false;

    /// <summary>The application's version; the host sets it from the application's own assembly.</summary>
    public static string Version { get; set; } = VersionOf(typeof(Application).Assembly);

    /// <summary>The assembly's informational version without its "+commit" part, else its three-part version.</summary>
    public static string VersionOf(System.Reflection.Assembly assembly)
    {
        string? informational = System.Reflection.CustomAttributeExtensions
            .GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(assembly)?.InformationalVersion;
        if (informational is { Length: > 0 })
        {
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <summary>Set by the host when the user or a script asks the application to end.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void ResetForNewRun() => QuitRequested = false;
}
