using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The slider as a right-angle triangle with its corner on the slider's position and its legs along right and up.</summary>
public sealed class PlaneSlider3DRATriangleController(PlaneSlider3DControllerData data) : PlaneSlider3DShapeController(data)
{
    protected override GizmoPlane3DType PlaneType => GizmoPlane3DType.RATriangle;

    public override void UpdateGeometry(float zoomFactor)
    {
        Vector2 legs = Slider.GetRealRATriangleSize(zoomFactor);
        RATriangleShape3D triangle = Data.RATriangle;
        triangle.RightAngleCorner = Slider.GetPosition();
        triangle.Rotation = Slider.GetRotation();
        // A negative scale factor runs that leg along the negative axis.
        triangle.SetXLength(legs.X);
        triangle.SetYLength(legs.Y);
        triangle.XLengthSign = legs.X < 0f ? AxisSign.Negative : AxisSign.Positive;
        triangle.YLengthSign = legs.Y < 0f ? AxisSign.Negative : AxisSign.Positive;
        Data.RATriangleBorder.UpdateGeometry();
    }

    public override void UpdateHoverEps(float zoomFactor)
    {
        Data.RATriangle.SetAreaEps(Settings.AreaHoverEps * zoomFactor);
        Data.RATriangle.SetExtrudeEps(Settings.ExtrudeHoverEps * zoomFactor);
    }
}
