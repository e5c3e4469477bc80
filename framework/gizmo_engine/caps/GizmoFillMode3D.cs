using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Whether a 3D handle part is drawn solid or as wire.</summary>
public enum GizmoFillMode3D
{
    Filled = 0,
    Wire = 1,
}
