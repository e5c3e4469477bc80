/*
 * Quads are checked on screen and in the world: stored sizes and angles, hits on area and edges,
 * alignment, corners and bounds. The 2D quad tests points by its hover mode, and the 3D quad tests
 * rays either as a solid face or, in wire mode, by its edges. Many cases turn the quad by 90
 * degrees, so that mixing up width and height gives a wrong answer.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class QuadShapeTests
{
    /// <summary>
    /// The remainder takes the sign of the input, so -370 becomes -10 and not 350.
    /// </summary>
    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-370f, -10f)]
    [InlineData(-30f, -30f)]
    [InlineData(720f, 0f)]
    public void RotationIsKeptModulo360WithItsSign(float degrees, float stored)
    {
        var quad = new QuadShape2D();
        quad.SetRotationDegrees(degrees);
        Assert.Equal(stored, quad.RotationDegrees, 4);
    }

    [Fact]
    public void SizesAreStoredAbsolute()
    {
        var quad = new QuadShape2D();
        // Each component is made positive on its own, and the single setters and the tolerances
        // follow the same rule.
        quad.SetSize(new Vector2(-4, 2));
        Assert.Equal(new Vector2(4, 2), quad.Size);
        quad.SetWidth(-6);
        quad.SetHeight(-1);
        Assert.Equal(new Vector2(6, 1), quad.Size);
        quad.SetSizeEps(new Vector2(-1, 2));
        quad.SetWireEps(-3);
        Assert.Equal(new Vector2(1, 2), quad.HitEps.SizeEps);
        Assert.Equal(3f, quad.HitEps.WireEps);

        var world = new QuadShape3D();
        world.SetSize(new Vector2(-4, -2));
        Assert.Equal(4f, world.GetWidth());
        Assert.Equal(2f, world.GetHeight());
        world.SetWireEps(-0.5f);
        Assert.Equal(0.5f, world.GetWireEps());
    }

    // A 20 by 10 quad at (100, 50) turned by 90 degrees: its width runs along screen Y. SizeEps (4, 2).
    [Theory]
    [InlineData(100f, 62f, true)]
    [InlineData(100f, 62.01f, false)]
    [InlineData(106f, 50f, true)]
    [InlineData(106.01f, 50f, false)]
    [InlineData(105.9f, 61.9f, true)]
    public void AreaHoverReachesHalfTheSizePlusHalfItsTolerance(float x, float y, bool hit)
    {
        // Along Y the reach is 20 / 2 + 4 / 2 = 12, so 62 is the last hit; along X it is 10 / 2 +
        // 2 / 2 = 6, so 106 is. The widened corners stay square, which is why (105.9, 61.9) hits.
        var quad = new QuadShape2D { Center = new Vector2(100, 50) };
        quad.SetSize(new Vector2(20, 10));
        quad.SetRotationDegrees(90);
        quad.SetSizeEps(new Vector2(4, 2));
        Assert.Equal(hit, quad.ContainsPoint(new Vector2(x, y)));
    }

    // A 100 by 100 quad at the origin hovered on its border with WireEps 2; SizeEps plays no part there.
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(51.5f, 10f, true)]
    [InlineData(10f, -48f, true)]
    [InlineData(10f, -47.9f, false)]
    [InlineData(53f, 0f, false)]
    public void BorderHoverIsTheBandAlongTheEdges(float x, float y, bool hit)
    {
        var quad = new QuadShape2D { HoverMode = Shape2DHoverMode.OnBorder };
        quad.SetSize(new Vector2(100, 100));
        quad.SetWireEps(2);
        // The large SizeEps would push the edges far from 50 if border hover used it, and (51.5,
        // 10) would then miss.
        quad.SetSizeEps(new Vector2(50, 50));
        // The band runs 2 to both sides of the edge at 50: -48 is just in, and -47.9 is too far
        // inside.
        Assert.Equal(hit, quad.ContainsPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -3f)]
    [InlineData(1f, 1f)]
    public void AlignWidthTurnsTheRightAxisOntoTheDirection(float x, float y)
    {
        var quad = new QuadShape2D();
        // The quad starts turned, so AlignWidth must reach the direction from any angle and not
        // add to the old one.
        quad.SetRotationDegrees(30);
        quad.AlignWidth(new Vector2(x, y));
        // The direction need not be of unit length: (0, -3) must give the right axis (0, -1).
        Equal(Vector2.Normalize(new Vector2(x, y)), quad.GetRight());
        Assert.InRange(quad.RotationDegrees, -360f, 360f);
    }

    [Fact]
    public void ExtremitiesAndRectTurnWithTheQuad()
    {
        var quad = new QuadShape2D { Center = new Vector2(10, 10) };
        quad.SetSize(new Vector2(20, 10));
        quad.SetRotationDegrees(90);
        // The left middle, 10 along the width, turns to below the centre, while the top middle, 5
        // along the height, turns to its left.
        Equal(new Vector2(10, 0), quad.GetExtremityPoint(Shape2DExtremity.Left));
        Equal(new Vector2(5, 10), quad.GetExtremityPoint(Shape2DExtremity.Top));
        Equal(new Vector2(10, 20), quad.GetExtremityPoint(Shape2DExtremity.Right));
        Equal(new Vector2(15, 10), quad.GetExtremityPoint(Shape2DExtremity.Bottom));
        // An undefined extremity gives the zero vector, not the centre at (10, 10).
        Assert.Equal(Vector2.Zero, quad.GetExtremityPoint((Shape2DExtremity)4));

        Rect rect = quad.GetEncapsulatingRect();
        Equal(new Vector2(5, 0), rect.Min);
        Equal(new Vector2(15, 20), rect.Max);
    }

    [Fact]
    public void CornersFollowTheRotation()
    {
        var quad = new QuadShape3D { Center = V(0, 0, 5), Rotation = Quat.AngleAxis(90, Vector3.UnitY) };
        quad.SetSize(new Vector2(4, 2));
        Equal(V(0, 0, -1), quad.GetRight());
        Equal(V(1, 0, 0), quad.GetNormal());
        // The top left corner is 2 against the right axis (0, 0, -1) and 1 up, which takes (0, 0,
        // 5) to (0, 1, 7).
        Equal(V(0, 1, 7), quad.GetCorner(QuadCorner.TopLeft));
        // Fixes the order of the corner array: index 2 is the bottom right.
        Assert.Equal(quad.GetCorner(QuadCorner.BottomRight), quad.GetCornerPoints()[2]);

        AxisAlignedBox box = quad.GetAABB();
        Equal(V(0, 0, 5), box.Center);
        // Seen along X the quad is edge-on, so the box has no depth there and the width of 4 lies
        // along Z.
        Equal(V(0, 2, 4), box.Size);
    }

    // A 2 by 2 quad at (0, 0, 5) facing the rays; WireEps 0.2.
    [Theory]
    [InlineData(0f, 0f, true, false)]
    [InlineData(0.9f, 0f, true, true)]
    [InlineData(0.5f, 1.15f, false, true)]
    [InlineData(1.3f, 0f, false, false)]
    public void WireModeHitsOnlyNearTheEdges(float x, float y, bool solidHit, bool wireHit)
    {
        // The edges are 1 from the centre. (0.9, 0) is on the face and near an edge, so both tests
        // hit; (0.5, 1.15) is off the face but within 0.2 of the top edge.
        var quad = new QuadShape3D { Center = V(0, 0, 5) };
        quad.SetSize(new Vector2(2, 2));
        quad.SetWireEps(0.2f);
        var ray = new Ray(V(x, y, 0), Vector3.UnitZ);

        Assert.Equal(solidHit, quad.Raycast(ray, out float distance));
        Assert.Equal(solidHit ? 5f : 0f, distance, 4);

        quad.RaycastMode = ShapeRaycastMode.Wire;
        Assert.Equal(wireHit, quad.Raycast(ray, out distance));
        Assert.Equal(wireHit ? 5f : 0f, distance, 4);
        // Wire mode and a direct RaycastWire call must agree on both the hit and the distance.
        Assert.Equal(wireHit, quad.RaycastWire(ray, out float wireDistance));
        Assert.Equal(distance, wireDistance);
    }
}
