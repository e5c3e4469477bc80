using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The group of the universal gizmo's handles a settings editor shows.</summary>
public enum UniversalGizmoSettingsCategory
{
    Move = 0,
    Rotate = 1,
    Scale = 2,
}
