namespace Quorvel.Core;

/// <summary>Corners of a quad in list order; top is the +up side and right the +right side.</summary>
public enum QuadCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomRight = 2,
    BottomLeft = 3,
}
