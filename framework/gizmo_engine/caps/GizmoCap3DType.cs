using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The solid shape a 3D cap shows.</summary>
public enum GizmoCap3DType
{
    Cone = 0,
    Pyramid = 1,
    Box = 2,
    Sphere = 3,
    TriangPrism = 4,
}
