using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The shape of a 2D line slider's line: a segment, or a quad of some thickness.</summary>
public enum GizmoLine2DType
{
    Thin = 0,
    Box = 1,
}
