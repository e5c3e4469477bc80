using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Which of a gizmo's two spaces a hover, a handle hit or a transform change belongs to.</summary>
public enum GizmoDimension
{
    None = 0,
    Dim2D = 1,
    Dim3D = 2,
}
