/*
 * Turns the active look's sizes into the cap's final sizes for a given zoom factor. Shape
 * controllers use them to size a shape and to find its length along an axis, and Render takes the
 * sphere radius for the border circle. Nothing is cached, so a changed look counts from the next
 * call, and size and placement match only when both get the same zoom factor.
 */
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

// The active look's sizes × Scale × the zoom factor (the zoom only when the look uses it).
public sealed partial class GizmoCap3D
{
    public float GetScaledConeHeight(float zoomFactor) => Scaled(GetActiveLookAndFeel().ConeHeight, zoomFactor);
    public float GetScaledConeRadius(float zoomFactor) => Scaled(GetActiveLookAndFeel().ConeRadius, zoomFactor);
    public float GetScaledPyramidWidth(float zoomFactor) => Scaled(GetActiveLookAndFeel().PyramidWidth, zoomFactor);
    public float GetScaledPyramidHeight(float zoomFactor) => Scaled(GetActiveLookAndFeel().PyramidHeight, zoomFactor);
    public float GetScaledPyramidDepth(float zoomFactor) => Scaled(GetActiveLookAndFeel().PyramidDepth, zoomFactor);
    public float GetScaledBoxWidth(float zoomFactor) => Scaled(GetActiveLookAndFeel().BoxWidth, zoomFactor);
    public float GetScaledSphereRadius(float zoomFactor) => Scaled(GetActiveLookAndFeel().SphereRadius, zoomFactor);
    public float GetScaledTrPrismWidth(float zoomFactor) => Scaled(GetActiveLookAndFeel().TrPrismWidth, zoomFactor);
    public float GetScaledTrPrismHeight(float zoomFactor) => Scaled(GetActiveLookAndFeel().TrPrismHeight, zoomFactor);
    public float GetScaledTrPrismDepth(float zoomFactor) => Scaled(GetActiveLookAndFeel().TrPrismDepth, zoomFactor);

    public Vector3 GetScaledBoxSize(float zoomFactor)
    {
        GizmoCap3DLookAndFeel look = GetActiveLookAndFeel();
        // Scaling 1 yields the factor common to all three sides, so X matches GetScaledBoxWidth
        // for the same zoom.
        return new Vector3(look.BoxWidth, look.BoxHeight, look.BoxDepth) * Scaled(1f, zoomFactor);
    }

    private float Scaled(float value, float zoomFactor)
    {
        GizmoCap3DLookAndFeel look = GetActiveLookAndFeel();
        // A width of 2 at scale 1.5 and zoom 4 gives 12, or 3 when the look ignores zoom.
        return value * look.Scale * (look.UseZoomFactor ? zoomFactor : 1f);
    }
}
