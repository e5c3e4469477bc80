using System.Globalization;

namespace Quorvel.Platform;

/// <summary>
/// The desktop's share: each file is copied, atomically and under a new time-stamped name, into the
/// share folder (Quorvel/ among the user's pictures), where the user finds it. The path is logged,
/// is the share target, and a notice in the window names it (or, when the copy fails, says why). No program is started.
/// </summary>
public sealed class FolderShareSheet : IShareSheet
{
    private readonly Func<string> _folder;

    public FolderShareSheet(Func<string>? folder = null) => _folder = folder ?? (() => AppFolders.SharePath);

    public (ShareResult Result, string Target) Share(ShareRequest request)
    {
        if (request.Files.Count == 0)
        {
            Log.Error("Share: nothing to share (no file was added)");
            return (ShareResult.NotShared, "");
        }
        string folder = _folder();
        var copies = new List<string>();
        foreach (string file in request.Files)
        {
            string copy = FreshName(folder, file);
            if (!AtomicFile.Copy(file, copy, out string fault))
            {
                Log.Error($"Share: {file} was not shared");
                ScreenNotice.ShowText(NotSavedKey, fault);
                return (ShareResult.NotShared, "");
            }
            copies.Add(copy);
        }
        string target = string.Join("; ", copies);
        Log.Info($"Share: saved {target}");
        ScreenNotice.ShowText(SavedToKey, target);
        return (ShareResult.Shared, target);
    }

    /// <summary>The notice's text: a format with the path as {0}.</summary>
    public const string SavedToKey = "notice.saved_to";

    /// <summary>The notice of a picture that could not be saved (shared or captured): a format with the reason as {0}.</summary>
    public const string NotSavedKey = "notice.not_saved";

    /// <summary>quorvel-&lt;date&gt;-&lt;time&gt;.&lt;extension&gt;, with a counter when that name is taken.</summary>
    private static string FreshName(string folder, string source)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string extension = SafeFileName.From(Path.GetExtension(source).TrimStart('.'));
        extension = extension == SafeFileName.Fallback ? "" : "." + extension;
        for (int n = 1; ; n++)
        {
            string name = n == 1 ? $"quorvel-{stamp}{extension}" : $"quorvel-{stamp}-{n}{extension}";
            string path = Path.Combine(folder, name);
            if (!File.Exists(path)) return path;
        }
    }
}
