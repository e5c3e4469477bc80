using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>Which of a drag's values an object gizmo applies to its targets.</summary>
[Flags]
public enum ObjectTransformChannelFlags
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = Position | Rotation | Scale,
}
