namespace Quorvel;

/// <summary>The scene grid's visibility, cell sizes, height, rotation and height step.</summary>
public sealed class XZGridSettings : Settings
{
    public const float MinCellSize = 0.01f;
    public const float MinUpDownStep = 1e-4f;

    private bool _isVisible = true;
    private float _cellSizeX = 1f;
    private float _cellSizeZ = 1f;
    private float _yOffset;
    private Vector3 _rotationAngles;
    private float _upDownStep = 1f;

    public bool IsVisible { get => _isVisible; set => _isVisible = value; }

    /// <summary>Cell width along the grid's local X; never below <see cref="MinCellSize"/>.</summary>
    public float CellSizeX { get => _cellSizeX; set => _cellSizeX = AtLeast(value, MinCellSize); }

    /// <summary>Cell depth along the grid's local Z; never below <see cref="MinCellSize"/>.</summary>
    public float CellSizeZ { get => _cellSizeZ; set => _cellSizeZ = AtLeast(value, MinCellSize); }

    /// <summary>Height of the grid plane along its normal; a height that is not a finite number is refused.</summary>
    public float YOffset
    {
        get => _yOffset;
        set
        {
            if (float.IsFinite(value)) _yOffset = value;
            else Log.Warning($"The scene grid cannot be placed at height {value}; it stays at {_yOffset}.");
        }
    }

    /// <summary>Euler angles in degrees, applied about z, then x, then y; angles that are not finite numbers are refused.</summary>
    public Vector3 RotationAngles
    {
        get => _rotationAngles;
        set
        {
            if (Vec.IsFinite(value)) _rotationAngles = value;
            else Log.Warning($"The scene grid cannot be turned by {value}; it keeps its angles {_rotationAngles}.");
        }
    }

    /// <summary>How far one press of the raise and lower hotkeys moves the grid; never below <see cref="MinUpDownStep"/>.</summary>
    public float UpDownStep { get => _upDownStep; set => _upDownStep = AtLeast(value, MinUpDownStep); }

    /// <summary>Also turns a value that is not a number into the minimum.</summary>
    private static float AtLeast(float value, float minimum) => value >= minimum ? value : minimum;
}
