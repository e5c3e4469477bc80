using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>A torus whose outer edge lies on the circle's rim.</summary>
public sealed class CircleBorder3DTorusController(CircleBorder3DControllerData data) : CircleBorder3DController(data, GizmoCircle3DBorderType.Torus)
{
    public override void UpdateHoverEps(float zoomFactor) => Data.Torus.SetTubeRadiusEps(Settings.BorderTorusHoverEps * zoomFactor);

    public override void UpdateGeometry(float zoomFactor)
    {
        TorusShape3D torus = Data.Torus;
        float tubeRadius = Data.Border.GetScaledTorusThickness(zoomFactor) * 0.5f;
        torus.Rotation = RingRotation;
        torus.Center = Data.TargetCircle.Center;
        torus.SetCoreRadius(Data.TargetCircle.Radius - tubeRadius);
        torus.SetTubeRadius(tubeRadius);
    }

    /// <summary>The radius of the tube's centre line for that zoom factor.</summary>
    public float GetRingRadius(float zoomFactor) =>
        MathF.Abs(Slider.GetRealCircleRadius(zoomFactor)) - Data.Border.GetScaledTorusThickness(zoomFactor) * 0.5f;
}
