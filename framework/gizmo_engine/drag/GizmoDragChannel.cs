using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a drag session produces, and so what a gizmo's active drag changes.</summary>
public enum GizmoDragChannel
{
    None = 0,
    Offset = 1,
    Rotation = 2,
    Scale = 3,
}
