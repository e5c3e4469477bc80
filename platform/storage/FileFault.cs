namespace Quorvel.Platform;

/// <summary>What went wrong with a file, in words for the person using the app rather than for a log.</summary>
public static class FileFault
{
    /// <summary>A full disk and a read-only or forbidden folder say so; anything else keeps the system's own words.</summary>
    public static string Plainly(Exception e) => e switch
    {
        IOException { HResult: Posix.NoSpace or Posix.QuotaExceeded } => "the disk is full",
        IOException { HResult: Posix.ReadOnlyFileSystem } => "the disk is read-only",
        UnauthorizedAccessException => "the folder cannot be written to (it is read-only or belongs to someone else)",
        DirectoryNotFoundException => "the folder does not exist",
        _ => e.Message,
    };
}
