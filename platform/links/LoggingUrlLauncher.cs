namespace Quorvel.Platform;

/// <summary>Names the URL in a log line instead of opening it (the viewer's --no-launch).</summary>
public sealed class LoggingUrlLauncher : IUrlLauncher
{
    public void Launch(string url) => Log.Info($"Would open {url} (launching is off)");
}
