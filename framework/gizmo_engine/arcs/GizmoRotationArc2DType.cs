using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A circular 2D rotation arc, or one pushed out onto a polygon's outline.</summary>
public enum GizmoRotationArc2DType
{
    Standard = 0,
    PolyProjected = 1,
}
