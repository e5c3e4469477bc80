using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 3D quad plane slider: a wire outline, or a frame of boxes inside its rim.</summary>
public enum GizmoQuad3DBorderType
{
    Thin = 0,
    Box = 1,
}
