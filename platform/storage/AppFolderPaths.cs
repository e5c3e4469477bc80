namespace Quorvel.Platform;

/// <summary>The three folders the application writes to: its configuration, its cache and what it shares.</summary>
public sealed record AppFolderPaths(string Config, string Cache, string Share)
{
    public const string DataDirVariable = "QUORVEL_DATA_DIR";
    private const string AppFolder = "quorvel";
    private const string ShareFolder = "Quorvel";

    /// <summary>All three under one folder: config/, cache/ and share/.</summary>
    public static AppFolderPaths Under(string root)
    {
        string full = Path.GetFullPath(root);
        return new AppFolderPaths(Path.Combine(full, "config"), Path.Combine(full, "cache"), Path.Combine(full, "share"));
    }

    /// <summary>
    /// The desktop's folders. A data folder (<paramref name="dataDir"/>, else <c>QUORVEL_DATA_DIR</c>)
    /// holds all three; otherwise the XDG base folders (absolute values only) or their usual places
    /// under HOME, and Quorvel/ in the user's pictures folder. Without a HOME either, the system's
    /// temporary folder serves, with an error line.
    /// </summary>
    public static AppFolderPaths ForDesktop(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Under(dataDir);
        if (environment(DataDirVariable) is { Length: > 0 } fromEnvironment) return Under(fromEnvironment);

        string? home = environment("HOME") is { Length: > 0 } h && Path.IsPathRooted(h) ? h : null;
        if (home is null)
        {
            string fallback = Path.Combine(Path.GetTempPath(), $"quorvel-{Environment.UserName}");
            Log.Error($"HOME is not set: the application keeps its files in {fallback}");
            home = fallback;
        }
        string configHome = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string cacheHome = Absolute(environment("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache");
        string pictures = UserDirs.PicturesFolder(configHome, home);
        return new AppFolderPaths(Path.Combine(configHome, AppFolder), Path.Combine(cacheHome, AppFolder), Path.Combine(pictures, ShareFolder));
    }

    private static string? Absolute(string? path) => path is { Length: > 0 } && Path.IsPathRooted(path) ? path : null;
}
