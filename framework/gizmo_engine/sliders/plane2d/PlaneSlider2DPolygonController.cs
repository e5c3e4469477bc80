using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A polygon area whose points its owner sets (<see cref="GizmoPlaneSlider2D.SetPolygonFromWorldCircle"/>).</summary>
public sealed class PlaneSlider2DPolygonController(PlaneSlider2DControllerData data) : PlaneSlider2DShapeController(data)
{
    protected override GizmoPlane2DType AreaType => GizmoPlane2DType.Polygon;

    public override void UpdateTransform() => Data.PolygonBorder.UpdateTransform();

    public override void UpdateEpsilons() => Data.Polygon.SetAreaEps(Slider.GetActiveSettings().AreaHoverEps);

    /// <summary>From the polygon's screen bounding rectangle.</summary>
    public override Vector2 GetExtentPoint(Shape2DExtremity side) => Data.Polygon.GetExtremityPoint(side);
}
