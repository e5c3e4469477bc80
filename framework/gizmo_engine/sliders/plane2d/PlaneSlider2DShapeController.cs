using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How a 2D plane slider shows, places and tunes the area of one type, and where that area's extremes lie.</summary>
public abstract class PlaneSlider2DShapeController(PlaneSlider2DControllerData data)
{
    private static readonly GizmoPlane2DType[] AreaTypes = Enum.GetValues<GizmoPlane2DType>();

    protected PlaneSlider2DControllerData Data { get; } = data;

    protected GizmoPlaneSlider2D Slider => Data.Slider;

    protected abstract GizmoPlane2DType AreaType { get; }

    /// <summary>Only this type's area and border show: the area while the slider is visible, the border while its border is.</summary>
    public void UpdateVisibility()
    {
        foreach (GizmoPlane2DType type in AreaTypes)
        {
            bool isOwn = type == AreaType;
            Data.GetBorder(type).SetVisible(isOwn && Slider.IsBorderVisible);
            Data.Handle.Set2DShapeVisible(Data.GetAreaIndex(type), isOwn && Slider.IsVisible);
        }
    }

    /// <summary>Places the area from the slider's transform and sizes, then its border.</summary>
    public abstract void UpdateTransform();

    public abstract void UpdateEpsilons();

    public abstract Vector2 GetExtentPoint(Shape2DExtremity side);
}
