using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Shows, sizes and tunes one of a 3D line slider's three line shapes; the slider's look says which controller acts.</summary>
public abstract class LineSlider3DShapeController(LineSlider3DControllerData data)
{
    protected LineSlider3DControllerData Data { get; } = data;

    protected GizmoLineSlider3D Slider => Data.Slider;

    protected GizmoLineSlider3DSettings Settings => Slider.GetActiveSettings();

    /// <summary>The line shape this controller shows.</summary>
    protected abstract GizmoLine3DType LineType { get; }

    /// <summary>Only this controller's shape is shown, and only while the slider is visible.</summary>
    public void ApplyShapeVisibility() => HandleShapeSwitch.ShowOnly(Data.Handle, Data.ShapeIndices, (int)LineType, Slider.IsVisible);

    public abstract void UpdateGeometry(float zoomFactor);

    public abstract void UpdateHoverEps(float zoomFactor);

    /// <summary>How far the line reaches along the direction, for parts that must keep clear of it.</summary>
    public abstract float GetRealSizeAlongDirection(Vector3 direction, float zoomFactor);

}
