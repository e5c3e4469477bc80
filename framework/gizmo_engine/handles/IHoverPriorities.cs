using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The three hover priorities of something that is ranked in a hover ordering (a handle or a gizmo).</summary>
public interface IHoverPriorities
{
    HoverPriority GenericHoverPriority { get; }
    HoverPriority HoverPriority2D { get; }
    HoverPriority HoverPriority3D { get; }
}
