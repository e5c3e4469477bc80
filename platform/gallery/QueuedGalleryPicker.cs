namespace Quorvel.Platform;

/// <summary>Answers picks from a queue a test fills (a path, or none for a cancel): the picker of headless runs.</summary>
public sealed class QueuedGalleryPicker : IGalleryPicker
{
    public Queue<string?> Answers { get; } = new();

    public PickPermission Permission { get; set; } = PickPermission.Granted;

    /// <summary>The titles and MIME filters of the picks opened so far.</summary>
    public List<(string Title, string Mime)> Opened { get; } = new();

    public void Begin(string title, string mime, int maxSize) => Opened.Add((title, mime));

    public bool TryGetAnswer(out string? path) => Answers.TryDequeue(out path);

    public DecodedPicture? TakeDecoded() => null;

    public void End() { }
}
