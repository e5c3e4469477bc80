using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The axes a gizmo works along: the world's, or its pivot object's own.</summary>
public enum GizmoSpace
{
    Global = 0,
    Local = 1,
}
