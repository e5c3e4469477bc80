namespace Quorvel.Platform;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary file
/// beside the target (named per process, so two runs never share one), are flushed to disk, and the
/// temporary file is renamed over the target. A reader sees the old file or the new one, never a mix.
/// </summary>
public static class AtomicFile
{
    /// <summary>False, with an error line naming the path, when the file cannot be written.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, out _);

    /// <summary>As <see cref="WriteAllBytes(string, ReadOnlySpan{byte})"/>; <paramref name="fault"/> says plainly why it failed.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes, out string fault)
    {
        byte[] copy = bytes.ToArray();
        return Write(path, stream => stream.Write(copy), out fault);
    }

    /// <summary>Copies <paramref name="source"/> to <paramref name="target"/> the same way; false, with an error line, on failure.</summary>
    public static bool Copy(string source, string target) => Copy(source, target, out _);

    /// <summary>As <see cref="Copy(string, string)"/>; <paramref name="fault"/> says plainly why it failed.</summary>
    public static bool Copy(string source, string target, out string fault)
    {
        try
        {
            using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Write(target, input.CopyTo, out fault);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Error($"Cannot read {source}: {e.Message}");
            fault = FileFault.Plainly(e);
            return false;
        }
    }

    /// <summary>The temporary file a write of <paramref name="path"/> by this process goes through.</summary>
    public static string TemporaryPathFor(string path) => $"{path}.tmp-{Environment.ProcessId}";

    private static bool Write(string path, Action<Stream> fill, out string fault)
    {
        fault = "";
        string temporary = "";
        try
        {
            string full = Path.GetFullPath(path);
            temporary = TemporaryPathFor(full);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            fault = FileFault.Plainly(e);
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        if (path.Length == 0) return;
        try { File.Delete(path); }
        catch (Exception e) when (IsFileFault(e)) { /* The write already failed and was reported. */ }
    }

    internal static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
