using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The border of a plane slider's circle: its wire outline, a torus or a cylindrical torus just inside its
/// rim, all drawn with the ring material, which fades the far side by the look's cull alpha scale.
/// </summary>
public sealed class PlaneSliderCircleBorder3D : PlaneSliderBorder3D
{
    private readonly CircleBorder3DControllerData _data;
    private readonly CircleBorder3DTorusController _torus;
    private readonly CircleBorder3DCylTorusController _cylTorus;
    private readonly CircleBorder3DController[] _controllers;

    public PlaneSliderCircleBorder3D(GizmoPlaneSlider3D slider, GizmoHandle handle, CircleShape3D targetCircle) : base(slider, handle)
    {
        // A thin border hovers on its rim only, else a ring would hover as a disc and take the hover
        // from handles inside it.
        var borderCircle = new CircleShape3D { RaycastMode = ShapeRaycastMode.Wire };
        var torus = new TorusShape3D();
        var cylTorus = new CylindricalTorusShape3D();
        int[] indices = [handle.Add3DShape(borderCircle), handle.Add3DShape(torus), handle.Add3DShape(cylTorus)];
        _data = new CircleBorder3DControllerData(this, handle, targetCircle, borderCircle, torus, cylTorus, indices);
        _torus = new CircleBorder3DTorusController(_data);
        _cylTorus = new CircleBorder3DCylTorusController(_data);
        _controllers = [new CircleBorder3DThinController(_data), _torus, _cylTorus];
    }

    private protected override PlaneSliderBorder3DController CurrentController => _controllers[(int)Look.CircleBorderType];

    public float GetScaledTorusThickness(float zoomFactor) => Look.BorderTorusThickness * zoomFactor * Look.Scale;

    public float GetScaledCylTorusWidth(float zoomFactor) => Look.BorderCylTorusWidth * zoomFactor * Look.Scale;

    public float GetScaledCylTorusHeight(float zoomFactor) => Look.BorderCylTorusHeight * zoomFactor * Look.Scale;

    public override void Render(Camera camera)
    {
        if (!IsVisible) return;
        GizmoPlaneSlider3DLookAndFeel look = Look;
        GizmoCircle3DBorderType type = look.CircleBorderType;
        bool isFilled = look.BorderFillMode == GizmoFillMode3D.Filled;
        // Only a filled ring has a ring shader of its own; outlines and wire draw as circles.
        RingShapeMode mode = type == GizmoCircle3DBorderType.Thin || !isFilled ? RingShapeMode.Circle
            : type == GizmoCircle3DBorderType.Torus ? RingShapeMode.Torus : RingShapeMode.CylindricalTorus;

        RingShapeMaterial material = RingShapeMaterial.Get;
        material.Mode = mode;
        material.ResetDefaults();
        material.SetCameraView(camera);
        material.SetShapeVector(_data.TargetCircle.Center);
        material.SetFloatStateB(look.BorderCircleCullAlphaScale);
        material.SetColor(GetColor());
        int index = _data.ShapeIndices[(int)type];
        if (type == GizmoCircle3DBorderType.Thin)
        {
            if (material.ApplyPass(0)) Handle.Render3DWire(index);
            return;
        }

        float zoomFactor = Slider.GetZoomFactor(camera);
        if (type == GizmoCircle3DBorderType.Torus)
        {
            material.SetTorusParam(_torus.GetRingRadius(zoomFactor));
            material.SetTubeRadius(GetScaledTorusThickness(zoomFactor) * 0.5f);
        }
        else
        {
            material.SetTorusParam(_cylTorus.GetRingRadius(zoomFactor));
            material.SetCylTorusParams(GetScaledCylTorusWidth(zoomFactor) * 0.5f, GetScaledCylTorusHeight(zoomFactor) * 0.5f);
        }
        bool isLit = look.BorderShadeMode == GizmoShadeMode.Lit;
        material.SetLightingEnabled(isLit);
        if (isLit) material.SetLightDirection(camera.Transform.Forward);
        if (!material.ApplyPass(0)) return;

        if (isFilled) Handle.Render3DSolid(index);
        else
        {
            if (type == GizmoCircle3DBorderType.Torus) _data.Torus.WireSettings.SetNumAxialSlices(look.NumBorderTorusWireAxialSlices);
            Handle.Render3DWire(index);
        }
    }
}
