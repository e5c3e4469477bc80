using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

// The slider's derived values: the active look's sizes × Scale × the zoom factor (when the look uses it)
// × the factors of a running scale drag; negative while a factor is.
public sealed partial class GizmoPlaneSlider3D
{
    private Camera? RenderCamera => GetGizmo().GetRenderCamera();

    /// <summary>The handle's zoom factor for the camera; 1 without a camera or when the look ignores zoom.</summary>
    public float GetZoomFactor(Camera? camera) => GetHandleZoomFactor(camera, GetActiveLookAndFeel().UseZoomFactor);

    public Vector3 GetPosition() => _transform.Position3D;

    public Quaternion GetRotation() => _transform.Rotation3D;

    public Vector3 GetRight() => _transform.GetAxis3D(0, AxisSign.Positive);

    public Vector3 GetUp() => _transform.GetAxis3D(1, AxisSign.Positive);

    public Vector3 GetNormal() => _transform.GetAxis3D(2, AxisSign.Positive);

    public Vector2 GetRealQuadSize(float zoomFactor)
    {
        GizmoPlaneSlider3DLookAndFeel look = GetActiveLookAndFeel();
        return new Vector2(look.QuadWidth, look.QuadHeight) * ScaleFactors * Sized(zoomFactor);
    }

    public Vector2 GetRealRATriangleSize(float zoomFactor)
    {
        GizmoPlaneSlider3DLookAndFeel look = GetActiveLookAndFeel();
        return new Vector2(look.RATriangleXLength, look.RATriangleYLength) * ScaleFactors * Sized(zoomFactor);
    }

    /// <summary>Scaled by whichever drag factor is larger in size (the right one on a tie).</summary>
    public float GetRealCircleRadius(float zoomFactor)
    {
        Vector2 factors = ScaleFactors;
        float factor = MathF.Abs(factors.Y) > MathF.Abs(factors.X) ? factors.Y : factors.X;
        return factor * Sized(zoomFactor) * GetActiveLookAndFeel().CircleRadius;
    }

    private Vector2 ScaleFactors => _scaleDrag.IsActive ? new Vector2(_scaleDrag.TotalScaleFactor0, _scaleDrag.TotalScaleFactor1) : Vector2.One;

    private float Sized(float zoomFactor)
    {
        GizmoPlaneSlider3DLookAndFeel look = GetActiveLookAndFeel();
        return look.Scale * (look.UseZoomFactor ? zoomFactor : 1f);
    }
}
