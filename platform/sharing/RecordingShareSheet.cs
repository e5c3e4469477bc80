namespace Quorvel.Platform;

/// <summary>Keeps each request and answers <see cref="Answer"/>: the share sheet of headless runs.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public const string Target = "recorded";

    public List<ShareRequest> Requests { get; } = new();

    public ShareResult Answer { get; set; } = ShareResult.Shared;

    public (ShareResult Result, string Target) Share(ShareRequest request)
    {
        Requests.Add(request);
        return (Answer, Target);
    }
}
