using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the scale gizmo scales more than one axis at once: by plane sliders, or by its uniform mid cap.</summary>
public enum MultiAxisScaleMode
{
    DoubleAxis = 0,
    Uniform = 1,
}
