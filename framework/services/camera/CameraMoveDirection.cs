using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Indexes the focus camera's move flags.</summary>
public enum CameraMoveDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Forward = 4,
    Backwards = 5,
}
