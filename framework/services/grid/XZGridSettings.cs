using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The scene grid's visibility, cell sizes, height, rotation and height step.</summary>
public sealed class XZGridSettings : Settings
{
    public const float MinCellSize = 0.01f;
    public const float MinUpDownStep = 1e-4f;

    public bool IsVisible { get; set; } = true;

    /// <summary>Cell width along the grid's local X; never below <see cref="MinCellSize"/>.</summary>
    public float CellSizeX { get; set => field = AtLeast(value, MinCellSize); } = 1f;

    /// <summary>Cell depth along the grid's local Z; never below <see cref="MinCellSize"/>.</summary>
    public float CellSizeZ { get; set => field = AtLeast(value, MinCellSize); } = 1f;

    /// <summary>Height of the grid plane along its normal; a height that is not a finite number is refused.</summary>
    public float YOffset
    {
        get;
        set
        {
            if (float.IsFinite(value)) field = value;
            else Log.Warning($"The scene grid cannot be placed at height {value}; it stays at {field}.");
        }
    }

    /// <summary>Euler angles in degrees, applied about z, then x, then y; angles that are not finite numbers are refused.</summary>
    public Vector3 RotationAngles
    {
        get;
        set
        {
            if (Vec.IsFinite(value)) field = value;
            else Log.Warning($"The scene grid cannot be turned by {value}; it keeps its angles {field}.");
        }
    }

    /// <summary>How far one press of the raise and lower hotkeys moves the grid; never below <see cref="MinUpDownStep"/>.</summary>
    public float UpDownStep { get; set => field = AtLeast(value, MinUpDownStep); } = 1f;

    /// <summary>Also turns a value that is not a number into the minimum.</summary>
    private static float AtLeast(float value, float minimum) => value >= minimum ? value : minimum;
}
