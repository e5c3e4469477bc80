using Quorvel.GizmoEngine;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>How the move gizmo's axis and plane sliders and its vertex snapping meet the pointer.</summary>
public sealed class MoveGizmoSettings3D : AxisGizmoSettings3D
{
    public GizmoObjectVertexSnapSettings VertexSnapSettings { get; } = new();

    public float XSnapStep => SliderSettings[0].OffsetSnapStep;
    public float YSnapStep => SliderSettings[1].OffsetSnapStep;
    public float ZSnapStep => SliderSettings[2].OffsetSnapStep;
    public float DragSensitivity => SliderSettings[0].OffsetSensitivity;
}
