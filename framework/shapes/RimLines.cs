namespace Quorvel;

/// <summary>
/// The straight wire lines of cones and cylinders, from the four extent points of a rim. One scratch list
/// serves every draw, so drawing allocates nothing.
/// </summary>
internal static class RimLines
{
    private const int RimPointCount = CylinderMath.ExtentPointCount;
    private static readonly List<Vector3> s_points = new(2 * RimPointCount);

    /// <summary>Four lines from the rim to the tip, as one strip that returns to the tip after each rim point.</summary>
    public static void ToPoint(Vector3 rimCenter, float radius, Quaternion rotation, Vector3 tip)
    {
        s_points.Clear();
        for (int i = 0; i < RimPointCount; i++)
        {
            s_points.Add(CylinderMath.GetExtentPoint(rimCenter, radius, rotation, i));
            s_points.Add(tip);
        }
        ImmediateShapeDraw.DrawLineStrip(s_points);
    }

    /// <summary>Four separate lines joining matching extent points of two rims.</summary>
    public static void BetweenRims(Vector3 baseCenter, Vector3 topCenter, float radius, Quaternion rotation)
    {
        s_points.Clear();
        for (int i = 0; i < RimPointCount; i++)
        {
            s_points.Add(CylinderMath.GetExtentPoint(baseCenter, radius, rotation, i));
            s_points.Add(CylinderMath.GetExtentPoint(topCenter, radius, rotation, i));
        }
        ImmediateShapeDraw.DrawLinePairs(s_points);
    }
}
