using System.Diagnostics;
using System.Globalization;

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
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes, out string fault) => WriteBytes(path, bytes, overwrite: true, out fault);

    /// <summary>Like <see cref="WriteAllBytes(string, ReadOnlySpan{byte})"/>, but never over a file already at <paramref name="path"/>.</summary>
    public static bool WriteNew(string path, ReadOnlySpan<byte> bytes) => WriteBytes(path, bytes, overwrite: false, out _);

    /// <summary>
    /// Copies <paramref name="source"/> to <paramref name="target"/> the same way; false, with an error line
    /// and <paramref name="fault"/> saying plainly why, on failure.
    /// </summary>
    public static bool Copy(string source, string target, out string fault)
    {
        try
        {
            using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Write(target, input.CopyTo, overwrite: true, out fault);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Error($"Cannot read {source}: {e.Message}");
            fault = FileFault.Plainly(e);
            return false;
        }
    }

    private const string TemporaryMark = ".tmp-";

    /// <summary>How old a leftover temporary file must be before it is removed: process ids are reused, so a running one proves nothing alone.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    /// <summary>The temporary file a write of <paramref name="path"/> by this process goes through.</summary>
    public static string TemporaryPathFor(string path) => $"{path}{TemporaryMark}{Environment.ProcessId}";

    /// <summary>
    /// Deletes the temporary files directly in <paramref name="folder"/> that a write killed half-way
    /// left: regular files named as <see cref="TemporaryPathFor"/> names them, last written more than
    /// <see cref="LeftoverAge"/> before <paramref name="nowUtc"/>, whose process no longer runs. Nothing else is touched.
    /// </summary>
    public static void RemoveLeftovers(string folder, DateTime nowUtc)
    {
        string[] candidates;
        try
        {
            if (!Directory.Exists(folder)) return;
            candidates = Directory.GetFiles(folder, $"*{TemporaryMark}*");
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Log.Warning($"Cannot clear leftover temporary files from {folder}: {e.Message}");
            return;
        }
        // One that cannot be removed (another run's, a race) must not keep the rest.
        foreach (string path in candidates)
        {
            try
            {
                if (!IsLeftover(path, nowUtc)) continue;
                File.Delete(path);
                Log.Info($"Removed {path}, left by a write that was interrupted");
            }
            catch (Exception e) when (IsFileFault(e))
            {
                Log.Warning($"Cannot remove the leftover temporary file {path}: {e.Message}");
            }
        }
    }

    private static bool IsLeftover(string path, DateTime nowUtc)
    {
        string name = Path.GetFileName(path);
        int mark = name.LastIndexOf(TemporaryMark, StringComparison.Ordinal);
        if (mark <= 0 || !int.TryParse(name.AsSpan(mark + TemporaryMark.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int processId)) return false;
        var file = new FileInfo(path);
        if (file.LinkTarget is not null || nowUtc - file.LastWriteTimeUtc < LeftoverAge) return false;
        return !Runs(processId);
    }

    private static bool Runs(int processId)
    {
        try
        {
            using Process process = Process.GetProcessById(processId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool WriteBytes(string path, ReadOnlySpan<byte> bytes, bool overwrite, out string fault)
    {
        byte[] copy = bytes.ToArray();
        return Write(path, stream => stream.Write(copy), overwrite, out fault);
    }

    private static bool Write(string path, Action<Stream> fill, bool overwrite, out string fault)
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
            File.Move(temporary, full, overwrite);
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
