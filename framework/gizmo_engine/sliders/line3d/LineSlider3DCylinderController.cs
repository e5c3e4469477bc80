using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The line as a cylinder standing on the slider's position along the real direction.</summary>
public sealed class LineSlider3DCylinderController(LineSlider3DControllerData data) : LineSlider3DShapeController(data)
{
    protected override GizmoLine3DType LineType => GizmoLine3DType.Cylinder;

    public override void UpdateGeometry(float zoomFactor)
    {
        CylinderShape3D cylinder = Data.Cylinder;
        cylinder.AlignHeight(Slider.GetRealDirection());
        cylinder.SetRadius(Slider.GetRealCylinderRadius(zoomFactor));
        cylinder.SetHeight(Slider.GetRealLength(zoomFactor));
        cylinder.BaseCenter = Slider.GetPosition();
    }

    public override void UpdateHoverEps(float zoomFactor) => Data.Cylinder.SetRadiusEps(Settings.CylinderHoverEps * zoomFactor);

    // The cylinder's true extent: its length as far as the direction runs along it, its diameter across,
    // whatever its roll about its axis.
    public override float GetRealSizeAlongDirection(Vector3 direction, float zoomFactor)
    {
        float along = Vector3Util.AbsDot(Vec.Normalize(direction), Data.Cylinder.GetUp());
        float across = MathF.Sqrt(MathF.Max(0f, 1f - along * along));
        return along * MathF.Abs(Slider.GetRealLength(zoomFactor)) + across * 2f * Slider.GetRealCylinderRadius(zoomFactor);
    }
}
