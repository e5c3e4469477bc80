using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A circle border that lies on its area's circle and is hit within the border-line tolerance.</summary>
public sealed class CircleBorder2DThinController(PlaneSlider2DCircleBorder border) : PlaneSlider2DBorderController
{
    public override void UpdateVisibility() => border.Handle.Set2DShapeVisible(border.BorderCircleIndex, border.IsVisible);

    public override void UpdateTransform()
    {
        CircleShape2D target = border.TargetCircle, circle = border.BorderCircle;
        circle.Center = target.Center;
        circle.RotationDegrees = target.RotationDegrees;
        circle.SetRadius(target.Radius);
    }

    public override void UpdateEpsilons() => border.BorderCircle.SetWireEps(border.Slider.GetActiveSettings().BorderLineHoverEps);
}
