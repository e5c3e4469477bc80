using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A quad border that lies on its area's quad and is hit within the border-line tolerance.</summary>
public sealed class QuadBorder2DThinController(PlaneSliderQuadBorder2D border) : PlaneSlider2DBorderController
{
    public override void UpdateVisibility() => border.Handle.Set2DShapeVisible(border.BorderQuadIndex, border.IsVisible);

    public override void UpdateTransform()
    {
        QuadShape2D target = border.TargetQuad, quad = border.BorderQuad;
        quad.Center = target.Center;
        quad.SetRotationDegrees(target.RotationDegrees);
        quad.SetSize(target.Size);
    }

    public override void UpdateEpsilons() => border.BorderQuad.SetWireEps(border.Slider.GetActiveSettings().BorderLineHoverEps);
}
