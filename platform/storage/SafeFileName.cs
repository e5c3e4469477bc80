using System.Text;

namespace Quorvel.Platform;

/// <summary>Turns outside text (an object's name, a title) into one harmless file name.</summary>
public static class SafeFileName
{
    public const string Fallback = "unnamed";

    /// <summary>Longest name kept, in UTF-8 bytes: file systems allow 255, and room is left for a suffix.</summary>
    public const int MaxBytes = 120;

    private const string Reserved = "<>:\"/\\|?*";

    /// <summary>
    /// Path separators, control and reserved characters become '_', so do runs of dots ("..");
    /// spaces and dots are trimmed from both ends and the result is capped; nothing left gives <see cref="Fallback"/>.
    /// </summary>
    public static string From(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Fallback;
        var name = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogatePair(text, i))
            {
                name.Append(c).Append(text[++i]);
                continue;
            }
            // A lone surrogate half cannot be written as UTF-8.
            name.Append(char.IsControl(c) || char.IsSurrogate(c) || Reserved.Contains(c) ? '_' : c);
        }
        string cleaned = name.ToString();
        while (cleaned.Contains("..", StringComparison.Ordinal)) cleaned = cleaned.Replace("..", "_", StringComparison.Ordinal);
        cleaned = Cap(cleaned.Trim().Trim('.').Trim());
        return cleaned.Length == 0 ? Fallback : cleaned;
    }

    /// <summary>
    /// The full path of <paramref name="fileName"/> directly in <paramref name="folder"/>; false, with an
    /// error line, when the name would lead anywhere else (another folder, the folder itself).
    /// </summary>
    public static bool TryPathInside(string folder, string fileName, out string path)
    {
        path = "";
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(Path.Combine(root, fileName));
            if (Path.GetFileName(full).Length > 0 && Path.GetDirectoryName(full) + Path.DirectorySeparatorChar == root)
            {
                path = full;
                return true;
            }
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e)) { /* Reported below. */ }
        Log.Error($"Refused the file name '{fileName}': it does not stay in {folder}");
        return false;
    }

    private static string Cap(string name)
    {
        if (Encoding.UTF8.GetByteCount(name) <= MaxBytes) return name;
        int end = name.Length;
        while (end > 0 && Encoding.UTF8.GetByteCount(name.AsSpan(0, end)) > MaxBytes) end--;
        if (end > 0 && char.IsHighSurrogate(name[end - 1])) end--;
        return name[..end].TrimEnd().TrimEnd('.');
    }
}
