using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>The universal gizmo's keys, those of the move gizmo: left Shift for 2D mode, left Ctrl for snapping, V for vertex snapping.</summary>
public sealed class UniversalGizmoHotkeys : Settings
{
    public Hotkeys Enable2DMode { get; } = GizmoRecordDefaults.Mode2DHotkey();
    public Hotkeys EnableSnapping { get; } = GizmoRecordDefaults.SnappingHotkey();
    public Hotkeys EnableVertexSnapping { get; } = GizmoRecordDefaults.VertexSnappingHotkey();
}
