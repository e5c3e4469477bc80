using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A square head: its near edge on the line's end.</summary>
public sealed class QuadCap2DController(GizmoCap2DShapeSet shapes) : GizmoCap2DController(shapes)
{
    protected override int ShapeIndex => Shapes.QuadIndex;

    public override void UpdateShape()
    {
        GizmoCap2DLookAndFeel look = Cap.GetActiveLookAndFeel();
        QuadShape2D quad = Shapes.Quad;
        quad.SetSize(new Vector2(look.QuadWidth, look.QuadHeight) * look.Scale);
        quad.Center = Cap.GetPosition();
        quad.SetRotationDegrees(Cap.GetRotation());
    }

    /// <remarks>The direction is used as given: callers pass unit directions.</remarks>
    public override void AlignToAxis(Vector2 direction, Vector2 point)
    {
        GizmoCap2DLookAndFeel look = Cap.GetActiveLookAndFeel();
        Cap.AlignAxis(0, AxisSign.Positive, direction);
        Cap.SetPosition(point + direction * (look.QuadWidth * look.Scale * 0.5f));
    }
}
