namespace Quorvel.Tests;

/// <summary>Where the sources are, for tests that read them or run what they build.</summary>
public static class RepositoryFolder
{
    /// <summary>The repository's top folder (where Quorvel.slnx is).</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx"))) return dir.FullName;
        return AppContext.BaseDirectory;
    }
}
