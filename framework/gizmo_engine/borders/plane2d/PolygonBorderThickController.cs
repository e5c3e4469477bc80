using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A band of the look's thickness outside its area's outline, hit anywhere on the band within its tolerance.</summary>
public sealed class PolygonBorderThickController(PlaneSliderPolygonBorder border) : PlaneSlider2DBorderController
{
    public override void UpdateVisibility()
    {
        border.Handle.Set2DShapeVisible(border.ThinPolygonIndex, false);
        border.Handle.Set2DShapeVisible(border.ThickPolygonIndex, border.IsVisible);
    }

    public override void UpdateTransform()
    {
        border.ThickPolygon.BorderSettings.SetThickness(border.Slider.GetActiveLookAndFeel().BorderPolyThickness);
        border.ThickPolygon.CopyFrom(border.TargetPolygon);
    }

    public override void UpdateEpsilons() => border.ThickPolygon.SetThickWireEps(border.Slider.GetActiveSettings().ThickBorderPolyHoverEps);
}
