namespace Quorvel;

/// <summary>Flying with the move hotkeys: a base speed that grows while the camera keeps moving.</summary>
public sealed class CameraMoveSettings : Settings
{
    private static readonly float _minMoveSpeed = 0.1f;

    private float _moveSpeed = 6f;
    private float _accelerationRate = 15f;

    public static float MinMoveSpeed => _minMoveSpeed;

    /// <summary>World units per second; never below <see cref="MinMoveSpeed"/>.</summary>
    public float MoveSpeed
    {
        get => _moveSpeed;
        set => _moveSpeed = MathF.Max(value, _minMoveSpeed);
    }

    /// <summary>How fast the extra speed grows while moving; never negative.</summary>
    public float AccelerationRate
    {
        get => _accelerationRate;
        set => _accelerationRate = MathF.Max(value, 0f);
    }
}
