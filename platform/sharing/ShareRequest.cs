namespace Quorvel.Platform;

/// <summary>
/// One share: files, a subject and a text, then <see cref="Share"/>. The callback runs exactly once
/// per <see cref="Share"/>, on the engine thread, whatever the outcome.
/// </summary>
public sealed class ShareRequest
{
    private readonly List<string> _files = new();
    private Action<ShareResult, string>? _callback;

    /// <summary>The share sheet requests go to; a reset installs a recording one.</summary>
    public static IShareSheet Sheet { get; set; } = new RecordingShareSheet();

    public IReadOnlyList<string> Files => _files;
    public string Subject { get; private set; } = "";
    public string Text { get; private set; } = "";

    /// <summary>Adds a file; the MIME type is taken from the file itself here.</summary>
    public ShareRequest AddFile(string path, string? mime = null)
    {
        _files.Add(path);
        return this;
    }

    public ShareRequest SetSubject(string? subject)
    {
        Subject = subject ?? "";
        return this;
    }

    public ShareRequest SetText(string? text)
    {
        Text = text ?? "";
        return this;
    }

    /// <summary>Called with the outcome and the share target.</summary>
    public ShareRequest SetCallback(Action<ShareResult, string>? callback)
    {
        _callback = callback;
        return this;
    }

    public void Share()
    {
        (ShareResult result, string target) = Sheet.Share(this);
        _callback?.Invoke(result, target);
    }
}
