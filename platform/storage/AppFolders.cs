namespace Quorvel.Platform;

/// <summary>
/// The folders the application may write to, each created when first asked for. Headless runs get
/// a fresh temporary folder, removed again at the next reset, so tests never touch the user's folders.
/// </summary>
public static class AppFolders
{
    private static AppFolderPaths _paths;
    private static string? _ownedRoot;

    static AppFolders()
    {
        UseFreshTemporary();
        // The last run's temporary folder goes with the process.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveOwnedRoot();
    }

    public static AppFolderPaths Paths => _paths;

    /// <summary>Where the preferences file lives.</summary>
    public static string ConfigPath => Created(_paths.Config);

    /// <summary>Scratch files such as the last capture; may be cleared between runs.</summary>
    public static string TemporaryCachePath => Created(_paths.Cache);

    /// <summary>Where shared files are copied for the user to find.</summary>
    public static string SharePath => Created(_paths.Share);

    /// <summary>Uses the given folders from now on (the previous temporary ones are removed).</summary>
    public static void Use(AppFolderPaths paths)
    {
        RemoveOwnedRoot();
        _paths = paths;
    }

    /// <summary>Removes, from the three folders as far as they exist, the temporary files that writes killed half-way left.</summary>
    public static void RemoveLeftovers()
    {
        DateTime now = DateTime.UtcNow;
        foreach (string folder in new[] { _paths.Config, _paths.Cache, _paths.Share }) AtomicFile.RemoveLeftovers(folder, now);
    }

    /// <summary>A fresh temporary folder holds all three; it is made on first use and removed at the next switch.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_paths))]
    public static void UseFreshTemporary()
    {
        RemoveOwnedRoot();
        string root = Path.Combine(Path.GetTempPath(), $"quorvel-run-{Guid.NewGuid():N}");
        _paths = AppFolderPaths.Under(root);
        _ownedRoot = root;
    }

    private static void RemoveOwnedRoot()
    {
        if (_ownedRoot is null) return;
        try
        {
            if (Directory.Exists(_ownedRoot)) Directory.Delete(_ownedRoot, recursive: true);
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            Log.Warning($"Cannot remove the temporary folder {_ownedRoot}: {e.Message}");
        }
        _ownedRoot = null;
    }

    private static string Created(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            // Writes into it fail and report themselves; the path is still the right answer.
            Log.Error($"Cannot create the folder {folder}: {e.Message}");
        }
        return folder;
    }
}
