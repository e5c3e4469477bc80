using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 3D right-angle triangle plane slider.</summary>
public enum GizmoRATriangle3DBorderType
{
    Thin = 0,
}
