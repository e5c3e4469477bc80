/*
 * Keeps a thin and a thick polygon on the slider's handle and lets the look's border type choose
 * between them. The type is read afresh at each use, so a changed look switches the controller and
 * the drawn shape together. The next pre-update then swaps visibility and tolerance, but points
 * are copied only by UpdateTransform or SetVisible(true).
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The outline of a 2D plane slider's polygon: a thin line, or a thick band grown outward from it.</summary>
public sealed class PlaneSliderPolygonBorder : PlaneSlider2DBorder
{
    private readonly PlaneSlider2DBorderController[] _controllers;

    public PlaneSliderPolygonBorder(GizmoPlaneSlider2D slider, GizmoHandle handle, PolygonShape2D polygon) : base(slider, handle)
    {
        TargetPolygon = polygon;
        ThickPolygon.BorderSettings.BorderType = PolygonBorderType.Thick;
        ThickPolygon.BorderSettings.Direction = PolygonBorderDirection.Outward;
        ThinPolygonIndex = handle.Add2DShape(ThinPolygon);
        ThickPolygonIndex = handle.Add2DShape(ThickPolygon);
        // Indexed by the border type's number, so the order must follow the enum's values.
        _controllers = [new PolygonBorderThinController(this), new PolygonBorderThickController(this)];
    }

    public PolygonShape2D ThinPolygon { get; } = new() { HoverMode = Shape2DHoverMode.OnBorder };
    public int ThinPolygonIndex { get; }

    public PolygonShape2D ThickPolygon { get; } = new() { HoverMode = Shape2DHoverMode.OnBorder };
    public int ThickPolygonIndex { get; }

    /// <summary>The slider's polygon, which the border follows.</summary>
    public PolygonShape2D TargetPolygon { get; }

    protected override PlaneSlider2DBorderController ActiveController => _controllers[(int)BorderType];

    /// <summary>
    /// Must agree with the controller chosen above, or Render would ask for the polygon that
    /// controller hides.
    /// </summary>
    protected override int ActiveShapeIndex => BorderType == GizmoPolygon2DBorderType.Thick ? ThickPolygonIndex : ThinPolygonIndex;

    private GizmoPolygon2DBorderType BorderType => Slider.GetActiveLookAndFeel().PolygonBorderType;
}
