using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The screen shape a 2D cap shows.</summary>
public enum GizmoCap2DType
{
    Quad = 0,
    Circle = 1,
    Arrow = 2,
}
