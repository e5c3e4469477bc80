using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The area of a 2D plane slider.</summary>
public enum GizmoPlane2DType
{
    Quad = 0,
    Circle = 1,
    Polygon = 2,
}
