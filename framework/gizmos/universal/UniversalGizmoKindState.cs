using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The records every universal gizmo of an engine shares, and those of its object universal gizmos.</summary>
internal sealed class UniversalGizmoKindState
{
    // Only an editor reads the config, so it keeps its expanded flag.
    public UniversalGizmoConfig Config { get; } = new();
    public UniversalGizmoSettings2D Settings2D { get; } = new() { IsExpanded = false };
    public UniversalGizmoSettings3D Settings3D { get; } = new() { IsExpanded = false };
    public UniversalGizmoLookAndFeel2D LookAndFeel2D { get; } = new() { IsExpanded = false };
    public UniversalGizmoLookAndFeel3D LookAndFeel3D { get; } = new() { IsExpanded = false };
    public UniversalGizmoHotkeys Hotkeys { get; } = new() { IsExpanded = false };
    public ObjectTransformGizmoSettings ObjectSettings { get; } = new() { IsExpanded = false };
}
