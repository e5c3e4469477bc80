/*
 * Checks the outline builders against points worked out by hand: circles, arcs, offset polylines,
 * quad strips, projection onto a polygon, and the outline of a sphere as a camera sees it. P turns
 * a flat run of numbers into points, and EqualAll compares two lists within a tolerance. The
 * unusable inputs tried here, such as too few points or lists of unequal length, must give an
 * empty list, not an exception. Overloads that fill a caller's list are compared with those that
 * return a new one.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class ShapePointGeneratorTests
{
    private static void EqualAll(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual, float tolerance = Tolerance)
    {
        // The loop runs only to the expected count, so without this check a longer actual list
        // would pass.
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Equal(expected[i], actual[i], tolerance);
    }

    /// <summary>
    /// Numbers are taken in pairs as x and y; integer division drops an odd last one, and no
    /// arguments give an empty array.
    /// </summary>
    private static Vector2[] P(params float[] xy) => [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))];

    [Fact]
    public void CircleHasAtLeastFourPointsAndClosesOnItsFirst()
    {
        // A count of 2 is raised to 4: three corners 120 degrees apart plus the repeated first.
        EqualAll(P(0, 1, 0.8660254f, -0.5f, -0.8660254f, -0.5f, 0, 1), ShapePointGenerator.MakeCirclePoints2D(Vector2.Zero, 1f, 2));
        List<Vector2> many = ShapePointGenerator.MakeCirclePoints2D(new Vector2(5, 5), 2f, 9);
        Assert.Equal(9, many.Count);
        // Nine points make eight steps of 45 degrees, clockwise from the top, so index 2 is a
        // quarter turn on, at (5 + 2, 5).
        Equal(new Vector2(7, 5), many[2]);
        Assert.Equal(many[0], many[8]);
    }

    [Fact]
    public void CircleIn3DStartsOnTheSecondAxisAndRunsTowardTheFirst()
    {
        List<Vector3> points = ShapePointGenerator.MakeCirclePoints3D(V(0, 0, 5), 2f, Vector3.UnitX, Vector3.UnitZ, 5);
        Assert.Equal(5, points.Count);
        Equal(V(0, 0, 7), points[0]);
        Equal(V(2, 0, 5), points[1]);
        Equal(V(0, 0, 3), points[2]);
        Assert.Equal(points[0], points[4]);
    }

    /// <summary>
    /// Whole turns are dropped and the sign is kept: 450 becomes 90 and -450 becomes -90. With the
    /// shortest flag 270 becomes -90, which puts the middle of three points at -45 degrees. A count
    /// of 1 gives an empty arc.
    /// </summary>
    public static TheoryData<float, bool, int, Vector2[]> Arcs => new()
    {
        { 90f, false, 3, P(1, 0, 0.7071068f, 0.7071068f, 0, 1) },
        { 270f, true, 3, P(1, 0, 0.7071068f, -0.7071068f, 0, -1) },
        { 450f, false, 2, P(1, 0, 0, 1) },
        { -450f, false, 2, P(1, 0, 0, -1) },
        { 180f, false, 1, P() },
    };

    [Theory, MemberData(nameof(Arcs))]
    public void ArcRunsFromTheStartThroughTheReducedAngle(float degrees, bool shortest, int count, Vector2[] expected) =>
        EqualAll(expected, ShapePointGenerator.MakeArcPoints2D(Vector2.Zero, Vector2.UnitX, degrees, shortest, count));

    /// <summary>
    /// The distance from origin to start is the radius, here zero, so every turned point falls back
    /// on the origin while the count is kept.
    /// </summary>
    [Fact]
    public void ArcFromItsOwnOriginIsCopiesOfTheOrigin() =>
        Assert.Equal(Enumerable.Repeat(new Vector2(3, 4), 4), ShapePointGenerator.MakeArcPoints2D(new(3, 4), new(3, 4), 90f, false, 4));

    [Fact]
    public void ArcIn3DLiesInThePlaneAndTurnsAboutItsNormal()
    {
        // Origin and start lie above the plane y = 0 and are projected onto it first.
        List<Vector3> points = ShapePointGenerator.MakeArcPoints3D(V(0, 3, 0), V(2, 3, 0), new Plane(Vector3.UnitY, Vector3.Zero), 90f, false, 3);
        Assert.Equal(3, points.Count);
        Equal(V(2, 0, 0), points[0]);
        // A positive turn about +Y carries +X to -Z; 270 degrees taken the short way is -90 and
        // ends on +Z instead.
        Equal(V(0, 0, -2), points[2]);
        List<Vector3> shortest = ShapePointGenerator.MakeArcPoints3D(V(0, 3, 0), V(2, 3, 0), new Plane(Vector3.UnitY, Vector3.Zero), 270f, true, 3);
        Equal(V(0, 0, 2), shortest[2]);
        Assert.Empty(ShapePointGenerator.MakeArcPoints3D(Vector3.Zero, Vector3.UnitX, new Plane(Vector3.UnitY, Vector3.Zero), 90f, false, 1));
    }

    /// <summary>
    /// Outward is the left-hand side of the direction of travel, so the square, listed
    /// counterclockwise with y up, shrinks to 1..9 under Outward and grows to -1..11 under Inward.
    /// A corner lands where its two shifted lines cross: y = 1 and x = 9 meet at (9, 1). The ends
    /// of an open line only move square to their segment. In the last case the slanted line y = x /
    /// 2 + 5 shifts to y = x / 2 + 6.118, which gives 11.618 at x = 11.
    /// </summary>
    public static TheoryData<Vector2[], PolygonBorderDirection, bool, Vector2[]> Offsets => new()
    {
        { P(0, 0, 10, 0, 10, 10), PolygonBorderDirection.Outward, false, P(0, 1, 9, 1, 9, 10) },
        { P(0, 0, 10, 0, 10, 10), PolygonBorderDirection.Inward, false, P(0, -1, 11, -1, 11, 10) },
        { P(0, 0, 10, 0, 10, 10, 0, 10, 0, 0), PolygonBorderDirection.Outward, true, P(1, 1, 9, 1, 9, 9, 1, 9, 1, 1) },
        { P(0, 0, 10, 0, 10, 10, 0, 10, 0, 0), PolygonBorderDirection.Inward, true, P(-1, -1, 11, -1, 11, 11, -1, 11, -1, -1) },
        // Collinear points: the joint's lines never meet, so the segment's offset end stands in and the result stays paired.
        { P(0, 0, 5, 0, 10, 0), PolygonBorderDirection.Outward, false, P(0, 1, 5, 1, 10, 1) },
        // The closing segment runs on into the first one: the loop starts and ends at the first point's offset.
        { P(0, 0, 10, 0, 10, 10, -10, 0, 0, 0), PolygonBorderDirection.Inward, true, P(0, -1, 11, -1, 11, 11.618034f, -14.236068f, -1, 0, -1) },
    };

    [Theory, MemberData(nameof(Offsets))]
    public void OffsetOutlineMovesEachPointSideways(Vector2[] points, PolygonBorderDirection direction, bool closed, Vector2[] expected) =>
        EqualAll(expected, ShapePointGenerator.MakeOffsetPolyline2D(points, direction, 1f, closed), 1e-3f);

    /// <summary>
    /// A closed outline counts its repeated first point, so three entries could describe only two
    /// corners; an open line of three points is enough.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void OffsetOfTooFewPointsIsEmpty(int count, bool closed) =>
        Assert.Empty(ShapePointGenerator.MakeOffsetPolyline2D(P(0, 0, 10, 0, 10, 10)[..count], PolygonBorderDirection.Outward, 1f, closed));

    // A shape refilling its outline must lose the old points, also when the new outline is empty.
    [Fact]
    public void FillingACallersListReplacesWhatItHeld()
    {
        // Five old points against an arc of three show that the list shrinks; the offset square
        // then makes it grow to five again.
        var flat = new List<Vector2>(P(7, 7, 8, 8, 9, 9, 1, 1, 2, 2));
        ShapePointGenerator.MakeArcPoints2D(Vector2.Zero, Vector2.UnitX, 90f, false, 3, flat);
        EqualAll(ShapePointGenerator.MakeArcPoints2D(Vector2.Zero, Vector2.UnitX, 90f, false, 3), flat);
        Vector2[] square = P(0, 0, 0, 10, 10, 10, 10, 0, 0, 0);
        ShapePointGenerator.MakeOffsetPolyline2D(square, PolygonBorderDirection.Outward, 1f, true, flat);
        EqualAll(ShapePointGenerator.MakeOffsetPolyline2D(square, PolygonBorderDirection.Outward, 1f, true), flat);
        // Five points against two cannot be paired, so the strip is empty, and the five points
        // left from the step before must still go.
        ShapePointGenerator.MakeQuadStrip2D(square, square[..2], PolygonBorderDirection.Outward, true, flat);
        Assert.Empty(flat);

        var world = new List<Vector3> { V(5, 5, 5) };
        ShapePointGenerator.MakeArcPoints3D(Vector3.Zero, Vector3.UnitX, new Plane(Vector3.UnitY, Vector3.Zero), 90f, false, 3, world);
        Assert.Equal(ShapePointGenerator.MakeArcPoints3D(Vector3.Zero, Vector3.UnitX, new Plane(Vector3.UnitY, Vector3.Zero), 90f, false, 3), world);
        Camera camera = TestCamera.Create();
        ShapePointGenerator.MakeViewCirclePoints(camera, V(0, 0, -10), 2f, 8, world);
        Assert.Empty(world);
    }

    /// <summary>
    /// Each segment gives four corners, so the shared middle points appear twice. With b on the
    /// left of a for Outward and on its right for Inward, the two orders both wind clockwise; using
    /// one order for both would turn one side's quads over.
    /// </summary>
    [Fact]
    public void QuadStripWindsByTheOffsetsSide()
    {
        Vector2[] a = P(0, 0, 10, 0, 10, 10), b = P(0, 1, 9, 1, 9, 10);
        List<Vector2> outward = ShapePointGenerator.MakeQuadStrip2D(a, b, PolygonBorderDirection.Outward, false);
        Assert.Equal([a[0], b[0], b[1], a[1], a[1], b[1], b[2], a[2]], outward);
        List<Vector2> inward = ShapePointGenerator.MakeQuadStrip2D(a, b, PolygonBorderDirection.Inward, false);
        Assert.Equal([a[0], a[1], b[1], b[0], a[1], a[2], b[2], b[1]], inward);
        Assert.Empty(ShapePointGenerator.MakeQuadStrip2D(a, b, PolygonBorderDirection.Outward, true));
        Assert.Empty(ShapePointGenerator.MakeQuadStrip2D(a, b[..2], PolygonBorderDirection.Outward, false));
    }

    [Fact]
    public void ProjectOnPolygonPushesPointsOutToTheBoundary()
    {
        Vector2[] square = P(-2, -2, -2, 2, 2, 2, 2, -2);
        // The origin itself has no direction and is dropped.
        List<Vector2> projected = ShapePointGenerator.ProjectOnPolygon2D(Vector2.Zero, P(1, 0, 0, 1, 0, 0, -1, -1), square);
        // Each point slides along its ray from the origin to the edge. (-1, -1) leaves exactly
        // through a corner, where two edges meet, and must still give one point.
        EqualAll(P(2, 0, 0, 2, -2, -2), projected);
        Assert.Empty(ShapePointGenerator.ProjectOnPolygon2D(Vector2.Zero, P(1, 0), square));
        Assert.Empty(ShapePointGenerator.ProjectOnPolygon2D(Vector2.Zero, P(1, 0, 0, 1), square[..2]));
    }

    /// <summary>
    /// The camera's right and up axes are world X and Y here, so the lists must match exactly,
    /// without a tolerance.
    /// </summary>
    [Fact]
    public void OrthographicViewCircleIsTheFlatCircle()
    {
        Camera camera = TestCamera.Create();
        camera.Orthographic = true;
        List<Vector3> flat = ShapePointGenerator.MakeCirclePoints3D(V(1, 2, 10), 2f, Vector3.UnitX, Vector3.UnitY, 8);
        Assert.Equal(flat, ShapePointGenerator.MakeViewCirclePoints(camera, V(1, 2, 10), 2f, 8));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void PerspectiveViewCircleIsTheSilhouetteAndStaysClosed(int count)
    {
        Camera camera = TestCamera.Create();
        Vector3 c = V(1, 0, 10);
        List<Vector3> flat = ShapePointGenerator.MakeCirclePoints3D(c, 2f, Vector3.UnitX, Vector3.UnitY, count);
        List<Vector3> points = ShapePointGenerator.MakeViewCirclePoints(camera, c, 2f, count);
        // Compared with the flat circle's count and not with the argument, because a count of 3 is
        // below the circle's minimum of four points.
        Assert.Equal(flat.Count, points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            // Each point stays on the sphere. The next check uses flat[i] itself as the line of
            // sight, which holds only with the camera at the world origin.
            Equal(2f, Vector3.Distance(points[i], c));
            // At right angles to the line of sight through the flat point.
            Equal(0f, Vector3.Dot(points[i] - c, Vec.Normalize(flat[i])));
        }
        Equal(points[0], points[^1]);
    }

    [Fact]
    public void ViewCircleBehindTheCameraOrWithTooFewPointsIsEmpty()
    {
        Camera camera = TestCamera.Create();
        Assert.Empty(ShapePointGenerator.MakeViewCirclePoints(camera, V(0, 0, -10), 2f, 8));
        // Unlike the flat circle, which raises a count of 2 to four points, the view circle gives
        // none.
        Assert.Empty(ShapePointGenerator.MakeViewCirclePoints(camera, V(0, 0, 10), 2f, 2));
    }
}
