/*
 * Pins down how an oriented box behaves when it is invalid, turned, mirrored or without size. A
 * size may carry negative signs, and the tests require the faces, overlaps and ray hits to follow
 * the magnitudes while Size itself keeps the sign. Most expected values follow from half the size
 * on each side of the centre.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class OrientedBoxTests
{
    [Fact]
    public void InvalidBoxIsAllZerosAndHasTheIdentityMatrix()
    {
        // The rotation of an invalid box is all zeros, not the identity, so GetMatrix has to
        // answer with the identity matrix instead of composing one from the fields.
        OrientedBox box = OrientedBox.GetInvalid();
        Assert.Equal((default(Quaternion), false), (box.Rotation, box.IsValid));
        Assert.Equal(Matrix4x4.Identity, box.GetMatrix());
        Assert.Equal(Mat.TRS(V(1, 2, 3), Quaternion.Identity, V(2, 2, 2)), new OrientedBox(V(1, 2, 3), V(2, 2, 2), Quaternion.Identity).GetMatrix());
    }

    /// <summary>
    /// The nearest face wins. With size (2, 4, 6) the faces lie 1, 2 and 3 from the centre, so x =
    /// 0.9 is 0.1 from +X. At the centre of a cube all six faces tie and +X is expected.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0, 0, 2, 4, 6, 1, 0, 0)]
    [InlineData(0, 0, -2.9f, 2, 4, 6, 0, 0, -1)]
    [InlineData(0, 0, 0, 2, 2, 2, 1, 0, 0)]
    // Mirrored: the faces stay where the magnitudes put them.
    [InlineData(0.9f, 0, 0, -2, 4, 6, 1, 0, 0)]
    [InlineData(0, 0, -2.9f, 2, 4, -6, 0, 0, -1)]
    public void ClosestFaceNormal(float px, float py, float pz, float sx, float sy, float sz, float nx, float ny, float nz)
    {
        var box = new OrientedBox(Vector3.Zero, V(sx, sy, sz), Quaternion.Identity);
        Equal(V(nx, ny, nz), box.GetClosestFaceNormal(V(px, py, pz)));
    }

    [Fact]
    public void ClosestFaceNormalOfATurnedBoxIsItsOwnAxis()
    {
        // A turn of 90 degrees about Y carries the right axis to -Z. The point is 0.9 along that
        // axis, where the half size is 1, so the right face is nearest.
        Quaternion turn = Quat.AngleAxis(90, Vector3.UnitY);
        var box = new OrientedBox(V(5, 0, 0), V(2, 4, 6), turn);
        Equal(V(0, 0, -1), box.GetClosestFaceNormal(V(5, 0, -0.9f)));
        Equal(box.GetRightAxis(), V(0, 0, -1));
        Equal(box.GetLookAxis(), V(1, 0, 0));
    }

    [Fact]
    public void ClosestPointOfAnInsidePointIsItself()
    {
        var box = new OrientedBox(V(1, 1, 1), V(2, 2, 2), Quat.AngleAxis(30, Vector3.UnitX));
        Equal(V(1.2f, 0.9f, 1.3f), box.GetClosestPoint(V(1.2f, 0.9f, 1.3f)));
    }

    /// <summary>
    /// Half sizes of 0.5 each make the cubes touch at a gap of 1.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1, true)]
    [InlineData(1.01f, 1, false)]
    [InlineData(0.99f, -1, true)]
    public void OverlapOfUnitCubes(float gap, float mirror, bool overlap)
    {
        var a = new OrientedBox(Vector3.Zero, V(1, 1, mirror), Quaternion.Identity);
        var b = new OrientedBox(V(gap, 0, 0), V(mirror, 1, 1), Quaternion.Identity);
        Assert.Equal(overlap, a.OverlapsC(b));
    }

    [Fact]
    public void FromATransformTheSizeTakesTheWorldScaleSignIncluded()
    {
        Engine.Reset();
        var obj = new SceneObject("Mirrored");
        obj.Transform.LocalPosition = V(10, 0, 0);
        obj.Transform.LocalScale = V(2, 1, -1);
        // The centre goes through the whole transform, 10 + 2 * 1 = 12, and the size is multiplied
        // per axis, so 3 * -1 gives a depth of -3.
        var box = new OrientedBox(new AxisAlignedBox(V(1, 0, 0), V(1, 2, 3)), obj.Transform);
        Equal(V(2, 2, -3), box.Size);
        Equal(V(12, 0, 0), box.Center);
        Assert.True(box.IsValid);
        // Mirrored, it is still hit as a solid box, not as a quad or never.
        Assert.True(BoxMath.RaycastWithDistance(new Ray(V(12, 0, -5), Vector3.UnitZ), out float t, box.Center, box.Size, box.Rotation, Vector3.Zero));
        // The near face lies at z = -1.5, half of the magnitude 3, which is 3.5 from the origin at
        // z = -5.
        Equal(3.5f, t);
    }

    [Fact]
    public void CentreAndCornersEndWithTheCentre()
    {
        // No size is given, so the eight corners collapse onto the centre.
        var box = new OrientedBox(V(1, 2, 3), Quaternion.Identity);
        List<Vector3> points = box.GetCenterAndCorners();
        Assert.Equal(9, points.Count);
        Assert.All(points, p => Assert.Equal(V(1, 2, 3), p));
        Assert.Equal(Vector3.Zero, new OrientedBox(Quaternion.Identity).Center);
    }
}
