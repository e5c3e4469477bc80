using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Platform;

/// <summary>The three folders the application writes to: its configuration, its cache and what it shares.</summary>
public sealed record AppFolderPaths(string Config, string Cache, string Share)
{
    public const string DataDirVariable = "QUORVEL_DATA_DIR";
    private const string AppFolder = "quorvel";
    private const string ShareFolder = "Quorvel";
    private const int OwnerOnly = 0x1C0; // rwx for the owner alone

    /// <summary>All three under one folder: config/, cache/ and share/.</summary>
    public static AppFolderPaths Under(string root)
    {
        string full = Path.GetFullPath(root);
        return new AppFolderPaths(Path.Combine(full, "config"), Path.Combine(full, "cache"), Path.Combine(full, "share"));
    }

    /// <summary>
    /// False, with <paramref name="error"/> saying so, when <c>QUORVEL_DATA_DIR</c> is set but names no
    /// folder (an unset variable in a script): it must not quietly give way to the user's own folders.
    /// </summary>
    public static bool TryCheckDataDirVariable(Func<string, string?> environment, out string error)
    {
        bool blank = environment(DataDirVariable) is { } value && string.IsNullOrWhiteSpace(value);
        error = blank ? $"{DataDirVariable} is set but empty: name a folder or unset it" : "";
        return !blank;
    }

    /// <summary>
    /// The desktop's folders. A data folder (<paramref name="dataDir"/>, else <c>QUORVEL_DATA_DIR</c>)
    /// holds all three; otherwise the XDG base folders (absolute values only) or their usual places
    /// under HOME, and Quorvel/ in the user's pictures folder. Without a HOME either, quorvel-&lt;user&gt;
    /// in the system's temporary folder serves, with an error line, but only as a folder of this user's
    /// own that nobody else can enter. False, with <paramref name="problem"/> saying why, when the data
    /// folder cannot be one (it is a file) or that temporary folder cannot be trusted.
    /// </summary>
    public static bool TryForDesktop(string? dataDir, Func<string, string?> environment, [NotNullWhen(true)] out AppFolderPaths? paths, out string problem)
    {
        paths = null;
        problem = "";
        string? root = !string.IsNullOrWhiteSpace(dataDir) ? dataDir : environment(DataDirVariable) is { } named && !string.IsNullOrWhiteSpace(named) ? named : null;
        if (root is not null)
        {
            if (File.Exists(root))
            {
                problem = $"the data folder {Path.GetFullPath(root)} is a file, not a folder";
                return false;
            }
            paths = Under(root);
            return true;
        }

        string? home = Absolute(environment("HOME"));
        if (home is null)
        {
            string fallback = Path.Combine(Absolute(environment("TMPDIR")) ?? "/tmp", $"quorvel-{Environment.UserName}");
            if (PrivateFolderProblem(fallback) is { } why)
            {
                problem = $"HOME is not set, and {fallback} {why}; set HOME or give --data-dir";
                return false;
            }
            Log.Error($"HOME is not set: the application keeps its files in {fallback}");
            home = fallback;
        }
        string configHome = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string cacheHome = Absolute(environment("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache");
        string pictures = UserDirs.PicturesFolder(configHome, home);
        paths = new AppFolderPaths(Path.Combine(configHome, AppFolder), Path.Combine(cacheHome, AppFolder), Path.Combine(pictures, ShareFolder));
        return true;
    }

    /// <summary>
    /// Why <paramref name="folder"/> (made here when absent) is no folder of this user's alone; none when it is.
    /// In a folder every user may write to, another user could have planted a link or a folder of their own there.
    /// </summary>
    private static string? PrivateFolderProblem(string folder)
    {
        if (!Posix.TryLinkStatus(folder, out Posix.Status status, out int error))
        {
            if (error != Posix.NoSuchFile) return $"cannot be checked ({Posix.Describe(error)})";
            if (!Posix.TryMakeFolder(folder, OwnerOnly, out error)) return $"cannot be created ({Posix.Describe(error)})";
            if (!Posix.TryLinkStatus(folder, out status, out error)) return $"cannot be checked ({Posix.Describe(error)})";
        }
        if (status.Type == Posix.Link) return "is a link, not a folder";
        if (status.Type != Posix.Folder) return "is not a folder";
        if (status.Owner != Posix.EffectiveUserId()) return "belongs to another user";
        if (status.Permissions != OwnerOnly) return $"may be used by other users (its mode is {Convert.ToString(status.Permissions, 8)}, not 700)";
        return null;
    }

    private static string? Absolute(string? path) => path is { Length: > 0 } && Path.IsPathRooted(path) ? path : null;
}
