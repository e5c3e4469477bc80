namespace Quorvel;

/// <summary>
/// The straight wire lines of cones and cylinders, from the four extent points of a rim (right, back, left,
/// front, as the cylinder geometry orders them). One scratch list serves every draw, so drawing allocates nothing.
/// </summary>
internal static class RimLines
{
    private const int RimPointCount = 4;
    private static readonly List<Vector3> s_points = new(2 * RimPointCount);

    /// <summary>Four lines from the rim to the tip, as one strip that returns to the tip after each rim point.</summary>
    public static void ToPoint(Vector3 rimCenter, float radius, Quaternion rotation, Vector3 tip)
    {
        s_points.Clear();
        for (int i = 0; i < RimPointCount; i++)
        {
            s_points.Add(RimPoint(rimCenter, radius, rotation, i));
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
            s_points.Add(RimPoint(baseCenter, radius, rotation, i));
            s_points.Add(RimPoint(topCenter, radius, rotation, i));
        }
        ImmediateShapeDraw.DrawLinePairs(s_points);
    }

    private static Vector3 RimPoint(Vector3 center, float radius, Quaternion rotation, int index) => index switch
    {
        0 => center + rotation.Rotate(Vector3.UnitX) * radius,
        1 => center - rotation.Rotate(Vector3.UnitZ) * radius,
        2 => center - rotation.Rotate(Vector3.UnitX) * radius,
        _ => center + rotation.Rotate(Vector3.UnitZ) * radius,
    };
}
