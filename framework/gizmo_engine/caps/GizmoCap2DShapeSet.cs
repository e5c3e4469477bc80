using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 2D cap shares with its shape controllers: its owners, its three shapes and their entries.</summary>
public sealed class GizmoCap2DShapeSet(GizmoCap2D cap, GizmoHandle handle, QuadShape2D quad, int quadIndex,
    CircleShape2D circle, int circleIndex, ArrowShape2D arrow, int arrowIndex)
{
    public Gizmo Gizmo => Handle.Gizmo;
    public GizmoCap2D Cap { get; } = cap;
    public GizmoHandle Handle { get; } = handle;
    public QuadShape2D Quad { get; } = quad;
    public int QuadIndex { get; } = quadIndex;
    public CircleShape2D Circle { get; } = circle;
    public int CircleIndex { get; } = circleIndex;
    public ArrowShape2D Arrow { get; } = arrow;
    public int ArrowIndex { get; } = arrowIndex;
}
