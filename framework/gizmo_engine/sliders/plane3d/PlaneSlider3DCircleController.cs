using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The slider as a circle centred on its position.</summary>
public sealed class PlaneSlider3DCircleController(PlaneSlider3DControllerData data) : PlaneSlider3DShapeController(data)
{
    protected override GizmoPlane3DType PlaneType => GizmoPlane3DType.Circle;

    public override void UpdateGeometry(float zoomFactor)
    {
        CircleShape3D circle = Data.Circle;
        circle.Center = Slider.GetPosition();
        circle.SetRadius(Slider.GetRealCircleRadius(zoomFactor));
        circle.Rotation = Slider.GetRotation();
        Data.CircleBorder.UpdateGeometry();
    }

    // A circle takes half the area tolerance, where the quad and the triangle take it whole.
    public override void UpdateHoverEps(float zoomFactor)
    {
        Data.Circle.SetRadiusEps(Settings.AreaHoverEps * zoomFactor * 0.5f);
        Data.Circle.SetExtrudeEps(Settings.ExtrudeHoverEps * zoomFactor);
    }
}
