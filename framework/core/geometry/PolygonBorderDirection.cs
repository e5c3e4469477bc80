namespace Quorvel.Core;

/// <summary>Side of an outline: <see cref="Outward"/> is the side of each segment's left-hand normal.</summary>
public enum PolygonBorderDirection
{
    Inward = 0,
    Outward = 1,
}
