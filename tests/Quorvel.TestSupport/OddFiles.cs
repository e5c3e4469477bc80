using System.Diagnostics;

namespace Quorvel.Tests;

/// <summary>Files that are not what they seem, for tests of what reads files a user names.</summary>
public static class OddFiles
{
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
