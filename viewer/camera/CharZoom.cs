using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The zoom slider: its value is the main camera's zoom factor, which the pinch and the wheel share.</summary>
public sealed class CharZoom : Component
{
    /// <summary>The slider's range: the wheel and the slider zoom this far, the pinch less (see <see cref="MainCameraHandler.MaxZoom"/>).</summary>
    public const float SliderMin = 0.5f;
    public const float SliderMax = 2f;

    public Slider? Slider { get; private set; }

    protected override void OnCreate() => Slider = GetComponent<Slider>();

    /// <summary>Shows the current zoom; moves nothing (the camera may not have started yet).</summary>
    protected override void OnEnable()
    {
        Slider = GetComponent<Slider>();
        Slider?.SetWithoutNotify(AppState.Zoom);
    }

    public void HandleZoom()
    {
        if (Slider is null) return;
        AppState.Zoom = Slider.Value;
        AppState.MainCameraHandler?.Zoom();
    }

    public void ApplyVallue(float value)
    {
        Slider?.SetWithoutNotify(value);
        HandleZoom();
    }
}
