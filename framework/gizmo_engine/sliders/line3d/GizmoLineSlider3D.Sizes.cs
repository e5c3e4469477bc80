using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

// The slider's derived values: sizes are the active look's × Scale × the zoom factor (when the look uses
// it), and the length also × the current drag scale of the slider's axis.
public sealed partial class GizmoLineSlider3D
{
    private Camera? RenderCamera => GetGizmo().GetRenderCamera();

    /// <summary>The handle's zoom factor for the camera; 1 without a camera or when the look ignores zoom.</summary>
    public float GetZoomFactor(Camera? camera) => GetHandleZoomFactor(camera, GetActiveLookAndFeel().UseZoomFactor);

    public Vector3 GetPosition() => _transform.Position3D;

    /// <summary>The line's direction as set by <see cref="SetAxis"/>, whatever the drag scale's sign.</summary>
    public Vector3 GetDirection() => _directionRef.Direction;

    /// <summary>The direction the line runs in: turned round while the axis's drag scale is negative.</summary>
    public Vector3 GetRealDirection() => GetAxisDragScale() < 0f ? -GetDirection() : GetDirection();

    /// <summary>Signed: negative while the axis's drag scale is.</summary>
    public float GetRealLength(float zoomFactor) => Sized(GetActiveLookAndFeel().Length, zoomFactor) * GetAxisDragScale();

    public float GetRealBoxHeight(float zoomFactor) => Sized(GetActiveLookAndFeel().BoxHeight, zoomFactor);

    public float GetRealBoxDepth(float zoomFactor) => Sized(GetActiveLookAndFeel().BoxDepth, zoomFactor);

    public float GetRealCylinderRadius(float zoomFactor) => Sized(GetActiveLookAndFeel().CylinderRadius, zoomFactor);

    /// <summary>The line's far end; behind the start while the length is negative.</summary>
    public Vector3 GetTipPosition(float zoomFactor) => GetPosition() + GetDirection() * GetRealLength(zoomFactor);

    private float Sized(float value, float zoomFactor)
    {
        GizmoLineSlider3DLookAndFeel look = GetActiveLookAndFeel();
        return value * look.Scale * (look.UseZoomFactor ? zoomFactor : 1f);
    }

    // The slider's own scale drag first, else a linked handle's drag of the gizmo on the slider's axis.
    private float GetAxisDragScale()
    {
        if (_scaleDrag.IsActive) return _scaleDrag.TotalScaleFactor;
        Gizmo gizmo = GetGizmo();
        if (gizmo.IsDragged && IsAxisLinked(gizmo.DragHandleId, _scaleAxisIndex)) return gizmo.TotalDragScale[_scaleAxisIndex];
        return 1f;
    }
}
