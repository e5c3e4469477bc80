using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>The camera's frustum planes in the order the engine extracts them.</summary>
public enum FrustumPlane
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
    Near = 4,
    Far = 5,
}
