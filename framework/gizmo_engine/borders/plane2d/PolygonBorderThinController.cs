/*
 * Drives the border's thin polygon by copying the slider's polygon into it and taking its hover
 * tolerance from the active settings.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A thin polygon border on its area's outline, hit within the border-line tolerance.</summary>
public sealed class PolygonBorderThinController(PlaneSliderPolygonBorder border) : PlaneSlider2DBorderController
{
    public override void UpdateVisibility()
    {
        // Both polygons share the handle, so the thick one must be hidden in case an earlier look
        // showed it.
        border.Handle.Set2DShapeVisible(border.ThickPolygonIndex, false);
        border.Handle.Set2DShapeVisible(border.ThinPolygonIndex, border.IsVisible);
    }

    public override void UpdateTransform() => border.ThinPolygon.CopyFrom(border.TargetPolygon);

    public override void UpdateEpsilons() => border.ThinPolygon.SetWireEps(border.Slider.GetActiveSettings().BorderLineHoverEps);
}
