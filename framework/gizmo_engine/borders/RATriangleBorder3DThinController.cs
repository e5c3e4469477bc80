/*
 * Keeps the border's own wire triangle matched to the slider's triangle, reading the target and
 * writing only the border shape. Tolerances are refreshed separately from geometry, so either can
 * run alone.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The triangle's outline: a copy of the slider's triangle that hovers on its rim only.</summary>
public sealed class RATriangleBorder3DThinController(RATriangleBorder3DControllerData data)
    : RATriangleBorder3DController(data, [data.BorderTriangleIndex])
{
    public override void UpdateHoverEps(float zoomFactor)
    {
        // Scales the tolerance with zoom: a setting of 0.5 at zoom factor 4 gives 2.
        float eps = Settings.BorderLineHoverEps * zoomFactor;
        Data.BorderTriangle.SetExtrudeEps(eps);
        Data.BorderTriangle.SetWireEps(eps);
    }

    public override void UpdateGeometry(float zoomFactor)
    {
        RATriangleShape3D triangle = Data.BorderTriangle, target = Data.TargetTriangle;
        triangle.RightAngleCorner = target.RightAngleCorner;
        triangle.Rotation = target.Rotation;
        triangle.SetXLength(target.XLength);
        triangle.SetYLength(target.YLength);
        // Signs are copied besides the lengths, so the outline follows a triangle whose legs are
        // flipped.
        triangle.XLengthSign = target.XLengthSign;
        triangle.YLengthSign = target.YLengthSign;
    }
}
