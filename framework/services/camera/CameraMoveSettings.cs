using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>Flying with the move hotkeys: a base speed that grows while the camera keeps moving.</summary>
public sealed class CameraMoveSettings : Settings
{
    public static float MinMoveSpeed { get; } = 0.1f;

    /// <summary>World units per second; never below <see cref="MinMoveSpeed"/>.</summary>
    public float MoveSpeed { get; set => field = MathF.Max(value, MinMoveSpeed); } = 6f;

    /// <summary>How fast the extra speed grows while moving; never negative.</summary>
    public float AccelerationRate { get; set => field = MathF.Max(value, 0f); } = 15f;
}
