/*
 * Circles are checked on screen and in the world: size normalisation, point and ray hits,
 * extremity points, bounds and the cached outline. The 2D circle answers ContainsPoint by its
 * hover mode, while the 3D one answers Raycast as a solid disc or, in wire mode, as its line
 * alone. Rotation turns the extremity points but must never shrink the bounds, which follow the
 * disc itself.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

public class CircleShapeTests
{
    [Fact]
    public void RadiusAndTolerancesAreStoredAbsolute()
    {
        var circle = new CircleShape2D();
        circle.SetRadius(-3);
        circle.SetRadiusEps(-1);
        circle.SetWireEps(-2);
        Assert.Equal(3f, circle.Radius);
        Assert.Equal(1f, circle.HitEps.RadiusEps);
        Assert.Equal(2f, circle.HitEps.WireEps);

        var world = new CircleShape3D();
        world.SetRadius(-3);
        world.SetExtrudeEps(-0.5f);
        world.SetWireEps(-0.25f);
        Assert.Equal(3f, world.Radius);
        Assert.Equal(0.5f, world.HitEps.ExtrudeEps);
        Assert.Equal(0.25f, world.GetWireEps());
    }

    // Radius 10 around (50, 50), RadiusEps 2.
    [Theory]
    [InlineData(62f, 50f, Shape2DHoverMode.InsideArea, 0f, true)]
    [InlineData(62.01f, 50f, Shape2DHoverMode.InsideArea, 0f, false)]
    [InlineData(50f, 50f, Shape2DHoverMode.OnBorder, 0f, false)]
    [InlineData(50f, 60f, Shape2DHoverMode.OnBorder, 0f, true)]
    [InlineData(50f, 60.01f, Shape2DHoverMode.OnBorder, 0f, false)]
    [InlineData(50f, 38.5f, Shape2DHoverMode.OnBorder, 1.5f, true)]
    [InlineData(50f, 41.6f, Shape2DHoverMode.OnBorder, 1.5f, false)]
    public void PointTestCoversTheWidenedDiscOrTheBandAroundItsLine(float x, float y, Shape2DHoverMode mode, float wireEps, bool hit)
    {
        // The area reaches 10 + 2 = 12 from the centre, edge included, so x = 62 hits. On the
        // border RadiusEps does not count: with WireEps 1.5, distance 11.5 hits, and 8.4, being
        // 1.6 inside the line, misses.
        var circle = new CircleShape2D { Center = new Vector2(50, 50), HoverMode = mode };
        circle.SetRadius(10);
        circle.SetRadiusEps(2);
        circle.SetWireEps(wireEps);
        Assert.Equal(hit, circle.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ExtremitiesTurnWithTheRotationButTheRectHoldsTheDisc()
    {
        var circle = new CircleShape2D { Center = new Vector2(10, 20), RotationDegrees = 90 };
        circle.SetRadius(5);
        // A quarter turn counter-clockwise carries the left point to below the centre and the top
        // point to its left.
        Equal(new Vector2(10, 15), circle.GetExtremityPoint(Shape2DExtremity.Left));
        Equal(new Vector2(5, 20), circle.GetExtremityPoint(Shape2DExtremity.Top));
        Equal(new Vector2(10, 25), circle.GetExtremityPoint(Shape2DExtremity.Right));
        Equal(new Vector2(15, 20), circle.GetExtremityPoint(Shape2DExtremity.Bottom));
        // A value outside the enum gives the zero vector, not the circle's centre.
        Assert.Equal(Vector2.Zero, circle.GetExtremityPoint((Shape2DExtremity)(-1)));

        Rect rect = circle.GetEncapsulatingRect();
        Equal(new Vector2(5, 15), rect.Min);
        Equal(new Vector2(15, 25), rect.Max);

        // Between the axes the turned extremity points span a smaller square than the disc.
        circle.RotationDegrees = 45;
        // At 45 degrees the four extremity points span only about 7.07 per axis, while the disc
        // still spans 10.
        Assert.Equal(rect, circle.GetEncapsulatingRect());
    }

    [Fact]
    public void TheOutlineIsCachedOnceAsTheUnitCircle()
    {
        // This must come first, because it sets the camera that DrawingRig.Current hands to the
        // render calls.
        DrawingRig.Start();
        var circle = new CircleShape2D();
        Assert.True(circle.BorderPointsStale);
        // Reading the points does not build them; the first render does.
        Assert.Empty(circle.BorderPoints);

        circle.RenderBorder(DrawingRig.Current);
        Assert.False(circle.BorderPointsStale);
        IReadOnlyList<Vector2> cached = circle.BorderPoints;
        Assert.Equal(100, cached.Count);
        // The first point is repeated at the end, so the 100 points close the outline.
        Assert.Equal(cached[0], cached[^1]);
        Assert.All(cached, p => Equal(1f, p.Length()));

        circle.Center = new Vector2(300, 200);
        circle.SetRadius(40);
        circle.RenderArea(DrawingRig.Current);
        // The cached points have length 1 and hold neither centre nor radius, so moving and
        // resizing must keep the very same list.
        Assert.Same(cached, circle.BorderPoints);
    }

    // A disc of radius 2 at (0, 0, 10) facing the rays; WireEps 0.25.
    [Theory]
    [InlineData(0f, 0f, true, false)]
    [InlineData(1.9f, 0f, true, true)]
    [InlineData(0f, -2.2f, false, true)]
    [InlineData(0f, 2.3f, false, false)]
    public void WireModeAnswersRaycastAsRaycastWire(float x, float y, bool solidHit, bool wireHit)
    {
        // At 1.9 the ray is inside the disc and 0.1 from its line, so both tests hit. At 2.2 only
        // the line's tolerance reaches it, and 2.3 is past that too.
        var circle = new CircleShape3D { Center = V(0, 0, 10) };
        circle.SetRadius(2);
        circle.SetWireEps(0.25f);
        var ray = new Ray(V(x, y, 0), Vector3.UnitZ);

        Assert.Equal(solidHit, circle.Raycast(ray, out float distance));
        Assert.Equal(solidHit ? 10f : 0f, distance, 4);
        circle.RaycastMode = ShapeRaycastMode.Wire;
        Assert.Equal(wireHit, circle.Raycast(ray, out distance));
        Assert.Equal(wireHit ? 10f : 0f, distance, 4);
        Assert.Equal(wireHit, circle.RaycastWire(ray, out float wireDistance));
        Assert.Equal(distance, wireDistance);
    }

    [Fact]
    public void BoundsAreTheDiscsOwnBox()
    {
        var circle = new CircleShape3D { Center = V(1, 2, 3), Rotation = Quat.AngleAxis(90, Vector3.UnitX) };
        circle.SetRadius(2);
        // The turn about X lays the disc flat in the XZ plane, so its box has no height in Y.
        Equal(V(0, -1, 0), circle.GetNormal());
        AxisAlignedBox box = circle.GetAABB();
        Equal(V(1, 2, 3), box.Center);
        Equal(V(4, 0, 4), box.Size);

        // Turned within its plane, the disc still reaches its radius along X and Y: its four extent points do not.
        circle.Rotation = Quat.AngleAxis(45, Vector3.UnitZ);
        Equal(V(4, 4, 0), circle.GetAABB().Size);

        circle.Rotation = Quat.AngleAxis(30, Vector3.UnitY) * Quat.AngleAxis(20, Vector3.UnitZ);
        box = circle.GetAABB();
        Vector3 right = circle.Rotation.Rotate(Vector3.UnitX), up = circle.Rotation.Rotate(Vector3.UnitY);
        foreach (Vector3 p in ShapePointGenerator.MakeCirclePoints3D(circle.Center, 2, right, up, 64))
        {
            // Each component is how far the point sticks out past the box's half size on that
            // axis; zero or less means inside, and 1e-4 allows for rounding.
            Vector3 offset = Vector3.Abs(p - box.Center) - box.Size * 0.5f;
            Assert.True(MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z)) <= 1e-4f, $"{p} lies outside the box");
        }
    }
}
