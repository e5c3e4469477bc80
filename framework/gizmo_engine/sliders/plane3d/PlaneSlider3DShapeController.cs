using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Shows, sizes and tunes one of a 3D plane slider's three shapes and its border; the slider's look says which acts.</summary>
public abstract class PlaneSlider3DShapeController(PlaneSlider3DControllerData data)
{
    protected PlaneSlider3DControllerData Data { get; } = data;

    protected GizmoPlaneSlider3D Slider => Data.Slider;

    protected GizmoPlaneSlider3DSettings Settings => Slider.GetActiveSettings();

    /// <summary>The plane shape this controller shows.</summary>
    protected abstract GizmoPlane3DType PlaneType { get; }

    /// <summary>
    /// Hides the other types' borders and shapes, then shows this type's border as the slider asks and its
    /// shape while the slider is visible: a hidden slider can still work through its border.
    /// </summary>
    public void ApplyShapeVisibility()
    {
        int own = (int)PlaneType;
        for (int type = 0; type < Data.ShapeIndices.Count; type++)
        {
            if (type == own) continue;
            Data.Borders[type].SetVisible(false);
            Data.Handle.Set3DShapeVisible(Data.ShapeIndices[type], false);
        }
        Data.Borders[own].SetVisible(Slider.IsBorderVisible);
        Data.Handle.Set3DShapeVisible(Data.ShapeIndices[own], Slider.IsVisible);
    }

    public abstract void UpdateGeometry(float zoomFactor);

    public abstract void UpdateHoverEps(float zoomFactor);
}
