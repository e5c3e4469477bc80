/*
 * Checks how the 2D and 3D segment shapes keep start, end, direction and length consistent, and
 * how hit tests and bounds follow from them. Each test builds a new shape and drives it through
 * its setters in sequence, because a later setter works on the state an earlier one left:
 * SetStartPoint carries the end along, while SetEndPoint leaves the start in place.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class SegmentShapeTests
{
    [Fact]
    public void ADegenerateSegmentHasNoDirectionAndFollowsItsStart()
    {
        var flat = new SegmentShape2D();
        flat.SetEndPoint(Vector2.Zero);
        Assert.Equal(0f, flat.Length);
        Assert.Equal(Vector2.Zero, flat.Direction);
        flat.SetStartPoint(new Vector2(3, 4));
        Assert.Equal(new Vector2(3, 4), flat.EndPoint);

        // A length of 5e-6 already counts as degenerate: the direction is zero, so moving the
        // start puts the end exactly on it, without the tiny offset.
        var world = new SegmentShape3D();
        world.SetEndPoint(new Vector3(0, 0, 5e-6f));
        Assert.Equal(Vector3.Zero, world.Direction);
        world.SetStartPoint(V(1, 2, 3));
        Assert.Equal(V(1, 2, 3), world.EndPoint);
    }

    /// <summary>
    /// The end is start + direction · length, and the direction is not normalised first: from (1,
    /// 1), (3, 0) · 2 ends at (7, 1), so the stored length is 6. A length of -2 along (1, 0) ends
    /// at (-2, 0) and is stored as length 2 with the direction flipped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2f, 3f, 0f, 6f, 6f)]
    [InlineData(1f, 1f, 3f, 0f, 2f, 7f, 1f, 6f)]
    [InlineData(0f, 0f, 1f, 0f, -2f, -2f, 0f, 2f)]
    public void DirectionAndLengthComeFromTheResultingEnd(float sx, float sy, float dx, float dy, float length, float ex, float ey, float storedLength)
    {
        var segment = new SegmentShape2D();
        segment.SetStartPoint(new Vector2(sx, sy));
        segment.SetDirectionAndLength(new Vector2(dx, dy), length);
        Equal(new Vector2(ex, ey), segment.EndPoint);
        Equal(storedLength, segment.Length);
        Equal(Vector2.Normalize(new Vector2(ex - sx, ey - sy)), segment.Direction);

        var world = new SegmentShape3D();
        world.SetStartPoint(V(sx, sy, 1));
        world.SetDirectionAndLength(V(dx, dy, 0), length);
        Equal(V(ex, ey, 1), world.EndPoint);
        Equal(storedLength, world.Length);
    }

    [Fact]
    public void MovingTheStartKeepsDirectionAndLength()
    {
        var segment = new SegmentShape3D();
        segment.SetEndPoint(V(0, 4, 0));
        segment.SetStartPoint(V(10, 0, 0));
        Equal(V(10, 4, 0), segment.EndPoint);
        Equal(V(0, 1, 0), segment.Direction);
        Equal(4f, segment.Length);
    }

    /// <summary>
    /// The limit is inclusive and rounds off the ends: (11.2, 1.6) lies sqrt(1.2² + 1.6²) = 2 from
    /// the end (10, 0) and still hits.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, true)]
    [InlineData(5f, 2.01f, false)]
    [InlineData(11.2f, 1.6f, true)]
    [InlineData(-2.01f, 0f, false)]
    public void APointUpToPointEpsFromTheSegmentHits(float x, float y, bool hit)
    {
        var segment = new SegmentShape2D();
        segment.SetEndPoint(new Vector2(10, 0));
        // The setter drops the sign, so -2 is stored as 2.
        segment.SetPointEps(-2f);
        Assert.Equal(2f, segment.HitEps.PointEps);
        Assert.Equal(hit, segment.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ARayPastTheCylinderButNearAnEndHitsThroughTheEndSphere()
    {
        var segment = new SegmentShape3D();
        segment.SetEndPoint(V(10, 0, 0));
        segment.SetRaycastEps(1f);

        Assert.True(segment.Raycast(new Ray(V(10.5f, 0.5f, -5), Vector3.UnitZ), out float distance));
        // The ray passes sqrt(0.5) from the end point, so it enters the sphere of radius 1 there
        // sqrt(1 - 0.5) before z = 0.
        Equal(5f - MathF.Sqrt(0.5f), distance);

        Assert.True(segment.Raycast(new Ray(V(5, 0, -5), Vector3.UnitZ), out distance));
        Equal(4f, distance);

        // At 1.5 past the end the ray misses the sphere too, and a miss sets the distance to 0.
        Assert.False(segment.Raycast(new Ray(V(11.5f, 0, -5), Vector3.UnitZ), out distance));
        Assert.Equal(0f, distance);
    }

    [Fact]
    public void BoundsEncloseBothEnds()
    {
        var flat = new SegmentShape2D();
        flat.SetStartPoint(new Vector2(4, 8));
        // The end lies left of the start, so the rect has to sort the coordinates per axis.
        flat.SetEndPoint(new Vector2(1, 10));
        Assert.Equal(Rect.MinMax(1, 8, 4, 10), flat.GetEncapsulatingRect());

        var world = new SegmentShape3D();
        world.SetEndPoint(V(-2, 4, 6));
        AxisAlignedBox box = world.GetAABB();
        Equal(V(-1, 2, 3), box.Center);
        Equal(V(2, 4, 6), box.Size);
    }
}
