using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>The rotation gizmo's key: left Ctrl held snaps.</summary>
public sealed class RotationGizmoHotkeys : Settings
{
    public Hotkeys EnableSnapping { get; } = GizmoRecordDefaults.SnappingHotkey();
}
