/*
 * Checks BoxMath on boxes given as centre, size and rotation: corner order, ray hits, overlap,
 * containment, closest points, closest faces and the bounds of a transformed box. A theme shared
 * by several tests is that a negative size must act like its magnitude, and that touching counts
 * as contact. Expected values are worked from boxes at the origin, where half the size gives the
 * face position directly.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class BoxMathTests
{
    private static readonly Quaternion Turn45 = Quat.AngleAxis(45, Vector3.UnitY);

    [Fact]
    public void CornersFollowTheFrontThenBackOrder()
    {
        // Each face starts at its own top left as seen from outside, so the back face begins on
        // the +X side. Corner 4 therefore lies behind corner 1, not behind corner 0.
        Vector3[] expected =
        [
            V(-1, 2, -3), V(1, 2, -3), V(1, -2, -3), V(-1, -2, -3),
            V(1, 2, 3), V(-1, 2, 3), V(-1, -2, 3), V(1, -2, 3),
        ];
        List<Vector3> corners = BoxMath.GetCornerPoints(V(0, 0, 0), V(2, 4, 6), Quaternion.Identity);
        Assert.Equal(expected, corners);
    }

    [Fact]
    public void CornersOfATurnedBoxUseItsOwnAxes()
    {
        // A quarter turn about Y maps right to −Z and forward to +X.
        List<Vector3> corners = BoxMath.GetCornerPoints(V(10, 0, 0), V(2, 4, 6), Quat.AngleAxis(90, Vector3.UnitY));
        // Corner 0 is (-1, 2, -3) before the turn. Its -3 forward becomes -3 along X and its -1
        // right becomes +1 along Z, so with the centre at x = 10 it lands on (7, 2, 1).
        Equal(V(7, 2, 1), corners[0]);
        Equal(V(13, 2, -1), corners[4]);
    }

    /// <summary>
    /// The tolerance is added to the whole size, not to each side: size 1 plus 1 gives a half size
    /// of 1, hence distance 4 and a hit at x = 0.9. For a mirrored box the magnitude must be taken
    /// first, since -1 + 1 would leave nothing to hit. A ray starting inside reports 0, and the box
    /// turned by 45 degrees meets the ray with an edge √0.5 from its centre.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Quaternion, Vector3, Vector3, bool, float> RayCases => new()
    {
        // origin, size, rotation, tolerance, ray offset along X, hit, distance
        { V(0, 0, -5), V(1, 1, 1), Quaternion.Identity, Vector3.Zero, Vector3.Zero, true, 4.5f },
        { V(0, 0, -5), V(1, 1, 1), Quaternion.Identity, V(1, 1, 1), Vector3.Zero, true, 4f },
        { V(0, 0, -5), V(1, 1, 1), Quaternion.Identity, Vector3.Zero, V(0.9f, 0, 0), false, 0f },
        { V(0, 0, -5), V(1, 1, 1), Quaternion.Identity, V(1, 1, 1), V(0.9f, 0, 0), true, 4f },
        { V(0, 0, 0.2f), V(1, 1, 1), Quaternion.Identity, Vector3.Zero, Vector3.Zero, true, 0f },
        { V(0, 0, -5), V(1, 1, 1), Turn45, Vector3.Zero, Vector3.Zero, true, 5f - MathF.Sqrt(0.5f) },
        // A mirrored box is as solid as its magnitude.
        { V(0, 0, -5), V(-1, 1, -1), Quaternion.Identity, Vector3.Zero, Vector3.Zero, true, 4.5f },
        { V(0, 0, -5), V(-1, -1, -1), Quaternion.Identity, V(1, 1, 1), Vector3.Zero, true, 4f },
        // Flat boxes: one zero axis is a quad, two are a segment and never hit.
        { V(0, 0, -5), V(2, 2, 0), Quaternion.Identity, Vector3.Zero, V(0.9f, 0, 0), true, 5f },
        { V(0, 0, -5), V(2, 2, 0), Quaternion.Identity, Vector3.Zero, V(1.1f, 0, 0), false, 0f },
        { V(0, 0, -5), V(2, 0, 0), Quaternion.Identity, V(0, 0, 0), Vector3.Zero, false, 0f },
    };

    [Theory, MemberData(nameof(RayCases))]
    public void RayDistances(Vector3 origin, Vector3 size, Quaternion rotation, Vector3 sizeEps, Vector3 offset, bool hit, float distance)
    {
        var ray = new Ray(origin + offset, Vector3.UnitZ);
        Assert.Equal(hit, BoxMath.RaycastWithDistance(ray, out float t, Vector3.Zero, size, rotation, sizeEps));
        Equal(distance, t);
        // The overload without a distance must agree on each case.
        Assert.Equal(hit, BoxMath.Raycast(ray, Vector3.Zero, size, rotation, sizeEps));
    }

    [Theory]
    [InlineData(0.5f, 5f, true)]
    [InlineData(0.9f, 5f, true)]
    [InlineData(1.1f, 0f, false)]
    public void ABoxFlatInUpActsAsAQuadInItsRightForwardPlane(float x, float distance, bool hit)
    {
        // Turned so that the quad it becomes is not axis-aligned.
        Quaternion turn = Quat.AngleAxis(30, Vector3.UnitY);
        // The start point is turned with the box, so x is measured along the quad's own axes,
        // whose half size is 1. Left unturned, (0.9, 0.9) would reach 0.9·(cos 30° + sin 30°) ≈
        // 1.23 along one of them and miss.
        var ray = new Ray(V(0, 5, 0) + Vector3.Transform(V(x, 0, x), turn), -Vector3.UnitY);
        Assert.Equal(hit, BoxMath.RaycastWithDistance(ray, out float t, Vector3.Zero, V(2, 0, 2), turn, Vector3.Zero));
        Equal(distance, t);
    }

    /// <summary>
    /// The gap is the distance between centres, so unit boxes touch at 1, and touching counts as
    /// overlap. Turned by 45 degrees, the second box reaches √0.5 ≈ 0.707 toward the first, and 0.5
    /// + 0.707 = 1.207 just closes a gap of 1.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, true)]
    [InlineData(1.2f, 0f, false, false)]
    [InlineData(1.2f, 45f, false, true)]
    [InlineData(0.99f, 0f, true, true)]
    [InlineData(1.01f, 0f, true, false)]
    public void OverlapSeparatesOnlyBoxesWithAGap(float gap, float turnDegrees, bool mirrored, bool overlap)
    {
        Vector3 sizeA = mirrored ? V(-1, 1, -1) : Vector3.One;
        Quaternion turn = Quat.AngleAxis(turnDegrees, Vector3.UnitY);
        Assert.Equal(overlap, BoxMath.BoxesOverlap(Vector3.Zero, sizeA, Quaternion.Identity, V(gap, 0, 0), Vector3.One, turn));
        // Swapping the two boxes must give the same answer.
        Assert.Equal(overlap, BoxMath.BoxesOverlap(V(gap, 0, 0), Vector3.One, turn, Vector3.Zero, sizeA, Quaternion.Identity));
    }

    [Theory]
    [InlineData(0.5f, 0, 0, 0, true)]
    [InlineData(0.9f, 0, 0, 0, false)]
    [InlineData(0.9f, 0, 0, 1, true)]
    [InlineData(0, -0.5f, 0, 0, true)]
    public void ContainsPointIncludesTheFaces(float x, float y, float z, float eps, bool inside) =>
        Assert.Equal(inside, BoxMath.ContainsPoint(V(x, y, z), Vector3.Zero, Vector3.One, Quaternion.Identity, new(eps)));

    [Fact]
    public void ClosestPointClampsToTheMirroredBoxToo()
    {
        // The half size along X is 1 despite the negative sign, so 5 is clamped to 1. A point
        // already inside comes back unchanged, whatever the rotation.
        Equal(V(1, 0.5f, 0), BoxMath.ClosestPoint(V(5, 0.5f, 0), Vector3.Zero, V(-2, 2, 2), Quaternion.Identity));
        Equal(V(0.1f, 0.2f, 0.3f), BoxMath.ClosestPoint(V(0.1f, 0.2f, 0.3f), Vector3.Zero, V(2, 2, 2), Turn45));
    }

    [Fact]
    public void ClosestFaceConsidersOnlyFacesAgainstTheDirection()
    {
        BoxFaceDesc top = BoxMath.FindClosestFace(V(0, 3, 0), Vector3.Zero, Vector3.One, Quaternion.Identity, V(0, -1, 0));
        Assert.Equal(BoxFace.Top, top.Face);
        Equal(V(0, 0.5f, 0), top.Center);
        Equal(2.5f, top.Plane.GetDistanceToPoint(V(0, 3, 0)));

        // No face opposes a zero direction. The result then names Front and gives its centre, but
        // with a zero plane, so the zero normal is what tells a caller that nothing was found.
        BoxFaceDesc none = BoxMath.FindClosestFace(V(0, 3, 0), Vector3.Zero, Vector3.One, Quaternion.Identity, Vector3.Zero);
        Assert.Equal(BoxFace.Front, none.Face);
        Assert.Equal((Vector3.Zero, 0f), (none.Plane.Normal, none.Plane.Distance));
        Equal(V(0, 0, -0.5f), none.Center);
    }

    [Fact]
    public void FacePlanesOfAMirroredBoxStillPointOutward()
    {
        // Using the signed size would put the front face at z = +0.5 with its normal pointing into
        // the box.
        BoxFaceDesc front = BoxMath.FindClosestFace(V(0, 0, -3), Vector3.Zero, V(1, 1, -1), Quaternion.Identity, Vector3.UnitZ);
        Assert.Equal(BoxFace.Front, front.Face);
        Equal(-Vector3.UnitZ, front.Plane.Normal);
        Equal(V(0, 0, -0.5f), front.Center);
    }

    [Fact]
    public void FaceOutOfRangeIsTopAndAllFacesIsAFreshList()
    {
        Equal(V(0, 1, 0), BoxMath.GetFaceCenter((BoxFace)9, Vector3.Zero, V(2, 2, 2), Quaternion.Identity));
        List<BoxFace> faces = BoxMath.GetAllFaces();
        // Emptying the returned list must not affect the next call.
        faces.Clear();
        Assert.Equal([BoxFace.Front, BoxFace.Back, BoxFace.Left, BoxFace.Right, BoxFace.Bottom, BoxFace.Top], BoxMath.GetAllFaces());
    }

    [Fact]
    public void TransformedAxisAlignedBoxEnclosesTheTurnedBox()
    {
        Matrix4x4 m = Mat.TRS(Vector3.Zero, Quat.AngleAxis(90, Vector3.UnitY), Vector3.One);
        BoxMath.TransformAxisAlignedBox(V(1, 0, 0), V(2, 4, 6), m, out Vector3 center, out Vector3 size);
        // The quarter turn takes +X to -Z, which moves the centre to (0, 0, -1) and swaps the X
        // and Z extents.
        Equal(V(0, 0, -1), center);
        Equal(V(6, 4, 2), size);
    }
}
