using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A line drawn as a thin quad whose long side runs from the slider's position to its end point.</summary>
public sealed class LineSlider2DBoxController(LineSlider2DControllerData data) : LineSlider2DShapeController(data)
{
    protected override int ShapeIndex => Data.BoxQuadIndex;

    public override void UpdateTransform()
    {
        GizmoLineSlider2DLookAndFeel look = Slider.GetActiveLookAndFeel();
        QuadShape2D quad = Data.BoxQuad;
        quad.SetSize(new Vector2(Slider.GetRealLength(), look.BoxThickness * look.Scale));
        quad.AlignWidth(Slider.GetRealDirection());
        quad.Center = (Slider.Transform.Position2D + Slider.GetEndPoint()) * 0.5f;
    }

    public override void UpdateEpsilons()
    {
        float eps = Slider.GetActiveSettings().BoxHoverEps;
        Data.BoxQuad.SetSizeEps(new Vector2(eps, eps));
    }
}
