/*
 * Turns the events of a gizmo into lines of text, so that a test can compare the order of a whole
 * interaction as a list of strings. Listen subscribes a handler to each event it covers, and the
 * handlers append to the caller's list, which other code may write to as well. EventsOnly then
 * filters such a mixed list down to the event lines.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>Writes every event of a gizmo, with its handle id, into a log (shared with a probe's hooks).</summary>
internal static class GizmoEventLog
{
    /// <summary>
    /// Returns the list it was given, so the call can be used inline. The handlers are not removed
    /// again, so listening twice with the same gizmo and list logs each event twice.
    /// </summary>
    public static List<string> Listen(Gizmo gizmo, List<string> log)
    {
        gizmo.PostEnabled += _ => log.Add("PostEnabled");
        gizmo.PostDisabled += _ => log.Add("PostDisabled");
        gizmo.PreUpdateBegin += _ => log.Add("PreUpdateBegin");
        gizmo.PostUpdateEnd += _ => log.Add("PostUpdateEnd");
        // Events about a handle carry its id, so entering handle 3 gives "PreHoverEnter(3)".
        gizmo.PreHoverEnter += (_, id) => log.Add($"PreHoverEnter({id})");
        gizmo.PostHoverEnter += (_, id) => log.Add($"PostHoverEnter({id})");
        gizmo.PreHoverExit += (_, id) => log.Add($"PreHoverExit({id})");
        gizmo.PostHoverExit += (_, id) => log.Add($"PostHoverExit({id})");
        gizmo.PreHandlePicked += (_, id) => log.Add($"PreHandlePicked({id})");
        gizmo.PostHandlePicked += (_, id) => log.Add($"PostHandlePicked({id})");
        gizmo.PreDragBeginAttempt += (_, id) => log.Add($"PreDragBeginAttempt({id})");
        gizmo.PostDragBeginAttempt += (_, id) => log.Add($"PostDragBeginAttempt({id})");
        gizmo.PreDragBegin += (_, id) => log.Add($"PreDragBegin({id})");
        gizmo.PostDragBegin += (_, id) => log.Add($"PostDragBegin({id})");
        gizmo.PreDragUpdate += (_, id) => log.Add($"PreDragUpdate({id})");
        gizmo.PostDragUpdate += (_, id) => log.Add($"PostDragUpdate({id})");
        gizmo.PreDragEnd += (_, id) => log.Add($"PreDragEnd({id})");
        gizmo.PostDragEnd += (_, id) => log.Add($"PostDragEnd({id})");
        return log;
    }

    /// <summary>The log without the behaviour hooks (names starting with "On").</summary>
    public static string[] EventsOnly(IEnumerable<string> log) => log.Where(e => !e.StartsWith("On", StringComparison.Ordinal)).ToArray();
}
