using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The line as a box whose width runs from the slider's position along the real direction.</summary>
public sealed class LineSlider3DBoxController(LineSlider3DControllerData data) : LineSlider3DShapeController(data)
{
    protected override GizmoLine3DType LineType => GizmoLine3DType.Box;

    public override void UpdateGeometry(float zoomFactor)
    {
        BoxShape3D box = Data.Box;
        box.AlignWidth(Slider.GetRealDirection());
        box.SetSize(Size(zoomFactor));
        box.MoveFaceCenterTo(BoxFace.Left, Slider.GetPosition());
    }

    // Padding across the line only: along it the box would reach past the start and into the cap.
    public override void UpdateHoverEps(float zoomFactor)
    {
        float eps = Settings.BoxHoverEps * zoomFactor;
        Data.Box.SetSizeEps(new Vector3(0f, eps, eps));
    }

    // Summed over the box's three axes, so a box rolled about its line still reports its full thickness.
    public override float GetRealSizeAlongDirection(Vector3 direction, float zoomFactor)
    {
        Vector3 d = Vec.Normalize(direction);
        Vector3 size = Vector3.Abs(Size(zoomFactor));
        Quaternion rotation = Data.Box.Rotation;
        return Vector3Util.AbsDot(d, rotation.Rotate(Vector3.UnitX)) * size.X +
               Vector3Util.AbsDot(d, rotation.Rotate(Vector3.UnitY)) * size.Y +
               Vector3Util.AbsDot(d, rotation.Rotate(Vector3.UnitZ)) * size.Z;
    }

    private Vector3 Size(float zoomFactor) =>
        new(Slider.GetRealLength(zoomFactor), Slider.GetRealBoxHeight(zoomFactor), Slider.GetRealBoxDepth(zoomFactor));
}
