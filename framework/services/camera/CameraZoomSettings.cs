namespace Quorvel;

/// <summary>Zooming along the look axis with the scroll wheel; each value exists per projection.</summary>
public sealed class CameraZoomSettings : Settings
{
    private CameraZoomMode _zoomMode = CameraZoomMode.Standard;
    private float _orthoStandardZoomSensitivity = 10f;
    private float _perspStandardZoomSensitivity = 10f;
    private float _orthoSmoothZoomSensitivity = 5f;
    private float _perspSmoothZoomSensitivity = 5f;
    private float _orthoZoomSmoothValue = 5f;
    private float _perspZoomSmoothValue = 5f;
    private bool _invertZoomAxis;
    private bool _isZoomEnabled = true;

    public CameraZoomMode ZoomMode
    {
        get => _zoomMode;
        set => _zoomMode = value;
    }

    public float OrthoStandardZoomSensitivity
    {
        get => _orthoStandardZoomSensitivity;
        set => _orthoStandardZoomSensitivity = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public float PerspStandardZoomSensitivity
    {
        get => _perspStandardZoomSensitivity;
        set => _perspStandardZoomSensitivity = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public float OrthoSmoothZoomSensitivity
    {
        get => _orthoSmoothZoomSensitivity;
        set => _orthoSmoothZoomSensitivity = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public float PerspSmoothZoomSensitivity
    {
        get => _perspSmoothZoomSensitivity;
        set => _perspSmoothZoomSensitivity = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public float OrthoZoomSmoothValue
    {
        get => _orthoZoomSmoothValue;
        set => _orthoZoomSmoothValue = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public float PerspZoomSmoothValue
    {
        get => _perspZoomSmoothValue;
        set => _perspZoomSmoothValue = CameraDragNavigationSettings.AtLeastMin(value);
    }

    public bool InvertZoomAxis
    {
        get => _invertZoomAxis;
        set => _invertZoomAxis = value;
    }

    public bool IsZoomEnabled
    {
        get => _isZoomEnabled;
        set => _isZoomEnabled = value;
    }

    /// <summary>The sensitivity of the current mode for the camera's current projection; 0 for an unknown mode.</summary>
    public float GetZoomSensitivity(Camera camera) => _zoomMode switch
    {
        CameraZoomMode.Standard => camera.Orthographic ? _orthoStandardZoomSensitivity : _perspStandardZoomSensitivity,
        CameraZoomMode.Smooth => camera.Orthographic ? _orthoSmoothZoomSensitivity : _perspSmoothZoomSensitivity,
        _ => 0f,
    };

    /// <summary>The smooth zoom's damping rate for the camera's current projection.</summary>
    public float GetZoomSmoothValue(Camera camera) => camera.Orthographic ? _orthoZoomSmoothValue : _perspZoomSmoothValue;
}
