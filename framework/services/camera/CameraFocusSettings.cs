namespace Quorvel;

/// <summary>How the focus camera travels to frame a box, and how much room it leaves around it.</summary>
public sealed class CameraFocusSettings : Settings
{
    private CameraFocusMode _focusMode = CameraFocusMode.Smooth;
    private float _constantSpeed = 10f;
    private float _smoothTime = 1.5f;
    private float _focusDistanceAdd = 1.2f;

    public CameraFocusMode FocusMode
    {
        get => _focusMode;
        set => _focusMode = value;
    }

    /// <summary>World units per second of the Constant mode.</summary>
    public float ConstantSpeed
    {
        get => _constantSpeed;
        set => _constantSpeed = value;
    }

    /// <summary>Seconds over which the Smooth mode's interpolation factor grows from 0 to 1.</summary>
    public float SmoothTime
    {
        get => _smoothTime;
        set => _smoothTime = value;
    }

    /// <summary>Extra distance added to the framing distance.</summary>
    public float FocusDistanceAdd
    {
        get => _focusDistanceAdd;
        set => _focusDistanceAdd = value;
    }
}
