using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A line drawn as a segment from the slider's position to its end point.</summary>
public sealed class LineSlider2DThinController(LineSlider2DControllerData data) : LineSlider2DShapeController(data)
{
    protected override int ShapeIndex => Data.SegmentIndex;

    public override void UpdateTransform()
    {
        Data.Segment.SetStartPoint(Slider.Transform.Position2D);
        Data.Segment.SetEndPoint(Slider.GetEndPoint());
    }

    public override void UpdateEpsilons() => Data.Segment.SetPointEps(Slider.GetActiveSettings().LineHoverEps);
}
