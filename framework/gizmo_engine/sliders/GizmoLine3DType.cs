using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The shape of a 3D line slider's line.</summary>
public enum GizmoLine3DType
{
    Thin = 0,
    Box = 1,
    Cylinder = 2,
}
