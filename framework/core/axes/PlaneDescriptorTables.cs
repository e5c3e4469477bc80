namespace Quorvel.Core;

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

    // Plane sliders look these up every frame, so the lists are walked by index: no enumerator is allocated.
    /// <summary>The quadrant of the plane with that pair of signs; a pair no quadrant has (a bad value) gives the first.</summary>
    public static PlaneQuadrant GetQuadrant(PlaneId plane, AxisSign firstAxisSign, AxisSign secondAxisSign)
    {
        IReadOnlyList<QuadrantSigns> quadrants = GetRecord(plane).Quadrants;
        for (int i = 0; i < quadrants.Count; i++)
            if (quadrants[i].FirstAxisSign == firstAxisSign && quadrants[i].SecondAxisSign == secondAxisSign) return quadrants[i].Quadrant;
        Log.Error($"No quadrant of the {plane} plane has the axis signs ({firstAxisSign}, {secondAxisSign}); using the first quadrant");
        return PlaneQuadrant.First;
    }

    private static QuadrantSigns FindByQuadrant(PlaneId plane, PlaneQuadrant quadrant)
    {
        IReadOnlyList<QuadrantSigns> quadrants = GetRecord(plane).Quadrants;
        for (int i = 0; i < quadrants.Count; i++)
            if (quadrants[i].Quadrant == quadrant) return quadrants[i];
        Log.Error($"The {plane} plane has no quadrant {quadrant}; using the first quadrant");
        return quadrants[0];
    }

    /// <summary>The plane's record; a value that is no coordinate plane reads as YZ, as the axis index lookups do.</summary>
    private static PlaneQuadrants GetRecord(PlaneId plane)
    {
        int index = (int)plane;
        if ((uint)index < (uint)QuadrantTable.Length) return QuadrantTable[index];
        Log.Error($"{(int)plane} is not a coordinate plane; using the YZ plane");
        return QuadrantTable[(int)PlaneId.YZ];
    }

    private static PlaneQuadrants Build(PlaneId plane, params (AxisSign First, AxisSign Second)[] signsInQuadrantOrder)
    {
        var quadrants = new QuadrantSigns[signsInQuadrantOrder.Length];
        for (int i = 0; i < quadrants.Length; i++)
            quadrants[i] = new QuadrantSigns((PlaneQuadrant)i, signsInQuadrantOrder[i].First, signsInQuadrantOrder[i].Second);
        return new PlaneQuadrants(plane, quadrants);
    }
}
