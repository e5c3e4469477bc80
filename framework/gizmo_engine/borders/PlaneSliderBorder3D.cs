using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// What the three 3D plane-slider borders share: shapes of their own on the slider's handle, one
/// controller per border type of which the slider's look picks one, and colours from that look.
/// Tolerances follow the focus camera every frame; geometry follows the slider's shape when it moves.
/// </summary>
public abstract class PlaneSliderBorder3D
{
    private protected PlaneSliderBorder3D(GizmoPlaneSlider3D slider, GizmoHandle handle)
    {
        Slider = slider;
        Handle = handle;
        slider.GetGizmo().PreUpdateBegin += OnGizmoPreUpdateBegin;
    }

    public GizmoPlaneSlider3D Slider { get; }

    public bool IsVisible { get; private set; } = true;

    protected GizmoHandle Handle { get; }

    protected GizmoPlaneSlider3DLookAndFeel Look => Slider.GetActiveLookAndFeel();

    /// <summary>The controller of the look's current border type.</summary>
    private protected abstract PlaneSliderBorder3DController CurrentController { get; }

    private float RenderZoomFactor => Slider.GetZoomFactor(Slider.GetGizmo().GetRenderCamera());

    /// <summary>Shows or hides the border's shapes; showing also re-applies its tolerances and geometry.</summary>
    public void SetVisible(bool isVisible)
    {
        IsVisible = isVisible;
        PlaneSliderBorder3DController controller = CurrentController;
        controller.ApplyShapeVisibility();
        if (!isVisible) return;
        float zoomFactor = RenderZoomFactor;
        controller.UpdateHoverEps(zoomFactor);
        controller.UpdateGeometry(zoomFactor);
    }

    /// <summary>Follows the slider's shape after the slider re-placed it.</summary>
    public void UpdateGeometry() => CurrentController.UpdateGeometry(RenderZoomFactor);

    public abstract void Render(Camera camera);

    /// <summary>The border colour, or the hovered one while the slider's handle is hovered.</summary>
    protected Color GetColor() => Slider.IsHovered ? Look.HoveredBorderColor : Look.BorderColor;

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        PlaneSliderBorder3DController controller = CurrentController;
        controller.ApplyShapeVisibility();
        controller.UpdateHoverEps(Slider.GetZoomFactor(gizmo.FocusCamera));
    }
}
