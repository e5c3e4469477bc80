/*
 * Fires rays at the solid shapes and checks whether they hit, at what distance, and how hit
 * tolerances widen the target. Nearly all checks go through Hit and Miss, which pair the returned
 * flag with the distance: a hit yields it for comparison, and a miss must leave it at zero.
 * Tolerance tests follow one order: a ray just outside the shape misses, the tolerance is raised,
 * and the same ray hits. Unit-length axis rays are used, so distances can be read off as
 * coordinate differences.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

/// <summary>Hover tests of the solid 3D shapes: what each hits, at which distance, and with which tolerances.</summary>
public class SolidShapeRaycastTests
{
    /// <summary>
    /// Starts at height 10 above the origin, so the distance to a hit is 10 minus the height of the
    /// surface.
    /// </summary>
    private static readonly Ray Down = new(V(0, 10, 0), -Vector3.UnitY);

    private static float Hit(Shape3D shape, Ray ray)
    {
        Assert.True(shape.Raycast(ray, out float distance));
        return distance;
    }

    /// <summary>
    /// The zero distance is part of the contract: a caller that reads it after a miss gets no
    /// leftover value from a partial test.
    /// </summary>
    private static void Miss(Shape3D shape, Ray ray)
    {
        Assert.False(shape.Raycast(ray, out float distance));
        Assert.Equal(0f, distance);
    }

    /// <summary>
    /// The default box is centred on the origin, so its top is at 0.5 and the distance 9.5. The
    /// others reach up to y = 1, which gives 9.
    /// </summary>
    public static TheoryData<Shape3D, float> StraightDownHits => new()
    {
        { new BoxShape3D(), 9.5f },
        { new ConeShape3D(), 9f },
        { new CylinderShape3D(), 9f },
        { new PyramidShape3D(), 9f },
        { new SphereShape3D(), 9f },
        { new TriangPrismShape3D { Center = V(0, 0, -0.25f) }, 9f },
    };

    [Theory]
    [MemberData(nameof(StraightDownHits))]
    public void EverySolidIsHitWhereTheRayMeetsIt(Shape3D shape, float distance)
    {
        Equal(distance, Hit(shape, Down), 1e-3f);
        // The ray meets the middle of the box's top face, well away from its edges, yet the wire
        // test must report the same hit. The flat triangle behaves differently.
        Assert.True(shape.RaycastWire(Down, out float wire));
        Assert.Equal(distance, wire);
    }

    public static TheoryData<Shape3D> AllShapes => new(
        new BoxShape3D(), new ConeShape3D(), new CylinderShape3D(), new PyramidShape3D(), new SphereShape3D(),
        new TorusShape3D(), new CylindricalTorusShape3D(), new TriangPrismShape3D(), new RATriangleShape3D());

    /// <summary>
    /// At x = z = 20 the ray is far outside the default shapes, the widest of which reach 2 units
    /// from the origin. Raycast and RaycastWire must both report a zero distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllShapes))]
    public void ARayPassingBesideTheShapeMissesWithDistanceZero(Shape3D shape)
    {
        Miss(shape, new Ray(V(20, 10, 20), -Vector3.UnitY));
        Assert.False(shape.RaycastWire(new Ray(V(20, 10, 20), -Vector3.UnitY), out float wire));
        Assert.Equal(0f, wire);
    }

    /// <summary>
    /// x, y and z are the ray's offset from the centre of a sphere of radius 3, and the ray runs
    /// along +Z. Starting 2 units ahead of the centre leaves 3 - 2 = 1, and 2 behind leaves 5. At
    /// 2.5 to the side the exit is at the square root of 9 - 6.25, about 1.6583.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f)]
    [InlineData(0f, 0f, 2f, 1f)]
    [InlineData(0f, 0f, -2f, 5f)]
    [InlineData(0f, 2.5f, 0f, 1.6583f)]
    public void ARayStartingInsideTheSphereHitsWhereItLeaves(float x, float y, float z, float exit)
    {
        var sphere = new SphereShape3D { Center = V(1, 1, 1) };
        sphere.SetRadius(3);
        Equal(exit, Hit(sphere, new Ray(V(1 + x, 1 + y, 1 + z), Vector3.UnitZ)));
    }

    [Fact]
    public void TheSphereToleranceWidensItsRadius()
    {
        var sphere = new SphereShape3D();
        // The ray passes 1.2 from the axis of a sphere of radius 1, and a tolerance of 0.3 raises
        // the reach to 1.3.
        var beside = new Ray(V(1.2f, 10, 0), -Vector3.UnitY);
        Miss(sphere, beside);
        sphere.HitEps.RadiusEps = 0.3f;
        Hit(sphere, beside);
    }

    /// <summary>
    /// A height of zero leaves no slope to solve for, but the disc of radius 2 around (1, 0, 0)
    /// must still be hit from above and below. The ray at x = 3.5 passes 2.5 from the centre, and
    /// the sideways one runs above the disc, so both miss.
    /// </summary>
    [Fact]
    public void AFlatConeHitsAsItsBaseDisc()
    {
        var cone = new ConeShape3D { BaseCenter = V(1, 0, 0) };
        cone.SetBaseRadius(2);
        cone.SetHeight(0);

        Equal(10f, Hit(cone, new Ray(V(2.5f, 10, 0), -Vector3.UnitY)));
        Equal(5f, Hit(cone, new Ray(V(1, -5, 1), Vector3.UnitY)));
        Miss(cone, new Ray(V(3.5f, 10, 0), -Vector3.UnitY));
        Miss(cone, new Ray(V(-5, 0.5f, 0), Vector3.UnitX));
    }

    [Fact]
    public void AConeIsHitOnItsSlopeAndBase()
    {
        var cone = new ConeShape3D { Rotation = Quat.AngleAxis(90, Vector3.UnitX) };
        cone.SetHeight(4);
        // up is +Z: along the axis from the front the base comes first, from behind the tip
        Equal(5f, Hit(cone, new Ray(V(0, 0, -5), Vector3.UnitZ)));
        // The tip is at z = 4, one unit from the ray's start at z = 5.
        Equal(1f, Hit(cone, new Ray(V(0, 0, 5), -Vector3.UnitZ)));
        // inside the base square's corner but outside the round base and slope
        Miss(cone, new Ray(V(0.9f, 0.9f, 8), -Vector3.UnitZ));
    }

    [Fact]
    public void CylinderRadiusToleranceWidensIt()
    {
        var cylinder = new CylinderShape3D();
        var beside = new Ray(V(1.1f, 0.5f, -10), Vector3.UnitZ);
        Miss(cylinder, beside);
        cylinder.SetRadiusEps(0.2f);
        // With the radius widened to 1.2, the ray at x = 1.1 enters about 0.48 before the axis
        // plane, at a distance near 9.52. The wide margin of 0.5 takes that in.
        Equal(10f, Hit(cylinder, beside), 0.5f);
    }

    [Fact]
    public void BoxSizeToleranceGrowsTheBox()
    {
        var box = new BoxShape3D();
        var beside = new Ray(V(0.6f, 10, 0), -Vector3.UnitY);
        Miss(box, beside);
        // Only X is widened, enough to reach the ray at 0.6 from a half width of 0.5. The top
        // stays at 0.5, so the distance is still 9.5.
        box.SetSizeEps(V(0.4f, 0, 0));
        Equal(9.5f, Hit(box, beside));
    }

    /// <summary>
    /// The tube spans 4.5 to 5.5 from the axis. The ray at 0 goes through the hole, and the one at
    /// 5.7 passes outside until the tolerance of 0.3 takes the edge to 5.8.
    /// </summary>
    [Fact]
    public void TorusHitTestsUseTheRealSizes()
    {
        var torus = new TorusShape3D();
        torus.SetCoreRadius(5);
        torus.SetTubeRadius(0.5f);
        Equal(9.5f, Hit(torus, new Ray(V(5, 10, 0), -Vector3.UnitY)));
        Miss(torus, new Ray(V(0, 10, 0), -Vector3.UnitY));
        Miss(torus, new Ray(V(5.7f, 10, 0), -Vector3.UnitY));
        torus.SetTubeRadiusEps(0.3f);
        Hit(torus, new Ray(V(5.7f, 10, 0), -Vector3.UnitY));
    }

    /// <summary>
    /// The band spans 2.5 to 3.5 from the axis and 0.75 to 1.25 in height, so the first hit is at
    /// 10 - 1.25 = 8.75. The thickness tolerance moves the outer edge to 3.8, and the height
    /// tolerance moves the top to 1.45, just above the side ray at 1.4.
    /// </summary>
    [Fact]
    public void CylindricalTorusTolerancesWidenItsBand()
    {
        var ring = new CylindricalTorusShape3D { Center = V(0, 1, 0) };
        ring.SetCoreRadius(3);
        ring.SetHalfThickness(0.5f);
        ring.SetHalfHeight(0.25f);
        Equal(8.75f, Hit(ring, new Ray(V(3.4f, 10, 0), -Vector3.UnitY)));
        Miss(ring, new Ray(V(3.7f, 10, 0), -Vector3.UnitY));
        Miss(ring, new Ray(V(0, 10, 0), -Vector3.UnitY));
        ring.SetThicknessEps(0.3f);
        Hit(ring, new Ray(V(3.7f, 10, 0), -Vector3.UnitY));
        var side = new Ray(V(10, 1.4f, 0), -Vector3.UnitX);
        Miss(ring, side);
        ring.SetHeightEps(0.2f);
        Hit(ring, side);
    }

    /// <summary>
    /// The base reaches one unit from its centre along Z, so a ray at 0.9 hits and one at 1.1
    /// misses. From above, the ray meets the tip at y = 2, 3 units below its start.
    /// </summary>
    [Fact]
    public void APyramidIsHitOnItsBaseFromBelowAndItsSidesFromAbove()
    {
        var pyramid = new PyramidShape3D { BaseCenter = V(5, 0, 0) };
        pyramid.SetWidth(2);
        pyramid.SetDepth(2);
        pyramid.SetHeight(2);
        Equal(3f, Hit(pyramid, new Ray(V(5, -3, 0.9f), Vector3.UnitY)));
        Miss(pyramid, new Ray(V(5, -3, 1.1f), Vector3.UnitY));
        Equal(3f, Hit(pyramid, new Ray(V(5, 5, 0), -Vector3.UnitY)));
    }

    [Fact]
    public void APrismIsHitOnItsTrianglesButNotBesideThem()
    {
        var prism = new TriangPrismShape3D();
        prism.SetWidth(2);
        prism.SetDepth(4);
        Equal(4f, Hit(prism, new Ray(V(0, 5, 0), -Vector3.UnitY)));
        // The point (0.9, 1.5) lies inside the 2 by 4 rectangle around the triangle but outside
        // its slanted sides, so a test against the bounds alone would wrongly hit.
        Miss(prism, new Ray(V(0.9f, 5, 1.5f), -Vector3.UnitY));
    }

    /// <summary>
    /// Both legs run 10 units in the negative directions. The middle ray is more than 2.8 from each
    /// edge, far beyond the wire tolerance of 0.2, while the edge ray is 0.1 from the X leg. The
    /// ray at (3, 3) is in the opposite quadrant and misses.
    /// </summary>
    [Fact]
    public void ATriangleInWireModeIsHitOnlyNearItsEdges()
    {
        var triangle = new RATriangleShape3D { XLengthSign = AxisSign.Negative, YLengthSign = AxisSign.Negative };
        triangle.SetXLength(10);
        triangle.SetYLength(10);
        triangle.SetWireEps(0.2f);
        var middle = new Ray(V(-3, -3, -5), Vector3.UnitZ);
        var edge = new Ray(V(-3, -0.1f, -5), Vector3.UnitZ);

        Equal(5f, Hit(triangle, middle));
        Assert.False(triangle.RaycastWire(middle, out _));
        Assert.True(triangle.RaycastWire(edge, out float wire));
        Equal(5f, wire);
        Miss(triangle, new Ray(V(3, 3, -5), Vector3.UnitZ));

        // The mode changes what Raycast itself answers: it now rejects the interior just as
        // RaycastWire did.
        triangle.RaycastMode = ShapeRaycastMode.Wire;
        Miss(triangle, middle);
        Equal(5f, Hit(triangle, edge));
    }

    /// <summary>
    /// The ray passes 0.1 below the X leg, outside the area until the tolerance of 0.2 covers it.
    /// </summary>
    [Fact]
    public void TriangleAreaToleranceWidensIt()
    {
        var triangle = new RATriangleShape3D();
        var beside = new Ray(V(0.5f, -0.1f, -5), Vector3.UnitZ);
        Miss(triangle, beside);
        triangle.SetAreaEps(0.2f);
        Hit(triangle, beside);
    }
}
