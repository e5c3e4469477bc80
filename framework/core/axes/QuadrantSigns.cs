namespace Quorvel.Core;

/// <summary>A quadrant with the signs it gives the plane's first and second axes.</summary>
public readonly record struct QuadrantSigns(PlaneQuadrant Quadrant, AxisSign FirstAxisSign, AxisSign SecondAxisSign);
