using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>How a 2D line slider shows, places and tunes one of its line shapes.</summary>
public abstract class LineSlider2DShapeController(LineSlider2DControllerData data)
{
    protected LineSlider2DControllerData Data { get; } = data;

    protected GizmoLineSlider2D Slider => Data.Slider;

    /// <summary>The entry of the controller's own shape in the slider's handle.</summary>
    protected abstract int ShapeIndex { get; }

    /// <summary>Only the controller's own shape shows, and only while the slider is visible.</summary>
    public void UpdateVisibility()
    {
        bool isVisible = Slider.IsVisible;
        Data.Handle.Set2DShapeVisible(Data.SegmentIndex, isVisible && ShapeIndex == Data.SegmentIndex);
        Data.Handle.Set2DShapeVisible(Data.BoxQuadIndex, isVisible && ShapeIndex == Data.BoxQuadIndex);
    }

    public abstract void UpdateTransform();

    public abstract void UpdateEpsilons();
}
