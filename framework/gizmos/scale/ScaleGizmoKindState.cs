using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The records every scale gizmo of an engine shares, and those of its object scale gizmos.</summary>
internal sealed class ScaleGizmoKindState
{
    public ScaleGizmoSettings3D Settings3D { get; } = new() { IsExpanded = false };
    public ScaleGizmoLookAndFeel3D LookAndFeel3D { get; } = new() { IsExpanded = false };
    public ScaleGizmoHotkeys Hotkeys { get; } = new() { IsExpanded = false };
    public ObjectTransformGizmoSettings ObjectSettings { get; } = new() { IsExpanded = false };
}
