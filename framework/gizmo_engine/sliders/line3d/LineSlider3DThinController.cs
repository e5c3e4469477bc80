/*
 * Keeps no state of its own: each call reads the slider's current values and applies the caller's
 * zoom factor.
 */
using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The line as a thin segment from the slider's position to its tip.</summary>
public sealed class LineSlider3DThinController(LineSlider3DControllerData data) : LineSlider3DShapeController(data)
{
    protected override GizmoLine3DType LineType => GizmoLine3DType.Thin;

    public override void UpdateGeometry(float zoomFactor)
    {
        SegmentShape3D segment = Data.Segment;
        segment.SetStartPoint(Slider.GetPosition());
        // Needs the start point set first, since the end is measured from it.
        segment.SetEndPoint(segment.StartPoint + Slider.GetDirection() * Slider.GetRealLength(zoomFactor));
    }

    public override void UpdateHoverEps(float zoomFactor) => Data.Segment.SetRaycastEps(Settings.LineHoverEps * zoomFactor);

    /// <summary>
    /// Projects the line without thickness: at length 5 a unit direction along it gives 5, one
    /// square to it 0.
    /// </summary>
    public override float GetRealSizeAlongDirection(Vector3 direction, float zoomFactor) =>
        Vector3Util.AbsDot(direction, Slider.GetDirection() * Slider.GetRealLength(zoomFactor));
}
