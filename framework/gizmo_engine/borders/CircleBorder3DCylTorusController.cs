using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A band of rectangular section whose outer edge lies on the circle's rim.</summary>
public sealed class CircleBorder3DCylTorusController(CircleBorder3DControllerData data)
    : CircleBorder3DController(data, GizmoCircle3DBorderType.CylindricalTorus)
{
    public override void UpdateHoverEps(float zoomFactor)
    {
        float eps = Settings.BorderTorusHoverEps * zoomFactor;
        Data.CylTorus.SetThicknessEps(eps);
        Data.CylTorus.SetHeightEps(eps);
    }

    public override void UpdateGeometry(float zoomFactor)
    {
        CylindricalTorusShape3D band = Data.CylTorus;
        float halfWidth = Data.Border.GetScaledCylTorusWidth(zoomFactor) * 0.5f;
        band.Rotation = RingRotation;
        band.Center = Data.TargetCircle.Center;
        band.SetCoreRadius(Data.TargetCircle.Radius - halfWidth);
        band.SetHalfThickness(halfWidth);
        band.SetHalfHeight(Data.Border.GetScaledCylTorusHeight(zoomFactor) * 0.5f);
    }

    /// <summary>The radius of the band's centre line for that zoom factor.</summary>
    public float GetRingRadius(float zoomFactor) =>
        MathF.Abs(Slider.GetRealCircleRadius(zoomFactor)) - Data.Border.GetScaledCylTorusWidth(zoomFactor) * 0.5f;
}
