using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Whether a two-axis scale drag scales its axes each by its own amount or both by one.</summary>
public enum GizmoPlaneScaleMode
{
    Independent = 0,
    Proportional = 1,
}
