using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 2D circle plane slider.</summary>
public enum GizmoCircle2DBorderType
{
    Thin = 0,
}
