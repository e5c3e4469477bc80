namespace Quorvel.Core;

/// <summary>Quadrant of a coordinate plane.</summary>
public enum PlaneQuadrant
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
}
