using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a 2D quad plane slider.</summary>
public enum GizmoQuad2DBorderType
{
    Thin = 0,
}
