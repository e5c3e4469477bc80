using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Which passes draw a 2D handle part: its area, its outline or both.</summary>
public enum GizmoFillMode2D
{
    Filled = 0,
    Border = 1,
    FilledAndBorder = 2,
}
