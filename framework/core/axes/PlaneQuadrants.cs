namespace Quorvel.Core;

/// <summary>The four quadrants of one plane with their axis signs, in quadrant order.</summary>
public sealed record PlaneQuadrants(PlaneId Plane, IReadOnlyList<QuadrantSigns> Quadrants);
