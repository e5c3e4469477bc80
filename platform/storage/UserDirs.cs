/*
 * Finds the pictures folder by scanning the file for the first line that starts with the key; that
 * line alone decides, and the folder it names is neither checked for existence nor created.
 */
namespace Quorvel.Platform;

/// <summary>Reads the pictures folder from the desktop's user-dirs.dirs file.</summary>
internal static class UserDirs
{
    private const string PicturesKey = "XDG_PICTURES_DIR=";

    /// <summary><c>XDG_PICTURES_DIR</c> of <paramref name="configHome"/>/user-dirs.dirs when it names an absolute folder, else ~/Pictures.</summary>
    public static string PicturesFolder(string configHome, string home)
    {
        string fallback = Path.Combine(home, "Pictures");
        string file = Path.Combine(configHome, "user-dirs.dirs");
        if (!Path.Exists(file)) return fallback;
        if (!UserFile.TryReadText(file, UserFile.TextLimit, out string? text, out string problem))
        {
            Log.Warning($"Cannot read {file}: {problem}; pictures go to {fallback}");
            return fallback;
        }
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(PicturesKey, StringComparison.Ordinal)) continue;
            string value = line[PicturesKey.Length..].Trim('"');
            // The file is not run through a shell, so a leading $HOME is replaced here: with home
            // /home/u, "$HOME/Bilder" becomes /home/u/Bilder.
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // An empty or relative value is not rooted and gives the fallback, as does home
            // itself; trimming slashes makes "$HOME/" count as home.
            return Path.IsPathRooted(value) && value.TrimEnd('/') != home.TrimEnd('/') ? value : fallback;
        }
        return fallback;
    }
}
