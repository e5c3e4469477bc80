using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The shape of a 3D plane slider.</summary>
public enum GizmoPlane3DType
{
    Quad = 0,
    RATriangle = 1,
    Circle = 2,
}
