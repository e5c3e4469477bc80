using Quorvel.Platform.RaylibBackend;

namespace Quorvel.Viewer;

/// <summary>The viewer's own command-line options beside the window host's.</summary>
public sealed record ViewerOptions(HostOptions Host, string? PoseCapturePath)
{
    public const string PoseCaptureOption = "--pose-capture";

    public const string Usage =
        "Viewer options:\n" +
        "  --pose-capture POSE.json  show the pose on a mannequin, write its thumbnail under the cache folder and quit";

    public static bool TryParse(IReadOnlyList<string> args, out ViewerOptions options, out string error)
    {
        var hostArgs = new List<string>(args.Count);
        string? posePath = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] != PoseCaptureOption)
            {
                hostArgs.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                options = new ViewerOptions(new HostOptions(), null);
                error = $"{PoseCaptureOption} needs a pose file";
                return false;
            }
            posePath = args[++i];
        }
        bool parsed = HostOptions.TryParse(hostArgs, out HostOptions host, out error);
        options = new ViewerOptions(host, posePath);
        return parsed;
    }
}
