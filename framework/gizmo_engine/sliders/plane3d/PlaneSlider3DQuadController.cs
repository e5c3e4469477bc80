/*
 * Places the shared 3D quad from the slider's transform and its size at the given zoom, then
 * refreshes the border; hover tolerances have their own call, so geometry can be redone for
 * another camera without touching them.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The slider as a quad centred on its position.</summary>
public sealed class PlaneSlider3DQuadController(PlaneSlider3DControllerData data) : PlaneSlider3DShapeController(data)
{
    protected override GizmoPlane3DType PlaneType => GizmoPlane3DType.Quad;

    public override void UpdateGeometry(float zoomFactor)
    {
        QuadShape3D quad = Data.Quad;
        quad.Center = Slider.GetPosition();
        quad.Rotation = Slider.GetRotation();
        quad.SetSize(Slider.GetRealQuadSize(zoomFactor));
        Data.QuadBorder.UpdateGeometry();
    }

    public override void UpdateHoverEps(float zoomFactor)
    {
        // Tolerance grows with zoom: an AreaHoverEps of 0.5 at zoom 4 gives 2 on both axes.
        Data.Quad.SetSizeEps(Vector2Util.UniformVector2(Settings.AreaHoverEps * zoomFactor));
        Data.Quad.SetExtrudeEps(Settings.ExtrudeHoverEps * zoomFactor);
    }
}
