using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Direction of a running projection switch; None while idle.</summary>
public enum PrjSwitchTransitionType
{
    None = 0,
    ToOrtho = 1,
    ToPerspective = 2,
}
