using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Whether a solid 3D handle part is lit from the camera or drawn in its flat colour.</summary>
public enum GizmoShadeMode
{
    Lit = 0,
    Flat = 1,
}
