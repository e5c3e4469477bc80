using System.Diagnostics;

namespace Quorvel.Tests;

/// <summary>Files that are not what they seem, for tests of what reads files a user names.</summary>
public static class OddFiles
{
    /// <summary>
    /// Makes the odd file a case names at <paramref name="path"/> and gives the path to read: "missing",
    /// "folder", "named pipe", "link to a named pipe", "/dev/zero" (a device that never ends; its own
    /// path), "3 GB file" or "16 MB and one byte" (sparse regular files).
    /// </summary>
    public static string Make(string kind, string path) => kind switch
    {
        "missing" => path,
        "folder" => Directory.CreateDirectory(path).FullName,
        "named pipe" => NamedPipe(path),
        "link to a named pipe" => File.CreateSymbolicLink(path, NamedPipe(path + ".pipe")).FullName,
        "/dev/zero" => kind,
        "3 GB file" => Sparse(path, 3L << 30),
        "16 MB and one byte" => Sparse(path, (16L << 20) + 1),
        _ => throw new ArgumentException($"no odd file is called '{kind}'", nameof(kind)),
    };

    /// <summary>A named pipe at <paramref name="path"/>: opening it for reading waits until someone writes.</summary>
    public static string NamedPipe(string path)
    {
        using Process mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0, $"mkfifo {path}: {mkfifo.StandardError.ReadToEnd()}");
        return path;
    }

    /// <summary>
    /// What <paramref name="read"/> gives, failing the test when it has not returned within ten seconds:
    /// a read that waits on a named pipe fails instead of stalling the suite (its thread is left behind).
    /// </summary>
    public static T ReturnsInTime<T>(Func<T> read, string what)
    {
        T result = default!;
        Exception? failure = null;
        var reader = new Thread(() =>
        {
            try { result = read(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(10)), $"{what} did not return within 10 s");
        if (failure is not null) throw new InvalidOperationException($"{what} threw", failure);
        return result;
    }

    /// <summary>A regular file of <paramref name="bytes"/> bytes that takes no room on disk (a hole, read as zeros).</summary>
    public static string Sparse(string path, long bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.SetLength(bytes);
        return path;
    }
}
