using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The outline of one area type of a 2D plane slider: shapes of its own on the slider's handle, hit on their
/// outline only, so that hovering or pressing the outline counts as the slider. The look's border type of the
/// area picks the controller that shows, places and tunes them.
/// </summary>
public abstract class PlaneSlider2DBorder
{
    // Built inside the slider's constructor before the slider subscribes, so each frame this runs first.
    private protected PlaneSlider2DBorder(GizmoPlaneSlider2D slider, GizmoHandle handle)
    {
        Slider = slider;
        Handle = handle;
        handle.Gizmo.PreUpdateBegin += OnGizmoPreUpdateBegin;
    }

    /// <summary>Switched by the slider's controllers.</summary>
    public bool IsVisible { get; private set; } = true;

    public GizmoPlaneSlider2D Slider { get; }

    public GizmoHandle Handle { get; }

    public void SetVisible(bool isVisible)
    {
        IsVisible = isVisible;
        PlaneSlider2DBorderController controller = ActiveController;
        controller.UpdateVisibility();
        if (!isVisible) return;
        controller.UpdateEpsilons();
        controller.UpdateTransform();
    }

    public void UpdateTransform() => ActiveController.UpdateTransform();

    public void Render(Camera camera)
    {
        if (!IsVisible) return;
        GizmoPlaneSlider2DLookAndFeel look = Slider.GetActiveLookAndFeel();
        if (HandleMaterials.ApplySolidColor(Slider.IsHovered ? look.HoveredBorderColor : look.BorderColor))
            Handle.Render2DBorder(camera, ActiveShapeIndex);
    }

    /// <summary>The controller of the active look's border type for this area.</summary>
    protected abstract PlaneSlider2DBorderController ActiveController { get; }

    /// <summary>The entry of the border shape the active type draws.</summary>
    protected abstract int ActiveShapeIndex { get; }

    private void OnGizmoPreUpdateBegin(Gizmo gizmo)
    {
        PlaneSlider2DBorderController controller = ActiveController;
        controller.UpdateVisibility();
        controller.UpdateEpsilons();
    }
}
