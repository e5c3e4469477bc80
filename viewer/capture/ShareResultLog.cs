using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The one share-result callback of every capture: the outcome only goes to the log.</summary>
public static class ShareResultLog
{
    private static Action<ShareResult, string>? _callback;

    public static Action<ShareResult, string> Callback => _callback ??= Write;

    public static void Write(ShareResult result, string target) => Log.Info($"Share finished: {result}, target: {target}");
}
