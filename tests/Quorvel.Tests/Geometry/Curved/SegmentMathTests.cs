/*
 * Checks picking of a segment from (0, 0) to (10, 0), both as a screen point near a 2D line and as
 * a ray against a capsule. The tolerances passed through Eps act as the capsule's radius or the
 * allowed point distance. A miss must also report distance 0.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class SegmentMathTests
{
    private static SegmentHitEps Eps(float ray = 0f, float point = 0f) => new() { RaycastEps = ray, PointEps = point };

    /// <summary>
    /// Beside the segment the distance is perpendicular, here 3; past its end it is measured to the
    /// end point, 13 - 10 = 3. The limit itself still counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3f, true)]
    [InlineData(5f, 3f, 2.9f, false)]
    [InlineData(13f, 0f, 3f, true)]
    [InlineData(13f, 0f, 2.9f, false)]
    public void ScreenPointNearTheSegment(float x, float y, float pointEps, bool hit) =>
        Assert.Equal(hit, SegmentMath.IsPointOnSegment2D(new(x, y), Vector2.Zero, new(10, 0), Eps(point: pointEps)));

    /// <summary>
    /// The ray passes 0.4 from the axis, so radius 0.5 is entered sqrt(0.25 - 0.16) = 0.3 before
    /// the middle, at 4.7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 4.7f)]
    [InlineData(0.3f, false, 0f)]
    public void PerpendicularRayPassingNearTheMiddle(float radius, bool hit, float expected)
    {
        var ray = new Ray(V(5, 0.4f, -5), Vector3.UnitZ);
        Assert.Equal(hit, SegmentMath.Raycast(ray, out float distance, Vector3.Zero, V(10, 0, 0), Eps(radius)));
        Equal(expected, distance, 1e-3f);
    }

    [Fact]
    public void RayAlongTheAxisHitsTheCylindersCapFirst()
    {
        // The cylinder is tried first and decides, though the start's sphere is 0.5 nearer.
        Assert.True(SegmentMath.Raycast(new Ray(V(-5, 0, 0), Vector3.UnitX), out float distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        Equal(5f, distance);
    }

    [Fact]
    public void EndSpheresRoundTheCapsule()
    {
        // Past the start, off the axis: only the start's sphere reaches it.
        Assert.True(SegmentMath.Raycast(new Ray(V(-0.3f, 0, -5), Vector3.UnitZ), out float distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        // The ray passes 0.3 from the end's centre: 5 - sqrt(0.25 - 0.09) = 4.6.
        Equal(4.6f, distance);
        Assert.True(SegmentMath.Raycast(new Ray(V(10.3f, 0, -5), Vector3.UnitZ), out distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        Equal(4.6f, distance);
        Assert.False(SegmentMath.Raycast(new Ray(V(10.6f, 0, -5), Vector3.UnitZ), out distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        Assert.Equal(0f, distance);
    }
}
