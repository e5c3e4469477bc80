using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The viewer's own command-line options beside the window host's: taken out of the command line before the
/// host reads the rest, so the host options stay the same whatever the viewer opens.
/// </summary>
public sealed record ViewerOptions(HostOptions Host, string? PoseCapturePath, DemoEntry? Demo)
{
    public const string PoseCaptureOption = "--pose-capture";
    public const string DemoOption = "--demo";

    public static string Usage =>
        "Viewer options:\n" +
        "  --pose-capture POSE.json  show the pose on a mannequin, write its thumbnail under the cache folder and quit\n" +
        $"  {DemoOption} NAME            open a demo scene instead of the pose viewer; NAME is one of:\n{DemoCatalog.List}";

    /// <summary>False, with <paramref name="error"/> saying why, for a viewer option without its value, an unknown demo or bad host options.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out ViewerOptions options, out string error)
    {
        options = new ViewerOptions(new HostOptions(), null, null);
        var hostArgs = new List<string>(args.Count);
        string? posePath = null;
        DemoEntry? demo = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not (PoseCaptureOption or DemoOption))
            {
                hostArgs.Add(name);
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = name == DemoOption ? $"{DemoOption} needs a demo name" : $"{PoseCaptureOption} needs a pose file";
                return false;
            }
            string value = args[++i];
            if (name == PoseCaptureOption)
            {
                posePath = value;
                continue;
            }
            demo = DemoCatalog.Find(value);
            if (demo is null)
            {
                error = $"there is no demo named '{value}'";
                return false;
            }
        }
        bool parsed = HostOptions.TryParse(hostArgs, out HostOptions host, out error);
        options = new ViewerOptions(host, posePath, demo);
        return parsed;
    }
}
