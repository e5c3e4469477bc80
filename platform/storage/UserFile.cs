using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Quorvel.Platform;

/// <summary>
/// Opens and reads the files a user points the application at (preferences, pose files, input scripts,
/// pictures). Only a regular file is read: a named pipe would wait forever for a writer and a device
/// never ends. Reads stop at a limit fitting the kind of file, so no file can fill the memory. Every
/// refusal comes with a reason in plain words for the caller's one log line.
/// </summary>
public static class UserFile
{
    /// <summary>Largest JSON or script file read: far beyond any real one, far below what the memory holds.</summary>
    public const long TextLimit = 16L * 1024 * 1024;

    private const int ChunkBytes = 81920;

    /// <summary>
    /// The file opened for reading, following links, when it is a regular file; otherwise false and
    /// <paramref name="problem"/> says why ("it is a folder", "it is a named pipe, not a regular file", …).
    /// Never waits: a named pipe is refused at once.
    /// </summary>
    public static bool TryOpen(string path, [NotNullWhen(true)] out FileStream? stream, out string problem)
    {
        stream = null;
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
        {
            problem = "it is not a valid path";
            return false;
        }
        if (!Posix.TryOpenForReading(path, out SafeFileHandle file, out int error))
        {
            problem = Unreadable(error);
            return false;
        }
        if (!Posix.TryStatus(file, out Posix.Status status, out error) || status.Type != Posix.RegularFile)
        {
            problem = error != 0 ? Unreadable(error) : NotRegular(status.Type);
            file.Dispose();
            return false;
        }
        stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
        problem = "";
        return true;
    }

    /// <summary>The whole file when it is a regular file of at most <paramref name="limit"/> bytes; otherwise false and why.</summary>
    public static bool TryReadBytes(string path, long limit, [NotNullWhen(true)] out byte[]? bytes, out string problem)
    {
        bytes = null;
        if (!TryOpen(path, out FileStream? stream, out problem)) return false;
        try
        {
            using (stream)
            {
                long size = stream.Length;
                if (size > limit)
                {
                    problem = TooLarge(size, limit);
                    return false;
                }
                // The size is a hint only: a file can grow while it is read, and some report none.
                using var content = new MemoryStream((int)Math.Min(size, Array.MaxLength));
                byte[] chunk = new byte[ChunkBytes];
                for (int read; (read = stream.Read(chunk, 0, chunk.Length)) > 0;)
                {
                    if (content.Length + read > limit)
                    {
                        problem = $"it is too large: more than the {Amount(limit)} allowed";
                        return false;
                    }
                    content.Write(chunk, 0, read);
                }
                bytes = content.ToArray();
                return true;
            }
        }
        catch (IOException e)
        {
            problem = $"it cannot be read ({e.Message})";
            return false;
        }
    }

    /// <summary>The whole file as text (UTF-8 unless a byte-order mark says otherwise), under the same rules as <see cref="TryReadBytes"/>.</summary>
    public static bool TryReadText(string path, long limit, [NotNullWhen(true)] out string? text, out string problem)
    {
        text = null;
        if (!TryReadBytes(path, limit, out byte[]? bytes, out problem)) return false;
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    private static string Unreadable(int error) => error switch
    {
        Posix.NoSuchFile => "there is no such file",
        Posix.AccessDenied => "this user may not read it",
        _ => $"it cannot be opened ({Posix.Describe(error)})",
    };

    private static string NotRegular(int type) => type switch
    {
        Posix.Folder => "it is a folder",
        Posix.NamedPipe => "it is a named pipe, not a regular file",
        Posix.CharacterDevice or Posix.BlockDevice => "it is a device, not a regular file",
        Posix.Socket => "it is a socket, not a regular file",
        _ => "it is not a regular file",
    };

    private static string TooLarge(long size, long limit) => $"it is too large: {Amount(size)}, more than the {Amount(limit)} allowed";

    private static string Amount(long bytes) => bytes switch
    {
        >= 1L << 30 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 30):0.#} GB"),
        >= 1L << 20 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 20):0.#} MB"),
        _ => $"{bytes} bytes",
    };
}
