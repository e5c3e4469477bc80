using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// The straight wire lines of cones and cylinders, from the four extent points of a rim. One scratch list
/// serves every draw, so drawing allocates nothing.
/// </summary>
internal static class RimLines
{
    private const int RimPointCount = CylinderMath.ExtentPointCount;
    private static readonly List<Vector3> RimScratch = new(2 * RimPointCount);

    /// <summary>Four lines from the rim to the tip, as one strip that returns to the tip after each rim point.</summary>
    public static void ToPoint(Vector3 rimCenter, float radius, Quaternion rotation, Vector3 tip)
    {
        RimScratch.Clear();
        for (int i = 0; i < RimPointCount; i++)
        {
            RimScratch.Add(CylinderMath.GetExtentPoint(rimCenter, radius, rotation, i));
            RimScratch.Add(tip);
        }
        ImmediateShapeDraw.DrawLineStrip(RimScratch);
    }

    /// <summary>Four separate lines joining matching extent points of two rims.</summary>
    public static void BetweenRims(Vector3 baseCenter, Vector3 topCenter, float radius, Quaternion rotation)
    {
        RimScratch.Clear();
        for (int i = 0; i < RimPointCount; i++)
        {
            RimScratch.Add(CylinderMath.GetExtentPoint(baseCenter, radius, rotation, i));
            RimScratch.Add(CylinderMath.GetExtentPoint(topCenter, radius, rotation, i));
        }
        ImmediateShapeDraw.DrawLinePairs(RimScratch);
    }
}
