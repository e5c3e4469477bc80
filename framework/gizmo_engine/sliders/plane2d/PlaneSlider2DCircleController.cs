/*
 * Copies a 2D plane slider's position, rotation and real radius into the shared circle, then
 * refreshes the circle's border; the base class uses AreaType to decide which area and border
 * show.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A circle area centred on the slider's position; the rotation turns its extremes.</summary>
public sealed class PlaneSlider2DCircleController(PlaneSlider2DControllerData data) : PlaneSlider2DShapeController(data)
{
    protected override GizmoPlane2DType AreaType => GizmoPlane2DType.Circle;

    public override void UpdateTransform()
    {
        CircleShape2D circle = Data.Circle;
        circle.Center = Slider.Transform.Position2D;
        circle.RotationDegrees = Slider.Transform.Rotation2D;
        circle.SetRadius(Slider.GetRealCircleRadius());
        // Comes last, once the circle holds its new centre, rotation and radius.
        Data.CircleBorder.UpdateTransform();
    }

    public override void UpdateEpsilons() => Data.Circle.SetRadiusEps(Slider.GetActiveSettings().AreaHoverEps);

    public override Vector2 GetExtentPoint(Shape2DExtremity side) => Data.Circle.GetExtremityPoint(side);
}
