/*
 * Sizes and places the arrow from the cap's look and transform; AlignToAxis changes only that
 * transform, whose 2D change makes the cap call UpdateShape.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>An arrow head standing on the line's end and pointing along it.</summary>
public sealed class ArrowCap2DController(GizmoCap2DShapeSet shapes) : GizmoCap2DController(shapes)
{
    protected override int ShapeIndex => Shapes.ArrowIndex;

    public override void UpdateShape()
    {
        ArrowShape2D arrow = Shapes.Arrow;
        arrow.SetHeight(Cap.GetScaledArrowHeight());
        arrow.SetHalfBaseWidth(Cap.GetScaledArrowBaseRadius());
        arrow.SetRotationDegrees(Cap.GetRotation());
        arrow.BaseCenter = Cap.GetPosition();
    }

    public override void AlignToAxis(Vector2 direction, Vector2 point)
    {
        Cap.AlignAxis(1, AxisSign.Positive, direction);
        // The position is the centre of the base, so the arrow starts at the line's end without an
        // offset for its height.
        Cap.SetPosition(point);
    }
}
