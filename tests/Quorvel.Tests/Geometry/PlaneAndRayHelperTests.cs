/*
 * Covers the helpers for planes, 2D lines and rays that dragging and hit testing rely on. Besides
 * ordinary results it fixes the answers for awkward input: -1 when no point qualifies, a zero
 * plane for a zero axis, and a zero direction for a ray flattened by its matrix. The expected
 * numbers are small enough to work out by hand.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class PlaneAndRayHelperTests
{
    /// <summary>
    /// With this plane the signed distance of a point is simply its y.
    /// </summary>
    private static readonly Plane Ground = new(Vector3.UnitY, Vector3.Zero);

    [Fact]
    public void FarthestIndicesIgnorePointsOnThePlaneAndKeepTheFirstOfTies()
    {
        List<Vector3> onPlane = [V(1, 0, 0), V(0, 0, 3)];
        Assert.Equal(-1, PlaneUtil.FarthestInFrontIndex(Ground, onPlane));
        Assert.Equal(-1, PlaneUtil.FarthestBehindIndex(Ground, onPlane));

        // The distances are 1, 2, 2, -3 and -1. Indices 1 and 2 tie in front, and the lower one
        // must be returned.
        List<Vector3> mixed = [V(0, 1, 0), V(0, 2, 0), V(5, 2, 0), V(0, -3, 0), V(0, -1, 0)];
        Assert.Equal(1, PlaneUtil.FarthestInFrontIndex(Ground, mixed));
        Assert.Equal(3, PlaneUtil.FarthestBehindIndex(Ground, mixed));
    }

    [Fact]
    public void ProjectionKeepsOrderAndAlwaysReturnsANewList()
    {
        // Even empty input gives a separate list, so a caller can change the result without
        // touching its own points.
        List<Vector3> empty = [];
        Assert.NotSame(empty, PlaneUtil.ProjectPointsOnPlane(Ground, empty));
        Assert.Equal([V(1, 0, 2), V(-1, 0, 0)], PlaneUtil.ProjectPointsOnPlane(Ground, [V(1, 5, 2), V(-1, -3, 0)]));
        Assert.Equal(3f, PlaneUtil.AbsDistanceToPlane(Ground, V(0, -3, 0)));
    }

    [Fact]
    public void AxisDragPlaneContainsTheAxisAndFacesTheCamera()
    {
        Camera camera = TestCamera.Create(V(0, 5, -10));
        camera.Transform.LookAt(Vector3.Zero);
        Vector3 point = V(1, 0, 0);
        // Zero distance at two points along X proves that the plane holds the whole axis. The last
        // check fixes the sign of the normal: the camera is on the positive side.
        Plane plane = PlaneUtil.AxisDragPlane(camera, point, Vector3.UnitX);
        Equal(0f, plane.GetDistanceToPoint(point));
        Equal(0f, plane.GetDistanceToPoint(point + 3f * Vector3.UnitX));
        Assert.True(plane.GetDistanceToPoint(camera.Transform.Position) > 0f);
    }

    [Fact]
    public void AxisDragPlaneAlongTheViewUsesTheCameraRight()
    {
        // The normal is then the reversed right axis: perpendicular to the axis, in the plane of right.
        Camera camera = TestCamera.Create();
        Plane plane = PlaneUtil.AxisDragPlane(camera, V(0, 0, 4), -Vector3.UnitZ);
        Equal(-Vector3.UnitX, plane.Normal);
        Equal(0f, plane.GetDistanceToPoint(V(0, 0, 4)));
        // A zero axis defines no plane, and the result is then exactly zero in normal and
        // distance, which callers can test for.
        Plane none = PlaneUtil.AxisDragPlane(camera, V(0, 0, 4), Vector3.Zero);
        Assert.Equal((Vector3.Zero, 0f), (none.Normal, none.Distance));
    }

    /// <summary>
    /// A hit needs t &gt;= 0, yet t is reported even when it is negative: moving away from x = 2
    /// gives false with -2. A parallel ray gives false with 0, and a start on the line is a hit at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, true, 2)]
    [InlineData(0, 0, -1, 0, false, -2)]
    [InlineData(0, 0, 0, 1, false, 0)]
    [InlineData(2, 0, 1, 0, true, 0)]
    public void LineRaycastsKeepTheirOwnNonNegativeRule(float ox, float oy, float dx, float dy, bool hit, float t)
    {
        // The line x = 2, once as a Plane2D and once by normal and point.
        var line = new Plane2D(new Vector2(3, 0), new Vector2(2, 7));
        // The normal given to Plane2D has length 3 and the one below has length 1, so equal
        // results show that its length does not scale t.
        Assert.Equal(hit, line.Raycast(new(ox, oy), new(dx, dy), out float t1));
        Assert.Equal(hit, Ray2DMath.Raycast(new(ox, oy), new(dx, dy), new(1, 0), new(2, 7), out float t2));
        Equal(t, t1);
        Equal(t, t2);
    }

    [Fact]
    public void RayToLocalSpaceUndoesTheMatrixAndFlagsACollapsedDirection()
    {
        // The turn carries local Z to world X, so world X comes back as local Z. It has unit
        // length again despite the scale of 2.
        Matrix4x4 m = Mat.TRS(V(10, 0, 0), Quat.AngleAxis(90, Vector3.UnitY), V(2, 2, 2));
        Ray local = RayUtil.RayToLocalSpace(new Ray(V(10, 0, 0), V(1, 0, 0)), m);
        Equal(Vector3.Zero, local.Origin);
        Equal(V(0, 0, 1), local.Direction);

        // Zero scale in Y makes the matrix impossible to invert, and the zero direction marks the
        // ray as unusable.
        Ray flattened = RayUtil.RayToLocalSpace(new Ray(Vector3.Zero, Vector3.UnitY), Matrix4x4.CreateScale(1, 0, 1));
        Assert.Equal(Vector3.Zero, flattened.Direction);
    }

    [Fact]
    public void MirrorRayComesBackFromBeyondThePoint()
    {
        // The origin is reflected through the point, 2 * 1 - (-3) = 5, and the direction is
        // reversed, so the new ray looks back at the point.
        Ray mirrored = RayUtil.MirrorRay(new Ray(V(0, 0, -3), Vector3.UnitZ), V(0, 0, 1));
        Equal(V(0, 0, 5), mirrored.Origin);
        Equal(-Vector3.UnitZ, mirrored.Direction);
    }

    /// <summary>
    /// The dot product with the normal equals the along value here. The limit 0.09 itself counts as
    /// steep, and the sign does not matter.
    /// </summary>
    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(-0.09f, true)]
    [InlineData(0.0899f, false)]
    [InlineData(0f, false)]
    public void ARayIsSteepFromTheToleranceOnEitherSide(float along, bool steep) =>
        Assert.Equal(steep, PlaneRayTolerance.IsSteep(V(1, along, 0), Vector3.UnitY));
}
