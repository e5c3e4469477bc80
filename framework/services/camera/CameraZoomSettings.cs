using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Zooming along the look axis with the scroll wheel; each value exists per projection.</summary>
public sealed class CameraZoomSettings : Settings
{
    public CameraZoomMode ZoomMode { get; set; } = CameraZoomMode.Standard;

    public float OrthoStandardZoomSensitivity
    {
        get;
        set => field = CameraDragNavigationSettings.AtLeastMin(value);
    } = 10f;

    public float PerspStandardZoomSensitivity
    {
        get;
        set => field = CameraDragNavigationSettings.AtLeastMin(value);
    } = 10f;

    public float OrthoSmoothZoomSensitivity
    {
        get;
        set => field = CameraDragNavigationSettings.AtLeastMin(value);
    } = 5f;

    public float PerspSmoothZoomSensitivity
    {
        get;
        set => field = CameraDragNavigationSettings.AtLeastMin(value);
    } = 5f;

    public float OrthoZoomSmoothValue { get; set => field = CameraDragNavigationSettings.AtLeastMin(value); } = 5f;

    public float PerspZoomSmoothValue { get; set => field = CameraDragNavigationSettings.AtLeastMin(value); } = 5f;

    public bool InvertZoomAxis { get; set; }

    public bool IsZoomEnabled { get; set; } = true;

    /// <summary>The sensitivity of the current mode for the camera's current projection; 0 for an unknown mode.</summary>
    public float GetZoomSensitivity(Camera camera) => ZoomMode switch
    {
        CameraZoomMode.Standard => camera.Orthographic ? OrthoStandardZoomSensitivity : PerspStandardZoomSensitivity,
        CameraZoomMode.Smooth => camera.Orthographic ? OrthoSmoothZoomSensitivity : PerspSmoothZoomSensitivity,
        _ => 0f,
    };

    /// <summary>The smooth zoom's damping rate for the camera's current projection.</summary>
    public float GetZoomSmoothValue(Camera camera) => camera.Orthographic ? OrthoZoomSmoothValue : PerspZoomSmoothValue;
}
