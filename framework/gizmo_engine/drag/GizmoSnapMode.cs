using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How a snapped rotation counts its steps.</summary>
public enum GizmoSnapMode
{
    /// <summary>In whole steps from where the drag began.</summary>
    Relative = 0,

    /// <summary>On the step grid from zero: the first snapped update aligns the total to the nearest step.</summary>
    Absolute = 1,
}
