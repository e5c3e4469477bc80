/*
 * Numbers the view volume's corners, clockwise from top left.
 */
using Quorvel.Shapes;

namespace Quorvel.Services;

public enum FrustumCorner
{
    NearTopLeft = 0,
    NearTopRight = 1,
    NearBottomRight = 2,
    NearBottomLeft = 3,
    /// <summary>
    /// Each far value is its near counterpart plus 4.
    /// </summary>
    FarTopLeft = 4,
    FarTopRight = 5,
    FarBottomRight = 6,
    FarBottomLeft = 7,
}
