using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 2D polygon plane slider: its outline, or a band of some thickness outside it.</summary>
public enum GizmoPolygon2DBorderType
{
    Thin = 0,
    Thick = 1,
}
