using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The records every rotation gizmo of an engine shares, and those of its object rotation gizmos.</summary>
internal sealed class RotationGizmoKindState
{
    public RotationGizmoSettings3D Settings3D { get; } = new() { IsExpanded = false };
    public RotationGizmoLookAndFeel3D LookAndFeel3D { get; } = new() { IsExpanded = false };
    public RotationGizmoHotkeys Hotkeys { get; } = new() { IsExpanded = false };
    public ObjectTransformGizmoSettings ObjectSettings { get; } = new() { IsExpanded = false };
}
