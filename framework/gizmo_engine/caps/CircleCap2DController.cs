/*
 * Draws the cap as a circle, using the look's radius times its scale both for the size and for the
 * offset from the line's end.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A round head touching the line's end.</summary>
public sealed class CircleCap2DController(GizmoCap2DShapeSet shapes) : GizmoCap2DController(shapes)
{
    protected override int ShapeIndex => Shapes.CircleIndex;

    public override void UpdateShape()
    {
        GizmoCap2DLookAndFeel look = Cap.GetActiveLookAndFeel();
        Shapes.Circle.SetRadius(look.CircleRadius * look.Scale);
        Shapes.Circle.Center = Cap.GetPosition();
    }

    public override void AlignToAxis(Vector2 direction, Vector2 point)
    {
        GizmoCap2DLookAndFeel look = Cap.GetActiveLookAndFeel();
        Cap.AlignAxis(0, AxisSign.Positive, direction);
        // The position is the centre, so radius 12 at scale 2 moves it 24 pixels past the point;
        // normalizing keeps the direction's length out of that distance.
        Cap.SetPosition(point + Vec.Normalize(direction) * (look.CircleRadius * look.Scale));
    }
}
