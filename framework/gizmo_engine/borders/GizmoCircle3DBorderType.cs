using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 3D circle plane slider: a wire outline, or a ring lying just inside its rim.</summary>
public enum GizmoCircle3DBorderType
{
    Thin = 0,
    Torus = 1,
    CylindricalTorus = 2,
}
