using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Where the grid's height goes when it snaps to a picked object.</summary>
public enum GridSnapMode
{
    /// <summary>Through the picked point.</summary>
    Exact = 0,

    /// <summary>Through the corner of the object's box farthest out on the side that was picked.</summary>
    ClosestExtremity = 1,
}
