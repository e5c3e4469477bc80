namespace Quorvel;

/// <summary>
/// Ties a coordinate plane and a quadrant to the signed axes that span it, and back. Plane sliders use
/// it to flip into the quadrant that faces the camera.
/// </summary>
public static class PlaneDescriptorTables
{
    private const AxisSign Pos = AxisSign.Positive;
    private const AxisSign Neg = AxisSign.Negative;

    // Indexed by plane value. YZ is shifted by one quadrant against the other two planes; plane
    // sliders rely on that layout, so it stays as it is.
    private static readonly PlaneQuadrants[] QuadrantTable =
    {
        Build(PlaneId.XY, (Pos, Pos), (Neg, Pos), (Neg, Neg), (Pos, Neg)),
        Build(PlaneId.YZ, (Pos, Neg), (Pos, Pos), (Neg, Pos), (Neg, Neg)),
        Build(PlaneId.ZX, (Pos, Pos), (Neg, Pos), (Neg, Neg), (Pos, Neg)),
    };

    public static int GetFirstAxisIndex(PlaneId plane) => plane switch
    {
        PlaneId.XY => 0,
        PlaneId.ZX => 2,
        _ => 1,
    };

    public static int GetSecondAxisIndex(PlaneId plane) => plane switch
    {
        PlaneId.XY => 1,
        PlaneId.ZX => 0,
        _ => 2,
    };

    public static AxisSign GetFirstAxisSign(PlaneId plane, PlaneQuadrant quadrant) => FindByQuadrant(plane, quadrant).FirstAxisSign;

    public static AxisSign GetSecondAxisSign(PlaneId plane, PlaneQuadrant quadrant) => FindByQuadrant(plane, quadrant).SecondAxisSign;

    public static AxisDescriptor GetFirstAxis(PlaneId plane, PlaneQuadrant quadrant) =>
        new(GetFirstAxisIndex(plane), GetFirstAxisSign(plane, quadrant));

    public static AxisDescriptor GetSecondAxis(PlaneId plane, PlaneQuadrant quadrant) =>
        new(GetSecondAxisIndex(plane), GetSecondAxisSign(plane, quadrant));

    public static PlaneQuadrant GetQuadrant(PlaneId plane, AxisSign firstAxisSign, AxisSign secondAxisSign)
    {
        foreach (var entry in GetRecord(plane).Quadrants)
            if (entry.FirstAxisSign == firstAxisSign && entry.SecondAxisSign == secondAxisSign) return entry.Quadrant;
        throw new ArgumentOutOfRangeException(nameof(firstAxisSign), $"no quadrant of {plane} has the signs ({firstAxisSign}, {secondAxisSign})");
    }

    private static QuadrantSigns FindByQuadrant(PlaneId plane, PlaneQuadrant quadrant)
    {
        foreach (var entry in GetRecord(plane).Quadrants)
            if (entry.Quadrant == quadrant) return entry;
        throw new ArgumentOutOfRangeException(nameof(quadrant), $"{plane} has no quadrant {quadrant}");
    }

    private static PlaneQuadrants GetRecord(PlaneId plane)
    {
        int index = (int)plane;
        if ((uint)index >= (uint)QuadrantTable.Length) throw new ArgumentOutOfRangeException(nameof(plane), plane, "not a coordinate plane");
        return QuadrantTable[index];
    }

    private static PlaneQuadrants Build(PlaneId plane, params (AxisSign First, AxisSign Second)[] signsInQuadrantOrder)
    {
        var quadrants = new QuadrantSigns[signsInQuadrantOrder.Length];
        for (int i = 0; i < quadrants.Length; i++)
            quadrants[i] = new QuadrantSigns((PlaneQuadrant)i, signsInQuadrantOrder[i].First, signsInQuadrantOrder[i].Second);
        return new PlaneQuadrants(plane, quadrants);
    }
}
