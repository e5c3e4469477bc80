/*
 * Checks the geometry types on small cases: planes and their signed distances, ray hits on planes
 * and boxes, and rectangle edges. The emphasis is on degenerate input and boundaries, where the
 * result must be a defined value rather than NaN or a chance hit.
 */
namespace Quorvel.Platform.Tests;

public class PlaneAndBoundsTests
{
    [Fact]
    public void PlaneFromNormalAndPointHasSignedDistance()
    {
        // The normal is scaled to unit length, and Distance is −(normal · point) = −3. A point's
        // signed distance is normal · p + Distance, so y = 5 gives 2.
        var plane = new Plane(new Vector3(0, 2, 0), new Vector3(0, 3, 0));
        Assert.Equal(Vector3.UnitY, plane.Normal);
        Assert.Equal(-3f, plane.Distance);
        Assert.Equal(2f, plane.GetDistanceToPoint(new Vector3(5, 5, 5)));
        Assert.Equal(-3f, plane.GetDistanceToPoint(Vector3.Zero));
    }

    [Fact]
    public void CollinearPointsGiveTheZeroPlane()
    {
        // Points on one line span no area, so their cross product is zero and has no direction to
        // normalise.
        var plane = new Plane(Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX);
        Assert.Equal(Vector3.Zero, plane.Normal);
        Assert.Equal(0f, plane.Distance);
    }

    [Theory]
    [InlineData(5f, true, 5f)]     // plane ahead
    [InlineData(-5f, false, -5f)]  // plane behind: t reported, no hit
    [InlineData(0f, false, 0f)]    // origin on the plane: t = 0 is no hit
    public void PlaneRaycastHitsOnlyAtPositiveT(float planeZ, bool hits, float t)
    {
        // The plane faces the ray's origin. With planeZ = 5 its Distance is 5, and t = −5 / −1 =
        // 5.
        var plane = new Plane(-Vector3.UnitZ, new Vector3(0, 0, planeZ));
        Assert.Equal(hits, plane.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out float got));
        Approx.Equal(t, got);
    }

    [Fact]
    public void ParallelRayMissesWithZero()
    {
        var plane = new Plane(Vector3.UnitY, Vector3.Zero);
        // The direction is at right angles to the normal, so t would need a division by zero; a
        // miss with 0 is reported instead.
        Assert.False(plane.Raycast(new Ray(Vector3.UnitY, Vector3.UnitX), out float t));
        Assert.Equal(0f, t);
    }

    [Theory]
    [InlineData(-5, 0, 0, 1, 0, 0, true, 4f)]
    [InlineData(0, 0, 0, 1, 0, 0, true, 0f)]      // inside: entry at the origin
    [InlineData(-5, 2, 0, 1, 0, 0, false, 0f)]    // passes above
    [InlineData(5, 0, 0, 1, 0, 0, false, 0f)]     // box behind the ray
    [InlineData(-5, 0.5f, 0, 1, 0, 0, true, 4f)]  // grazes the top face
    [InlineData(float.NaN, 0, 0, 1, 0, 0, false, 0f)]
    [InlineData(-5, float.NaN, 0, 1, 0, 0, false, 0f)]  // NaN along an axis the ray does not move on
    public void BoundsSlabTest(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance)
    {
        // The box spans −1 to 1 on each axis, so a ray from x = −5 along +X enters at distance 4.
        // A miss reports 0, which is also the distance from inside, so callers must look at the
        // returned bool.
        var box = new Bounds(Vector3.Zero, Vector3.One * 2);
        Assert.Equal(hits, box.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        Approx.Equal(distance, d);
    }

    [Fact]
    public void RectEdgesAndContainment()
    {
        var r = Rect.MinMax(10, 20, 30, 60);
        Assert.Equal(new Vector2(20, 40), r.Center);
        Assert.True(r.Contains(new Vector2(10, 20)));
        // The minimum edges belong to the rectangle and the right edge at x = 30 does not, so
        // side-by-side rectangles do not both claim a point there.
        Assert.False(r.Contains(new Vector2(30, 40)));
    }
}
