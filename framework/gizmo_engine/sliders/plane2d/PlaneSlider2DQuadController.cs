/*
 * Copies the slider's position, rotation and real quad size into the shared 2D quad, then
 * refreshes its border; the hover tolerance is set by a separate call.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A quad area centred on the slider's position and turned with it.</summary>
public sealed class PlaneSlider2DQuadController(PlaneSlider2DControllerData data) : PlaneSlider2DShapeController(data)
{
    protected override GizmoPlane2DType AreaType => GizmoPlane2DType.Quad;

    public override void UpdateTransform()
    {
        QuadShape2D quad = Data.Quad;
        quad.Center = Slider.Transform.Position2D;
        quad.SetRotationDegrees(Slider.Transform.Rotation2D);
        quad.SetSize(Slider.GetRealQuadSize());
        Data.QuadBorder.UpdateTransform();
    }

    public override void UpdateEpsilons()
    {
        float eps = Slider.GetActiveSettings().AreaHoverEps;
        // One tolerance serves both axes, with no zoom factor: an AreaHoverEps of 4 gives (4, 4).
        Data.Quad.SetSizeEps(new Vector2(eps, eps));
    }

    public override Vector2 GetExtentPoint(Shape2DExtremity side) => Data.Quad.GetExtremityPoint(side);
}
