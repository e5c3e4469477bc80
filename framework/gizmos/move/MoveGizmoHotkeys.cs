using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>The move gizmo's keys: left Shift for 2D mode, left Ctrl for snapping, V (with any modifier) for vertex snapping.</summary>
public sealed class MoveGizmoHotkeys : Settings
{
    public Hotkeys Enable2DMode { get; } = GizmoRecordDefaults.Mode2DHotkey();
    public Hotkeys EnableSnapping { get; } = GizmoRecordDefaults.SnappingHotkey();
    public Hotkeys EnableVertexSnapping { get; } = GizmoRecordDefaults.VertexSnappingHotkey();
}
