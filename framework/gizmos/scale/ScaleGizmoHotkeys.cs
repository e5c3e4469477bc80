using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>The scale gizmo's keys: left Ctrl held snaps, left Shift held swaps the uniform mid cap for the plane sliders.</summary>
public sealed class ScaleGizmoHotkeys : Settings
{
    public Hotkeys EnableSnapping { get; } = GizmoRecordDefaults.SnappingHotkey();
    public Hotkeys ChangeMultiAxisMode { get; } = new("Change multi-axis mode", canHaveMouseButtons: false) { LShift = true };
}
