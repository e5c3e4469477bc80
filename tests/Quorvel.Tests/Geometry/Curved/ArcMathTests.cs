/*
 * Checks ArcMath on sectors given by an origin, a start point, a normal and a signed angle in
 * degrees. Two readings of the angle run through the tests: the shortest ones reduce it to at most
 * half a turn, while the full-angle and long-arc ones keep the larger sweep. An arc of 270 degrees
 * separates them, because the first reading covers exactly the quarter that the second leaves out.
 * The remaining tests cover the outline, the tolerances, the enclosing boxes that catch rays lying
 * in the arc's plane, and the 2D forms.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class ArcMathTests
{
    // Unit arcs about +Z from the origin, starting at (1, 0, 0); positive angles turn toward +Y.
    private static readonly Vector3 O = Vector3.Zero, S = Vector3.UnitX, N = Vector3.UnitZ;

    /// <summary>
    /// The angle is measured from S toward +Y. A radius below 1 gives a point within the disc.
    /// </summary>
    private static Vector3 OnCircle(float degrees, float radius = 1f)
    {
        float a = degrees * Vec.Deg2Rad;
        return V(radius * MathF.Cos(a), radius * MathF.Sin(a), 0);
    }

    /// <summary>
    /// Starts five units before the XY plane and travels along +Z, so a hit on the arc's plane is
    /// always at distance 5.
    /// </summary>
    private static Ray Down(Vector3 at) => new(at + V(0, 0, -5), Vector3.UnitZ);

    /// <summary>
    /// Whole turns are removed until the angle is within half a turn: 270 - 360 = -90, and -450 +
    /// 360 = -90. Exactly half a turn keeps its direction, so 540 gives 180 while -180 stays -180.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(270f, -90f)]
    [InlineData(-200f, 160f)]
    [InlineData(540f, 180f)]
    [InlineData(360f, 0f)]
    [InlineData(-180f, -180f)]
    [InlineData(-450f, -90f)]
    public void ShortestAngleEndsAtTheSamePoint(float degrees, float expected)
    {
        Equal(expected, ArcMath.GetShortestAngle3D(O, S, N, degrees), 1e-3f);
        Equal(expected, ArcMath.GetShortestAngle2D(Vector2.Zero, Vector2.UnitX, degrees), 1e-3f);
    }

    [Theory]
    [InlineData(45f, 1.1f, 0.1f, true)]
    [InlineData(45f, 1.11f, 0.1f, false)]
    [InlineData(100f, 1f, 0.18f, true)]
    [InlineData(100f, 1f, 0.17f, false)]
    [InlineData(-5f, 0.5f, 0f, false)]
    public void QuarterSectorWidenedByTheAreaTolerance(float degrees, float radius, float areaEps, bool inside)
    {
        // A point on the circle at 100 degrees is sin 10° ≈ 0.174 from the end radius.
        Assert.Equal(inside, ArcMath.ContainsPointShortArc3D(OnCircle(degrees, radius), O, S, N, 90f, areaEps));
        // For a quarter arc the general test must agree with the short-arc one.
        Assert.Equal(inside, ArcMath.ContainsPoint3D(OnCircle(degrees, radius), O, S, N, 90f, areaEps));
    }

    /// <summary>
    /// The point (0.5, -0.05) is in the gap but 0.05 from the start radius, so a tolerance of 0.1
    /// accepts it, while (0.5, -0.5) is half a unit from both radii. The point (0, -0.9) lies right
    /// on the end radius, and (-1, -1) is 1.41 from the origin, past the curve.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.05f, 0f, false)]
    [InlineData(0.5f, -0.05f, 0.1f, true)]
    [InlineData(0.5f, -0.5f, 0.1f, false)]
    [InlineData(-0.5f, 0f, 0f, true)]
    [InlineData(0f, 0.9f, 0f, true)]
    [InlineData(0f, -0.9f, 0.01f, true)]
    [InlineData(-1f, -1f, 0f, false)]
    public void LongArcLeavesItsGapOutside(float x, float y, float areaEps, bool inside) =>
        // 270 degrees: the gap is the quarter from -90 to 0.
        Assert.Equal(inside, ArcMath.ContainsPoint3D(V(x, y, 0), O, S, N, 270f, areaEps));

    [Theory]
    [InlineData(45f, 1f, true)]
    [InlineData(45f, 0.5f, false)]
    [InlineData(135f, 1f, false)]
    [InlineData(0f, 0.5f, true)]
    [InlineData(90f, 0.5f, true)]
    public void OutlineIsTheCurveAndBothRadii(float degrees, float radius, bool onBorder)
    {
        // At 45 degrees and radius 0.5 the point is inside the sector, yet about 0.35 from either
        // radius and 0.5 from the curve, so it isn't on the outline.
        Vector3 p = OnCircle(degrees, radius);
        Assert.Equal(onBorder, ArcMath.IsPointOnBorderShortArc3D(p, O, S, N, 90f, 0.01f));
        Assert.Equal(onBorder, ArcMath.IsPointOnBorder3D(p, O, S, N, 90f, 0.01f));
        // A full turn more is the same arc.
        Assert.Equal(onBorder, ArcMath.IsPointOnBorder3D(p, O, S, N, 450f, 0.01f));
        // The arc of -450 degrees is the -90 one, a mirror image across the X axis, so the point
        // is mirrored with it.
        Assert.Equal(onBorder, ArcMath.IsPointOnBorder3D(V(p.X, -p.Y, 0), O, S, N, -450f, 0.01f));
    }

    [Fact]
    public void OutlineHoldsTheCentre()
    {
        Assert.True(ArcMath.IsPointOnBorderShortArc3D(O, O, S, N, 90f, 0f));
        Assert.True(ArcMath.IsPointOnBorder3D(O, O, S, N, 270f, 0f));
    }

    /// <summary>
    /// The point at 315 degrees is on the circle but in the gap, where no curve is drawn. The radii
    /// bordering the gap still count, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData(225f, 1f, true)]
    [InlineData(315f, 1f, false)]
    [InlineData(315f, 0.5f, false)]
    [InlineData(0f, 0.5f, true)]
    public void LongOutlineSkipsTheGapsCurve(float degrees, float radius, bool onBorder) =>
        Assert.Equal(onBorder, ArcMath.IsPointOnBorder3D(OnCircle(degrees, radius), O, S, N, 270f, 0.01f));

    [Fact]
    public void ShortestTestsTreatALongArcAsItsShortEquivalent()
    {
        // 270 degrees is the -90 sector for the shortest tests and the whole 270 for the full-angle ones.
        Vector3 inGap = V(0.5f, -0.5f, 0), inArc = V(-0.5f, 0.5f, 0);
        Assert.True(ArcMath.Raycast(Down(inGap), out float t, O, S, N, 270f, 0f, 0f, 0f));
        Equal(5f, t);
        Assert.False(ArcMath.Raycast(Down(inArc), out _, O, S, N, 270f, 0f, 0f, 0f));
        Assert.False(ArcMath.RaycastFullAngle(Down(inGap), out _, O, S, N, 270f, 0f, 0f, 0f));
        Assert.True(ArcMath.RaycastFullAngle(Down(inArc), out t, O, S, N, 270f, 0f, 0f, 0f));
        Equal(5f, t);

        Assert.True(ArcMath.RaycastShortestArc(Down(OnCircle(-45f)), out _, O, S, N, 270f, 0f, 0f, 0.01f));
        Assert.False(ArcMath.RaycastShortestArc(Down(OnCircle(180f)), out _, O, S, N, 270f, 0f, 0f, 0.01f));
        Assert.True(ArcMath.RaycastLongArc(Down(OnCircle(180f)), out t, O, S, N, 270f, 0f, 0f, 0.01f));
        Equal(5f, t);
        Assert.False(ArcMath.RaycastLongArc(Down(OnCircle(-45f)), out t, O, S, N, 270f, 0f, 0f, 0.01f));
        // The variable last held 5, so zero here shows that a miss writes its own result.
        Assert.Equal(0f, t);
    }

    [Fact]
    public void RayInThePlaneNeedsAnExtrusionAndReportsTheThinBoxsEntry()
    {
        // The half-disc's box spans y from -0.1 to 1.1 in the arc's plane.
        var ray = new Ray(V(0.5f, -5, 0), Vector3.UnitY);
        // The area tolerance alone gives the box no thickness, so a ray in the plane still misses.
        Assert.False(ArcMath.Raycast(ray, out _, O, S, N, 180f, 0.1f, 0f, 0f));
        Assert.True(ArcMath.Raycast(ray, out float t, O, S, N, 180f, 0.1f, 0.1f, 0f));
        Equal(4.9f, t);
        Assert.True(ArcMath.RaycastFullAngle(ray, out t, O, S, N, 180f, 0.1f, 0.1f, 0f));
        Equal(4.9f, t);
        // The long arc's box reaches back past the origin, a radius plus the tolerance, away from the gap.
        Vector3 towardGap = Vec.Normalize(V(1, -1, 0));
        // The ray starts 5 before the origin and the box begins 1 + 0.1 before it, which leaves 5
        // - 1.1 = 3.9.
        Assert.True(ArcMath.RaycastLongArc(new Ray(-5f * towardGap, towardGap), out t, O, S, N, 270f, 0.1f, 0.1f, 0f));
        Equal(3.9f, t);
        // A steep ray that misses the outline gets no fallback.
        Assert.False(ArcMath.RaycastShortestArc(Down(V(0.5f, 0.5f, 0)), out t, O, S, N, 90f, 0.1f, 0.1f, 0.01f));
        Assert.Equal(0f, t);
    }

    [Fact]
    public void ShortArcBoxSpansFromTheOriginToTheArcsMiddle()
    {
        // The half-disc is 2 wide along its chord and 1 deep, with the look axis running from the
        // origin to the arc's middle. Its centre is therefore half a unit along +Y.
        OrientedBox box = ArcMath.GetShortArcBox(O, S, N, 180f, 0f, 0f);
        Equal(V(2, 0, 1), box.Size);
        Equal(V(0, 0.5f, 0), box.Center);
        Equal(V(0, 1, 0), box.GetLookAxis());

        // An angle of 540 reduces to 180. Each tolerance is added on both sides, so the area's 0.1
        // adds 0.2 to width and depth, the extrusion's 0.2 makes the thickness 0.4, and the centre
        // doesn't move.
        OrientedBox widened = ArcMath.GetShortArcBox(O, S, N, 540f, 0.1f, 0.2f);
        Equal(V(2.2f, 0.4f, 1.2f), widened.Size);
        Equal(V(0, 0.5f, 0), widened.Center);
    }

    [Fact]
    public void LongArcBoxSpansFromBeyondTheOriginToTheGapsChord()
    {
        // The gap's middle is at -45 degrees, which sets the look axis. Along it the box runs from
        // one radius behind the origin to the gap's chord, cos 45° ≈ 0.707 in front, so the depth
        // is 1 + w.
        OrientedBox box = ArcMath.GetArcBox(O, S, N, 270f, 0f, 0f);
        float w = MathF.Sqrt(0.5f);
        Equal(V(2, 0, 1 + w), box.Size);
        Vector3 d = V(w, -w, 0);
        Equal(d, box.GetLookAxis());
        Equal(-d, box.Center - d * (box.Size.Z * 0.5f));
        Equal(d * w, box.Center + d * (box.Size.Z * 0.5f));
        Equal(ArcMath.GetShortArcBox(O, S, N, 90f, 0.1f, 0.1f).Size, ArcMath.GetArcBox(O, S, N, 90f, 0.1f, 0.1f).Size);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(270f)]
    [InlineData(-300f)]
    [InlineData(450f)]
    [InlineData(-630f)]
    public void ArcBoxHoldsEveryPointOfTheDrawnArc(float degrees)
    {
        // The small tolerances absorb rounding, since points of the curve can lie exactly on the
        // box's faces. The origin is tested too because it belongs to the sector.
        OrientedBox box = ArcMath.GetArcBox(O, S, N, degrees, 0.01f, 0.01f);
        foreach (Vector3 p in ShapePointGenerator.MakeArcPoints3D(O, S, new Plane(N, O), degrees, false, 37).Append(O))
            Assert.True(BoxMath.ContainsPoint(p, box.Center, box.Size, box.Rotation, Vector3.Zero), $"{p} outside the box of {degrees}");
    }

    [Fact]
    public void ScreenSectorsUseTheAreaToleranceOnly()
    {
        // The radius is the distance between the two points, 10. The point (105, 95) is 5 from
        // either radius, so the two arguments of 50 would let it into the 270 sector if they
        // counted.
        Vector2 o = new(100, 100), s = new(110, 100);
        // 270 degrees: the shortest test keeps the -90 quarter, the full-angle test the other three.
        Assert.True(ArcMath.ContainsPoint2D(new(105, 95), o, s, 270f, 0f, 50f, 50f));
        Assert.False(ArcMath.ContainsPoint2D(new(95, 105), o, s, 270f, 0f, 50f, 50f));
        Assert.False(ArcMath.ContainsPointFullAngle2D(new(105, 95), o, s, 270f, 0f, 50f, 50f));
        Assert.True(ArcMath.ContainsPointFullAngle2D(new(95, 105), o, s, 270f, 0f, 50f, 50f));
        Assert.True(ArcMath.ContainsPointFullAngle2D(new(111, 100), o, s, 270f, 1f, 0f, 0f));
        Assert.False(ArcMath.ContainsPointFullAngle2D(new(111.5f, 100), o, s, 270f, 1f, 0f, 0f));
    }
}
