using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Whether and where a gizmo is hovered; the default value is the reset record (no handle).</summary>
public readonly record struct GizmoHoverInfo(bool IsHovered, int HandleId, GizmoDimension HandleDimension, Vector3 HoverPoint)
{
    public static GizmoHoverInfo Reset => default;
}
