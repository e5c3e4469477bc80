using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The records every move gizmo of an engine shares, and those of its object move gizmos.</summary>
internal sealed class MoveGizmoKindState
{
    public MoveGizmoSettings2D Settings2D { get; } = new() { IsExpanded = false };
    public MoveGizmoSettings3D Settings3D { get; } = new() { IsExpanded = false };
    public MoveGizmoLookAndFeel2D LookAndFeel2D { get; } = new() { IsExpanded = false };
    public MoveGizmoLookAndFeel3D LookAndFeel3D { get; } = new() { IsExpanded = false };
    public MoveGizmoHotkeys Hotkeys { get; } = new() { IsExpanded = false };
    public ObjectTransformGizmoSettings ObjectSettings { get; } = new() { IsExpanded = false };
}
