namespace Quorvel.Platform;

/// <summary>Keeps the URLs it is asked to open: the launcher of headless runs.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public void Launch(string url) => Opened.Add(url);
}
