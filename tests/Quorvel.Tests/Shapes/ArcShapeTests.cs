/*
 * 2D and 3D arcs are checked for placement, angle wrapping, hits, outlines and bounds. Arc2D and
 * Arc3D build matching arcs of radius 10 starting on +X, so one table of points can test both: the
 * 3D arc lies at z = 5 and is hit by rays from z = 0. Much of the class compares an arc swept as
 * given with one forced to the shortest way, which differ only beyond 180 degrees.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class ArcShapeTests
{
    /// <summary>Origin (0, 0), start (10, 0), swept by the angle.</summary>
    private static ArcShape2D Arc2D(float degrees, bool forceShortest = false)
    {
        // The start point passed in gives only a direction; the radius of 10 moves it from (1, 0)
        // to (10, 0).
        var arc = new ArcShape2D();
        arc.SetStartPointAndRadius(new Vector2(1, 0), 10f);
        arc.SetDegrees(degrees);
        arc.SetForceShortestArc(forceShortest);
        return arc;
    }

    /// <summary>The 3D twin of <see cref="Arc2D"/>, in the plane z = 5 facing the rays along +Z.</summary>
    private static ArcShape3D Arc3D(float degrees, bool forceShortest = false)
    {
        var arc = new ArcShape3D();
        // Neither point lies on the plane: the origin drops from z = 1 to (0, 0, 5), and the start
        // from z = 7 to (1, 0, 5) before the radius stretches it to (10, 0, 5).
        arc.SetArc(new Plane(Vector3.UnitZ, V(0, 0, 5)), V(0, 0, 1), V(1, 0, 7), 10f);
        arc.SetDegrees(degrees);
        arc.SetForceShortestArc(forceShortest);
        return arc;
    }

    /// <summary>
    /// Whole turns are dropped and the sign is kept: -450 becomes -90, which ends at (0, -10), and
    /// -180 does not turn into 180.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, 0f, 10f)]
    [InlineData(-450f, -90f, 0f, -10f)]
    [InlineData(390f, 30f, 8.660254f, 5f)]
    [InlineData(-180f, -180f, -10f, 0f)]
    public void TheEndIsTheStartTurnedByTheWrappedAngle(float degrees, float stored, float ex, float ey)
    {
        ArcShape2D arc = Arc2D(degrees);
        Assert.Equal(stored, arc.Degrees, 4);
        Equal(new Vector2(ex, ey), arc.EndPoint);
    }

    [Fact]
    public void TheRadiusKeepsItsSignAndTheStartDirection()
    {
        ArcShape2D arc = Arc2D(90f);
        // A negative radius mirrors the start through the origin to (-4, 0); turning that by 90
        // degrees puts the end at (0, -4).
        arc.SetRadius(-4f);
        Assert.Equal(-4f, arc.Radius);
        Equal(new Vector2(-4, 0), arc.StartPoint);
        Equal(new Vector2(0, -4), arc.EndPoint);

        ArcShape2D moved = Arc2D(90f);
        moved.SetOrigin(new Vector2(100, 100));
        Equal(new Vector2(110, 100), moved.StartPoint);
        Equal(new Vector2(100, 110), moved.EndPoint);

        // A negative radius stays on its side however often the origin is set.
        arc.SetOrigin(new Vector2(100, 100));
        // The second identical call matters: if SetOrigin rebuilt the start from an absolute
        // radius, it would flip between 96 and 104.
        arc.SetOrigin(new Vector2(100, 100));
        Equal(new Vector2(96, 100), arc.StartPoint);
        Equal(new Vector2(100, 96), arc.EndPoint);

        // With the start on the origin there is no direction to stretch along, so the start must
        // stay at zero and not become NaN.
        var coincident = new ArcShape2D();
        coincident.SetRadius(7f);
        Assert.Equal(Vector2.Zero, coincident.StartPoint);
    }

    [Fact]
    public void Placing3DArcProjectsOriginAndStartOnThePlane()
    {
        ArcShape3D arc = Arc3D(90f);
        Equal(V(0, 0, 5), arc.Origin);
        Equal(V(10, 0, 5), arc.StartPoint);
        Equal(V(0, 10, 5), arc.EndPoint);

        // The new radius acts along the start direction already projected, so the start stays in
        // the plane at z = 5.
        arc.SetRadius(-2f);
        Equal(V(-2, 0, 5), arc.StartPoint);
    }

    // 270 degrees from +X runs counter-clockwise through +Y and −X to −Y; the shortest way is −90 degrees.
    [Theory]
    [InlineData(false, -5f, 5f, true)]
    [InlineData(false, 5f, -5f, false)]
    [InlineData(true, -5f, 5f, false)]
    [InlineData(true, 5f, -5f, true)]
    [InlineData(false, 0f, 11f, false)]
    public void ALongArcIsTestedWholeUnlessTheShortestArcIsForced(bool forceShortest, float x, float y, bool hit)
    {
        // (-5, 5) lies at 135 degrees, inside the 270 degree sweep, and (5, -5) at 315 degrees,
        // inside only the forced -90 degree sweep. (0, 11) has a fitting angle but lies beyond the
        // radius.
        Assert.Equal(hit, Arc2D(270f, forceShortest).ContainsPoint(new Vector2(x, y)));

        Ray ray = new(V(x, y, 0), Vector3.UnitZ);
        Assert.Equal(hit, Arc3D(270f, forceShortest).Raycast(ray, out float distance));
        // The plane is 5 units along the ray; a miss must report distance 0.
        Assert.Equal(hit ? 5f : 0f, distance, 4);
    }

    // An arc of at most 180 degrees has no shorter way round: forcing the shortest arc changes none of its hits.
    [Theory]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(180f)]
    [InlineData(-180f)]
    [InlineData(450f)]
    public void AShortArcIsHitTheSameWhetherOrNotTheShortestArcIsForced(float degrees)
    {
        // Each pair differs in the forced flag alone, so any disagreement below comes from how
        // that flag is handled.
        ArcShape2D free2D = Arc2D(degrees), forced2D = Arc2D(degrees, forceShortest: true);
        ArcShape3D free3D = Arc3D(degrees), forced3D = Arc3D(degrees, forceShortest: true);
        foreach (ArcShape2D arc in new[] { free2D, forced2D }) arc.SetAreaEps(0.5f);
        foreach (ArcShape3D arc in new[] { free3D, forced3D })
        {
            arc.SetAreaEps(0.5f);
            arc.SetExtrudeEps(0.5f);
            arc.SetWireEps(0.5f);
        }

        // Steps of 0.75 from -11 give 30 values per axis, covering the disc and a margin around
        // it, so misses are compared as well as hits.
        for (float x = -11f; x <= 11f; x += 0.75f)
            for (float y = -11f; y <= 11f; y += 0.75f)
            {
                var point = new Vector2(x, y);
                Assert.Equal(free2D.ContainsPoint(point), forced2D.ContainsPoint(point));
                // Straight at the plane, and grazing it from the side so the thin-box fallback answers.
                foreach (Ray ray in new[] { new Ray(V(x, y, 0), Vector3.UnitZ), new Ray(V(x - 20f, y, 5.2f), Vector3.UnitX) })
                {
                    Assert.Equal(free3D.Raycast(ray, out float freeDistance), forced3D.Raycast(ray, out float forcedDistance));
                    Assert.Equal(freeDistance, forcedDistance, 4);
                    Assert.Equal(free3D.RaycastWire(ray, out freeDistance), forced3D.RaycastWire(ray, out forcedDistance));
                    Assert.Equal(freeDistance, forcedDistance, 4);
                }
            }
    }

    [Fact]
    public void AreaToleranceWidensTheScreenSector()
    {
        // The point is 1 below the start radius, so it misses without tolerance. The negative
        // value must still widen the sector, by 1.5.
        ArcShape2D arc = Arc2D(90f);
        Assert.False(arc.ContainsPoint(new Vector2(5, -1)));
        arc.SetAreaEps(-1.5f);
        Assert.True(arc.ContainsPoint(new Vector2(5, -1)));
    }

    // Wire mode hits the two radii and the curve within WireEps 0.5, never the inside of the sector.
    [Theory]
    [InlineData(false, 4f, 4f, false)]
    [InlineData(false, 5f, 0.3f, true)]
    [InlineData(false, -7.07f, 7.07f, true)]
    [InlineData(true, -7.07f, 7.07f, false)]
    [InlineData(false, 7.07f, -7.07f, false)]
    [InlineData(true, 7.07f, -7.07f, true)]
    [InlineData(true, 0.3f, -5f, true)]
    public void WireModeHitsTheOutlineOfTheArcItDraws(bool forceShortest, float x, float y, bool hit)
    {
        // (4, 4) is 4 from the nearest radius and over 4 from the curve, so it misses. (7.07,
        // -7.07) is on the circle at 315 degrees, which only the forced arc draws.
        ArcShape3D arc = Arc3D(270f, forceShortest);
        arc.SetWireEps(0.5f);
        arc.RaycastMode = ShapeRaycastMode.Wire;
        Ray ray = new(V(x, y, 0), Vector3.UnitZ);
        Assert.Equal(hit, arc.Raycast(ray, out _));
        Assert.Equal(hit, arc.RaycastWire(ray, out _));
    }

    [Fact]
    public void AForcedLongArcRunsTheShorterWay()
    {
        ArcShape2D arc = Arc2D(270f, forceShortest: true);
        IReadOnlyList<Vector2> points = arc.BorderPoints;
        Assert.Equal(100, points.Count);
        Equal(new Vector2(10, 0), points[0]);
        // The end is where 270 degrees would also finish; only the path changes, so no border
        // point may rise above y = 0.
        Equal(new Vector2(0, -10), points[^1]);
        Assert.All(points, p => Assert.True(p.Y <= 1e-4f));

        Rect rect = arc.GetEncapsulatingRect();
        Equal(new Vector2(0, -10), rect.Min, 1e-3f);
        Equal(new Vector2(10, 0), rect.Max, 1e-3f);

        // Changing the flag must mark the cached border stale. The full sweep passes through (-10,
        // 0), which moves the rect's minimum from (0, -10) to (-10, -10).
        arc.SetForceShortestArc(false);
        Assert.True(arc.BorderPointsStale);
        Equal(new Vector2(-10, -10), arc.GetEncapsulatingRect().Min, 1e-3f);
    }

    [Fact]
    public void The3DBoundsHoldTheBorderAndTheOrigin()
    {
        ArcShape3D arc = Arc3D(90f);
        // The quarter arc is flat in its plane, so both box corners have z = 5.
        AxisAlignedBox box = arc.GetAABB();
        Equal(V(0, 0, 5), box.GetMinB(), 1e-3f);
        Equal(V(10, 10, 5), box.GetMax(), 1e-3f);
    }
}
