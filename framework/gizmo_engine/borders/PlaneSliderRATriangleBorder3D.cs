using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The border of a plane slider's right-angle triangle: its wire outline.</summary>
public sealed class PlaneSliderRATriangleBorder3D : PlaneSliderBorder3D
{
    private readonly RATriangleBorder3DControllerData _data;
    private readonly RATriangleBorder3DController[] _controllers;

    public PlaneSliderRATriangleBorder3D(GizmoPlaneSlider3D slider, GizmoHandle handle, RATriangleShape3D targetTriangle) : base(slider, handle)
    {
        // A thin border hovers on its rim only, else it would take the hover from handles inside it.
        var borderTriangle = new RATriangleShape3D { RaycastMode = ShapeRaycastMode.Wire };
        _data = new RATriangleBorder3DControllerData(this, handle, targetTriangle, borderTriangle, handle.Add3DShape(borderTriangle));
        _controllers = [new RATriangleBorder3DThinController(_data)];
    }

    private protected override PlaneSliderBorder3DController CurrentController => _controllers[(int)Look.RATriangleBorderType];

    public override void Render(Camera camera)
    {
        if (IsVisible && Look.RATriangleBorderType == GizmoRATriangle3DBorderType.Thin && HandleMaterials.ApplySolidColor(GetColor()))
            Handle.Render3DWire(_data.BorderTriangleIndex);
    }
}
