using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>What a 2D line slider shares with its line controllers: its owners, its two line shapes and their entries.</summary>
public sealed class LineSlider2DControllerData(GizmoLineSlider2D slider, GizmoHandle handle,
    SegmentShape2D segment, int segmentIndex, QuadShape2D boxQuad, int boxQuadIndex)
{
    public Gizmo Gizmo => Handle.Gizmo;
    public GizmoLineSlider2D Slider { get; } = slider;
    public GizmoHandle Handle { get; } = handle;
    public SegmentShape2D Segment { get; } = segment;
    public int SegmentIndex { get; } = segmentIndex;
    public QuadShape2D BoxQuad { get; } = boxQuad;
    public int BoxQuadIndex { get; } = boxQuadIndex;
}
