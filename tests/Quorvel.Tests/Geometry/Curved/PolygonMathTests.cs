/*
 * Pins down the polygon tests: which points count as inside, on the border or in a thick border,
 * and when a ray hits. The 2D tests share one 10 by 10 square in open and closed form, the thick
 * border tests use a pair of matching outlines, and the raycasts use the same square laid on the
 * XZ plane. Winding matters throughout, because an outline in the wrong order contains nothing, so
 * keep the corner order when editing the data.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class PolygonMathTests
{
    // Clockwise with y up, so the interior lies right of every edge; the closed form repeats the first corner.
    private static readonly Vector2[] Square = [new(0, 0), new(0, 10), new(10, 10), new(10, 0)];
    /// <summary>
    /// Static fields are initialized in textual order, so this must stay below Square.
    /// </summary>
    private static readonly Vector2[] ClosedSquare = [.. Square, Square[0]];

    private static bool Inside(Vector2 p, IReadOnlyList<Vector2> points, bool closed, float areaEps = 0f) =>
        PolygonMath.ContainsPoint2D(p, points, closed, areaEps, 0f, 0f, 0f);

    private static bool OnBorder(Vector2 p, IReadOnlyList<Vector2> points, float wireEps) =>
        PolygonMath.IsPointOnBorder2D(p, points, false, 0f, 0f, wireEps, 0f);

    public static TheoryData<Vector2[], bool> ShortLists => new()
    {
        { [], false },
        { [new(0, 0), new(10, 0)], false },
        // A triangle without its repeated point is not a closed polygon.
        { [new(0, 0), new(0, 10), new(10, 0)], true },
    };

    /// <summary>
    /// The tolerances of 100 would easily cover the tested point, so a false result shows that the
    /// short list itself is rejected.
    /// </summary>
    [Theory, MemberData(nameof(ShortLists))]
    public void ShortListsFailEveryTest(Vector2[] points, bool closed)
    {
        Vector2 p = new(0, 0);
        Assert.False(PolygonMath.ContainsPoint2D(p, points, closed, 100f, 100f, 100f, 100f));
        Assert.False(PolygonMath.IsPointOnBorder2D(p, points, closed, 100f, 100f, 100f, 100f));
        Assert.False(PolygonMath.IsPointInThickBorder2D(p, points, points, closed, 100f, 100f, 100f, 100f));
        Vector3[] world = [.. points.Select(q => new Vector3(q.X, 0, q.Y))];
        Assert.False(PolygonMath.ContainsPoint3D(world, closed, Vector3.Zero, Vector3.UnitY, 100f, 0f));
        Assert.False(PolygonMath.Raycast(new Ray(V(0, 5, 0), -Vector3.UnitY), out float t, world, closed, Vector3.UnitY, 100f, 0f, 0f, 0f));
        Assert.Equal(0f, t);
    }

    [Fact]
    public void OutlineWithoutAreaContainsNothing()
    {
        // Zero-length edges have no outer side; without three proper edges nothing is inside.
        Vector2[] point = [new(5, 5), new(5, 5), new(5, 5)];
        // Runs out and back along the same segment. The closing edge is empty, which leaves two
        // proper edges, so even (5, 0) on the line is not inside.
        Vector2[] line = [new(0, 0), new(10, 0), new(0, 0)];
        Assert.False(Inside(new(40, -7), point, false, 1f));
        Assert.False(Inside(new(5, 0), line, false, 1f));
        Vector3[] world = [V(1, 0, 1), V(1, 0, 1), V(1, 0, 1), V(1, 0, 1)];
        // The ray comes down far from the collapsed corner, and would hit if empty edges were
        // simply skipped without requiring three proper ones.
        Assert.False(PolygonMath.Raycast(new Ray(V(30, 5, 0), -Vector3.UnitY), out _, world, false, Vector3.UnitY, 0f, 0f, 0f, 0f));
        // A repeated corner only drops its empty edge.
        Vector2[] repeated = [new(0, 0), new(0, 10), new(0, 10), new(10, 10), new(10, 0)];
        Assert.True(Inside(new(5, 5), repeated, false));
        Assert.False(Inside(new(-1, 5), repeated, false));
    }

    /// <summary>
    /// The left edge is at x = 0 and counts as inside. A point 1.5 beyond it is within a tolerance
    /// of 2, while y = 12.5 is 2.5 above the top edge and is not.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, true)]
    [InlineData(0f, 5f, 0f, true)]
    [InlineData(-1.5f, 5f, 2f, true)]
    [InlineData(5f, 12.5f, 2f, false)]
    [InlineData(-0.01f, 5f, 0f, false)]
    public void InsideCountsTheEdgeAndTheAreaTolerance(float x, float y, float areaEps, bool inside)
    {
        // Both forms of the square must agree: the open one gets its last edge implicitly, the
        // closed one from the repeated corner.
        Assert.Equal(inside, Inside(new(x, y), Square, false, areaEps));
        Assert.Equal(inside, Inside(new(x, y), ClosedSquare, true, areaEps));
    }

    [Fact]
    public void CounterClockwiseOutlineContainsNothing()
    {
        // Reversing the order puts the interior left of every edge. The center is then outside all
        // four, and the corner (0, 0), though on two edges, is 10 units outside the other two.
        Vector2[] reversed = [.. Square.Reverse()];
        Assert.False(Inside(new(5, 5), reversed, false));
        Assert.False(Inside(new(0, 0), reversed, false));
    }

    /// <summary>
    /// x = 13 lies 3 units from the right edge, so 2.9 misses and exactly 3 hits. The center is 5
    /// units from each edge, so being inside does not make it border.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 0f, true)]
    [InlineData(13f, 5f, 2.9f, false)]
    [InlineData(13f, 5f, 3f, true)]
    [InlineData(5f, 5f, 4.9f, false)]
    public void BorderIsWithinTheWireToleranceOfAnEdge(float x, float y, float wireEps, bool onBorder) =>
        Assert.Equal(onBorder, OnBorder(new(x, y), Square, wireEps));

    /// <summary>
    /// Square does not repeat its first corner, so the edge from (10, 0) to (0, 0) is only implied;
    /// with zero tolerance the point must lie exactly on it.
    /// </summary>
    [Fact]
    public void OpenBorderIncludesTheClosingEdge() => Assert.True(OnBorder(new(5, 0), Square, 0f));

    // Outline (0, 0)-(0, 10)-(10, 10) with an outer copy one unit outside it.
    private static readonly Vector2[] Inner = [new(0, 0), new(0, 10), new(10, 10)];
    /// <summary>
    /// Points are matched by index with Inner. The first band spans x from -1 to 0, the second y
    /// from 10 to 11.
    /// </summary>
    private static readonly Vector2[] Outer = [new(-1, -1), new(-1, 11), new(11, 11)];

    /// <summary>
    /// x = -1.5 is half a unit beyond the outer outline, so it is reached only with a thickness
    /// tolerance of 0.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 5f, 0f, true)]
    [InlineData(5f, 10.5f, 0f, true)]
    [InlineData(5f, 5f, 0f, false)]
    [InlineData(-1.5f, 5f, 0f, false)]
    [InlineData(-1.5f, 5f, 0.5f, true)]
    // No band joins the last points back to the first.
    [InlineData(10.5f, 5f, 0f, false)]
    public void ThickBorderIsTheBandsBetweenMatchingPoints(float x, float y, float thickEps, bool inside) =>
        Assert.Equal(inside, PolygonMath.IsPointInThickBorder2D(new(x, y), Inner, Outer, false, 0f, 0f, 0f, thickEps));

    [Fact]
    public void ThickBorderBandsFollowTheWindingRule()
    {
        // Swapping the outlines reverses every band, which then contains nothing.
        Assert.False(PolygonMath.IsPointInThickBorder2D(new(-0.5f, 5), Outer, Inner, false, 0f, 0f, 0f, 0f));
        // Outlines of different length are rejected as a whole, even though the first two points
        // of each would form the band around this point.
        Assert.False(PolygonMath.IsPointInThickBorder2D(new(-0.5f, 5), Inner, Outer[..2], false, 0f, 0f, 0f, 0f));
    }

    // The square in the XZ plane, ordered so that +Y is its normal.
    private static readonly Vector3[] Floor = [V(0, 0, 0), V(0, 0, 10), V(10, 0, 10), V(10, 0, 0)];

    /// <summary>
    /// The rays start 5 units above the floor, so a hit reports 5 and a miss 0. x = 10.5 is half a
    /// unit past the edge and needs the area tolerance.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, true, 5f)]
    [InlineData(10.5f, 5f, 0f, false, 0f)]
    [InlineData(10.5f, 5f, 1f, true, 5f)]
    public void RaycastHitsThePlaneInsideTheOutline(float x, float z, float areaEps, bool hit, float expected)
    {
        Assert.Equal(hit, PolygonMath.Raycast(new Ray(V(x, 5, z), -Vector3.UnitY), out float t, Floor, false, Vector3.UnitY, areaEps, 0f, 0f, 0f));
        Equal(expected, t);
    }

    /// <summary>
    /// The ray lies in the polygon's own plane and crosses the square, yet misses even with every
    /// tolerance at 1.
    /// </summary>
    [Fact]
    public void RaycastHasNoGrazingFallback() =>
        Assert.False(PolygonMath.Raycast(new Ray(V(-5, 0, 5), Vector3.UnitX), out _, Floor, false, Vector3.UnitY, 1f, 1f, 1f, 1f));
}
