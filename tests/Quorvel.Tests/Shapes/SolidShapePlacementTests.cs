/*
 * Checks the stored sizes, orientations, placement points and axis-aligned bounds of the solid
 * shapes. Each test builds its own shapes from their defaults, drives them through setters or
 * alignment calls, then reads back properties or derived points, so no state passes between tests.
 * Plain Assert.Equal is used where a stored value must come back exactly, while the imported Equal
 * and SameRotation compare results of rotation arithmetic, which carry rounding error. Several
 * expectations rest on default sizes, such as a cone of radius 1 and height 1 standing on the
 * origin, so changing a default moves the expected points and boxes.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Shapes;

/// <summary>Sizes, axes, alignment and placement of the solid 3D shapes, and their bounds.</summary>
public class SolidShapePlacementTests
{
    /// <summary>
    /// x and y are the signed leg ends relative to the right-angle corner at (1, 1, 1). With a
    /// negative X sign and a positive Y sign they are -2 and 3, so the corners are (1, 1, 1), (1,
    /// 4, 1) and (-1, 1, 1), and the bounds are centred on (0, 2.5, 1).
    /// </summary>
    [Theory]
    [InlineData(AxisSign.Positive, AxisSign.Positive, 2f, 3f)]
    [InlineData(AxisSign.Negative, AxisSign.Positive, -2f, 3f)]
    [InlineData(AxisSign.Positive, AxisSign.Negative, 2f, -3f)]
    [InlineData(AxisSign.Negative, AxisSign.Negative, -2f, -3f)]
    public void TriangleLegSignsPutTheCornersInTheirQuadrant(AxisSign xSign, AxisSign ySign, float x, float y)
    {
        var triangle = new RATriangleShape3D { RightAngleCorner = V(1, 1, 1), XLengthSign = xSign, YLengthSign = ySign };
        // The negative argument shows that only its magnitude is kept: the length becomes 2 and
        // the direction still comes from XLengthSign alone.
        triangle.SetXLength(-2);
        triangle.SetYLength(3);

        Assert.Equal(2f, triangle.XLength);
        Assert.Equal(xSign, triangle.XLengthSign);
        // The order is part of the contract: the right-angle corner, then the end of the Y leg,
        // then the end of the X leg.
        Assert.Equal([V(1, 1, 1), V(1, 1 + y, 1), V(1 + x, 1, 1)], triangle.GetCornerPoints());
        AxisAlignedBox box = triangle.GetAABB();
        Equal(V(1 + x / 2, 1 + y / 2, 1), box.Center);
        // The triangle is flat, so its bounds have no thickness along Z.
        Equal(V(2, 3, 0), box.Size);
    }

    [Fact]
    public void TriangleCornersTurnWithItsRotation()
    {
        // Both legs have their default length of 1. A quarter turn about Z carries the Y leg's end
        // from (0, 1, 0) to (-1, 0, 0) and the X leg's end from (1, 0, 0) to (0, 1, 0).
        var triangle = new RATriangleShape3D { Rotation = Quat.AngleAxis(90, Vector3.UnitZ) };
        List<Vector3> corners = triangle.GetCornerPoints();
        Equal(V(-1, 0, 0), corners[1]);
        Equal(V(0, 1, 0), corners[2]);
    }

    [Fact]
    public void BoxSizeSettersStoreMagnitudes()
    {
        var box = new BoxShape3D();
        box.SetSize(V(-2, 3, -4));
        Assert.Equal(V(2, 3, 4), box.Size);
        // The three sizes differ from each other and from those set before, so a setter that wrote
        // to the wrong axis would show.
        box.SetWidth(-5);
        box.SetHeight(-6);
        box.SetDepth(-7);
        Assert.Equal(V(5, 6, 7), box.Size);
        box.SetSizeEps(V(-0.1f, 0.2f, -0.3f));
        Assert.Equal(V(0.1f, 0.2f, 0.3f), box.HitEps.SizeEps);
    }

    /// <summary>
    /// Each offset leads from the face's centre to the box's centre, for a box of size (4, 2, 6),
    /// so it is half the size along that face's axis. Front is the face on the negative Z side: the
    /// box lies 3 further along +Z.
    /// </summary>
    public static TheoryData<BoxFace, Vector3> FaceMoves => new()
    {
        { BoxFace.Bottom, V(0, 1, 0) },
        { BoxFace.Top, V(0, -1, 0) },
        { BoxFace.Left, V(2, 0, 0) },
        { BoxFace.Right, V(-2, 0, 0) },
        { BoxFace.Front, V(0, 0, 3) },
        { BoxFace.Back, V(0, 0, -3) },
    };

    [Theory]
    [MemberData(nameof(FaceMoves))]
    public void MovingAFaceCentreToAPointPutsTheBoxBesideIt(BoxFace face, Vector3 offset)
    {
        // The starting centre is far from the target, so a move that added to the old centre
        // instead of replacing it would fail.
        var box = new BoxShape3D { Center = V(9, 9, 9) };
        box.SetSize(V(4, 2, 6));
        Vector3 p = V(1, 2, 3);

        box.MoveFaceCenterTo(face, p);

        Equal(p + offset, box.Center);
        // Reading the face back checks that GetFaceCenter and MoveFaceCenterTo agree on which side
        // each face is.
        Equal(p, box.GetFaceCenter(face));
    }

    [Fact]
    public void FaceMovesFollowTheRotation()
    {
        // After the quarter turn about Z the box's up axis points along -X. With the bottom face
        // at the origin and a height of 2, the centre lies one unit along that axis, at (-1, 0,
        // 0).
        var box = new BoxShape3D();
        box.SetSize(V(1, 2, 1));
        box.SetRotation(Quat.AngleAxis(90, Vector3.UnitZ));
        box.MoveFaceCenterTo(BoxFace.Bottom, Vector3.Zero);
        Equal(V(-1, 0, 0), box.Center);
    }

    /// <summary>
    /// The columns are whether width or height is aligned, the direction, and the right and up axes
    /// expected afterwards. The direction need not have unit length: (0, 0, 5) gives the right axis
    /// (0, 0, 1). In the last row up turns from +Y to +X, which carries right from +X to -Y.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> Alignments => new()
    {
        // width axis: the same direction keeps the rotation, the opposite turns 180 degrees about up
        { true, V(1, 0, 0), V(1, 0, 0), V(0, 1, 0) },
        { true, V(-1, 0, 0), V(-1, 0, 0), V(0, 1, 0) },
        { true, V(0, 0, 5), V(0, 0, 1), V(0, 1, 0) },
        // height axis: opposite turns about right
        { false, V(0, 1, 0), V(1, 0, 0), V(0, 1, 0) },
        { false, V(0, -1, 0), V(1, 0, 0), V(0, -1, 0) },
        { false, V(1, 0, 0), V(0, -1, 0), V(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void AligningTurnsTheNamedAxisOntoTheDirection(bool width, Vector3 direction, Vector3 right, Vector3 up)
    {
        var box = new BoxShape3D();
        if (width) box.AlignWidth(direction);
        else box.AlignHeight(direction);
        Equal(right, box.GetRight());
        Equal(up, box.GetUp());
        // The direction's length must not leak into the rotation, which has to stay a unit
        // quaternion.
        Equal(1f, box.Rotation.Length());
    }

    /// <summary>
    /// Parallel vectors have a zero cross product, so no turning axis can be taken from them, and
    /// rounding may leave them just short of parallel. The result must still be the starting
    /// rotation, without NaN or a stray spin about the axis.
    /// </summary>
    [Fact]
    public void AligningAlongTheCurrentAxisKeepsTheRotation()
    {
        var box = new BoxShape3D();
        Quaternion start = Quat.AngleAxis(37, Vector3.Normalize(V(1, 2, 3)));
        box.SetRotation(start);
        box.AlignWidth(box.GetRight());
        SameRotation(start, box.Rotation);
        // Scaling the direction by 3 must make no difference, since only where it points counts.
        box.AlignHeight(box.GetUp() * 3);
        SameRotation(start, box.Rotation);

        var cylinder = new CylinderShape3D { Rotation = start };
        cylinder.AlignHeight(cylinder.GetUp());
        SameRotation(start, cylinder.Rotation);
    }

    /// <summary>
    /// The look axis staying at +Z shows that the half turn is made about forward. The box differs:
    /// its opposite height alignment keeps the right axis in place.
    /// </summary>
    [Fact]
    public void ACylinderAlignedAgainstItsUpTurnsAboutItsForwardAxis()
    {
        var cylinder = new CylinderShape3D();
        cylinder.AlignHeight(V(0, -1, 0));
        Equal(V(0, -1, 0), cylinder.GetUp());
        Equal(V(0, 0, 1), cylinder.GetLook());
        // This alignment starts from the flipped cylinder, so it turns up from -Y to +X rather
        // than from the default +Y.
        cylinder.AlignHeight(V(1, 0, 0));
        Equal(V(1, 0, 0), cylinder.GetUp());
    }

    /// <summary>
    /// The extent is a full size, not a half, and does not depend on the direction's sign: -Y gives
    /// the height, 4. After a quarter turn about Z the width of 2 lies along Y and the height of 4
    /// along X.
    /// </summary>
    [Fact]
    public void BoxExtentAlongADirectionIsTheRotatedSizeProjected()
    {
        var box = new BoxShape3D();
        box.SetSize(V(2, 4, 6));
        Assert.Equal(4f, box.GetExtentAlongDirection(V(0, -1, 0)));
        box.SetRotation(Quat.AngleAxis(90, Vector3.UnitZ));
        Equal(2f, box.GetExtentAlongDirection(V(0, 1, 0)));
        Equal(4f, box.GetExtentAlongDirection(V(1, 0, 0)));
    }

    /// <summary>
    /// (0, 0, 2, 0) has length 2 and is scaled to (0, 0, 1, 0), a half turn about Z, which is why
    /// the cone's up axis becomes -Y. The box takes it through SetRotation and the cone through its
    /// property, and both must normalise.
    /// </summary>
    [Fact]
    public void RotationsAreKeptAsUnitRotations()
    {
        var box = new BoxShape3D();
        box.SetRotation(new Quaternion(0, 0, 2, 0));
        Assert.Equal(new Quaternion(0, 0, 1, 0), box.Rotation);
        var cone = new ConeShape3D { Rotation = new Quaternion(0, 0, 2, 0) };
        Assert.Equal(new Quaternion(0, 0, 1, 0), cone.Rotation);
        Equal(V(0, -1, 0), cone.GetUp());
    }

    /// <summary>
    /// A quaternion of zero or almost zero length cannot be normalised meaningfully, as dividing by
    /// its length gives NaN or an arbitrary turn. The second row shows that 1e-7 already counts as
    /// too short.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1e-7f, 0f, 0f, 0f)]
    public void ADegenerateRotationStandsForTheIdentity(float x, float y, float z, float w)
    {
        var zero = new Quaternion(x, y, z, w);
        var box = new BoxShape3D();
        box.SetRotation(zero);
        // A new shape with a settable rotation belongs in this list, so that its setter is held to
        // the same rule.
        List<Quaternion> stored =
        [
            box.Rotation,
            new RATriangleShape3D { Rotation = zero }.Rotation,
            new ConeShape3D { Rotation = zero }.Rotation,
            new CylinderShape3D { Rotation = zero }.Rotation,
            new PyramidShape3D { Rotation = zero }.Rotation,
            new SphereShape3D { Rotation = zero }.Rotation,
            new TorusShape3D { Rotation = zero }.Rotation,
            new CylindricalTorusShape3D { Rotation = zero }.Rotation,
            new TriangPrismShape3D { Rotation = zero }.Rotation,
            new QuadShape3D { Rotation = zero }.Rotation,
            new CircleShape3D { Rotation = zero }.Rotation,
        ];
        Assert.All(stored, q => Assert.Equal(Quaternion.Identity, q));
    }

    /// <summary>
    /// The default quaternion is all zeros, not the identity, so this is what an unset value looks
    /// like. The upward ray from y = -5 must meet the base at y = 0, at distance 5.
    /// </summary>
    [Fact]
    public void AZeroRotationLeavesAxesAndHitTestsWorking()
    {
        var cone = new ConeShape3D { Rotation = default };
        Assert.Equal(Vector3.UnitY, cone.GetUp());
        Assert.True(cone.Raycast(new Ray(V(0, -5, 0), Vector3.UnitY), out float distance));
        Assert.Equal(5f, distance);

        var box = new BoxShape3D();
        box.SetRotation(default);
        box.AlignWidth(Vector3.UnitZ);
        Equal(Vector3.UnitZ, box.GetRight());
    }

    /// <summary>
    /// With height 4 and depth 2, placing at (1, 1, 1) gives (1, 1 - 2, 1 + 1) = (1, -1, 2). The
    /// width plays no part.
    /// </summary>
    [Fact]
    public void PrismPlacementPutsTheCentreHalfTheDepthForwardAndHalfTheHeightDown()
    {
        var prism = new TriangPrismShape3D();
        prism.SetDepth(-2);
        prism.SetHeight(4);
        prism.SetWidth(-3);
        Assert.Equal((3f, 4f, 2f), (prism.Width, prism.Height, prism.Depth));

        prism.PlaceAt(V(1, 1, 1));
        Equal(V(1, -1, 2), prism.Center);

        // A quarter turn about X takes up to +Z and forward to -Y. Two units down and one forward
        // then lead from the origin to (0, -1, -2), so the offset follows the prism's own axes.
        prism.Rotation = Quat.AngleAxis(90, Vector3.UnitX);
        prism.PlaceAt(Vector3.Zero);
        Equal(V(0, -1, -2), prism.Center);
    }

    /// <summary>
    /// Within each shape the values differ, so a setter writing to a neighbouring field is caught
    /// as well as one that keeps the sign.
    /// </summary>
    [Fact]
    public void SizeSettersOfTheRoundShapesStoreMagnitudes()
    {
        var cone = new ConeShape3D();
        cone.SetBaseRadius(-2);
        cone.SetHeight(-3);
        var cylinder = new CylinderShape3D();
        cylinder.SetRadius(-2);
        cylinder.SetHeight(-3);
        cylinder.SetRadiusEps(-0.5f);
        var sphere = new SphereShape3D();
        sphere.SetRadius(-2);
        var torus = new TorusShape3D();
        torus.SetCoreRadius(-2);
        torus.SetTubeRadius(-3);
        torus.SetTubeRadiusEps(-0.5f);
        var ring = new CylindricalTorusShape3D();
        ring.SetCoreRadius(-2);
        ring.SetHalfThickness(-3);
        ring.SetHalfHeight(-4);
        ring.SetThicknessEps(-0.5f);
        ring.SetHeightEps(-0.25f);
        var pyramid = new PyramidShape3D();
        pyramid.SetWidth(-1);
        pyramid.SetDepth(-2);
        pyramid.SetHeight(-3);

        Assert.Equal((2f, 3f), (cone.BaseRadius, cone.Height));
        Assert.Equal((2f, 3f, 0.5f), (cylinder.Radius, cylinder.Height, cylinder.HitEps.RadiusEps));
        Assert.Equal(2f, sphere.Radius);
        Assert.Equal((2f, 3f, 0.5f), (torus.CoreRadius, torus.TubeRadius, torus.HitEps.TubeRadiusEps));
        Assert.Equal((2f, 3f, 4f, 0.5f, 0.25f), (ring.CoreRadius, ring.HalfThickness, ring.HalfHeight, ring.GetThicknessEps(), ring.HitEps.HeightEps));
        Assert.Equal((1f, 2f, 3f), (pyramid.Width, pyramid.Depth, pyramid.Height));
    }

    /// <summary>
    /// The quarter turn about Z points up along -X, so each top lies at x = 1 minus the height: -1,
    /// -2 and -3. The ring is measured from its middle instead, so its bottom and top lie half a
    /// unit on either side of x = 1.
    /// </summary>
    [Fact]
    public void TipsTopsAndRingCentresLieAlongTheUpAxis()
    {
        Quaternion q = Quat.AngleAxis(90, Vector3.UnitZ);
        var cone = new ConeShape3D { BaseCenter = V(1, 0, 0), Rotation = q };
        cone.SetHeight(2);
        var cylinder = new CylinderShape3D { BaseCenter = V(1, 0, 0), Rotation = q };
        cylinder.SetHeight(3);
        var pyramid = new PyramidShape3D { BaseCenter = V(1, 0, 0), Rotation = q };
        pyramid.SetHeight(4);
        var ring = new CylindricalTorusShape3D { Center = V(1, 0, 0), Rotation = q };
        ring.SetHalfHeight(0.5f);

        Equal(V(-1, 0, 0), cone.GetTip());
        Equal(V(-2, 0, 0), cylinder.GetTopCenter());
        Equal(V(-3, 0, 0), pyramid.GetTip());
        Equal(V(1.5f, 0, 0), ring.GetBottomCenter());
        Equal(V(0.5f, 0, 0), ring.GetTopCenter());
    }

    /// <summary>
    /// Each row holds a shape and its expected bounds centre and size. Shapes placed by their base
    /// have bounds centred half a height further along up: the cone based at y = 2 with height 1
    /// gives 2.5. The prism's Center also lies on its base, as its row shows.
    /// </summary>
    public static TheoryData<Shape3D, Vector3, Vector3> Bounds => new()
    {
        { new ConeShape3D { BaseCenter = V(1, 2, 3) }, V(1, 2.5f, 3), V(2, 1, 2) },
        // turned about its axis, the base disc still reaches its radius along X and Z
        { new ConeShape3D { Rotation = Quat.AngleAxis(45, Vector3.UnitY) }, V(0, 0.5f, 0), V(2, 1, 2) },
        { new CylinderShape3D { BaseCenter = V(1, 2, 3), Rotation = Quat.AngleAxis(90, Vector3.UnitX) }, V(1, 2, 3.5f), V(2, 2, 1) },
        { new PyramidShape3D { BaseCenter = V(1, 2, 3) }, V(1, 2.5f, 3), V(1, 1, 1) },
        { new SphereShape3D { Center = V(1, 2, 3) }, V(1, 2, 3), V(2, 2, 2) },
        { new TorusShape3D { Center = V(1, 2, 3) }, V(1, 2, 3), V(4, 4, 4) },
        { new CylindricalTorusShape3D { Center = V(1, 2, 3) }, V(1, 2, 3), V(4, 2, 4) },
        { new TriangPrismShape3D { Center = V(1, 2, 3) }, V(1, 2.5f, 3), V(1, 1, 1) },
        // the box's own bounds leave its rotation out: its wire drawing turns them back
        { Rotated(new BoxShape3D { Center = V(1, 2, 3) }), V(1, 2, 3), V(1, 1, 1) },
    };

    /// <summary>
    /// Centre and size are compared with exact expectations, so bounds that enclose the shape too
    /// loosely fail too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bounds))]
    public void BoundsEncloseTheShape(Shape3D shape, Vector3 center, Vector3 size)
    {
        AxisAlignedBox box = shape.GetAABB();
        Assert.True(box.IsValid);
        Equal(center, box.Center);
        Equal(size, box.Size);
    }

    /// <summary>
    /// Rotates the box in place and returns the same instance, so that a call to SetRotation can
    /// stand inside a table row's expression.
    /// </summary>
    private static BoxShape3D Rotated(BoxShape3D box)
    {
        box.SetRotation(Quat.AngleAxis(45, Vector3.UnitY));
        return box;
    }
}
