/*
 * Checks the vector, quaternion and matrix helpers against hand-worked numbers, with much of the
 * weight on degenerate input such as zero vectors, empty lists and opposite directions. Rounded
 * results go through the tolerant Equal and SameRotation, while Assert.Equal demands an exact
 * value such as an index or the identity. The tests share no state. Only the screen delta test
 * needs a camera, and it takes one from TestCamera.Create, which resets the engine first.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class VectorHelperTests
{
    /// <summary>
    /// The axis only decides the sign: X to Y is 90 about +Z and -90 about -Z, and a zero axis
    /// leaves it positive. Vectors 0.057 degrees apart must give 0, and a zero vector gives 90 even
    /// with the axis reversed.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 0, 0, 1, 90)]
    [InlineData(1, 0, 0, 0, 1, 0, 0, 0, -1, -90)]
    [InlineData(1, 0, 0, 0, 1, 0, 0, 0, 0, 90)]
    [InlineData(1, 0, 0, -3, 0, 0, 0, 0, -1, 180)]
    [InlineData(1, 0, 0, 1, 0.001f, 0, 0, 0, -1, 0)]
    [InlineData(0, 0, 0, 0, 1, 0, 0, 0, -1, 90)]
    // Two short vectors 5 degrees apart, turning clockwise about +Z: their cross product is tiny.
    [InlineData(1e-3f, 0, 0, 0.9962e-3f, -0.0872e-3f, 0, 0, 0, 1, -5)]
    public void SignedAngle(float fx, float fy, float fz, float tx, float ty, float tz, float ax, float ay, float az, float expected) =>
        Equal(expected, Vector3Util.SignedAngle(V(fx, fy, fz), V(tx, ty, tz), V(ax, ay, az)), 0.01f);

    /// <summary>
    /// The segment runs from (0,0) to (4,0). (5,1) lies past the end, so it measures to (4,0) and
    /// gives the root of 2; (2,3) projects inside and gives 3; (-1,0) measures to the start.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1.41421356f)]
    [InlineData(2, 3, 3)]
    [InlineData(-1, 0, 1)]
    public void DistanceToSegment2D(float px, float py, float expected) =>
        Equal(expected, Vector2Util.DistanceToSegment(new(px, py), Vector2.Zero, new(4, 0)));

    [Fact]
    public void DistanceToDegenerateSegmentIsDistanceToItsStart() =>
        Equal(5f, Vector3Util.DistanceToSegment(V(3, 4, 0), Vector3.Zero, V(1e-6f, 0, 0)));

    [Fact]
    public void NearestPointIndexKeepsTheFirstOfTiesAndIsMinusOneWhenEmpty()
    {
        Assert.Equal(-1, Vector3Util.NearestPointIndex([], Vector3.Zero));
        // Indices 1 and 2 are both at distance 1, so the lower index must win.
        Assert.Equal(1, Vector3Util.NearestPointIndex([V(5, 0, 0), V(1, 0, 0), V(-1, 0, 0)], Vector3.Zero));
        Assert.Equal(0, Vector2Util.NearestPointIndex2D([new(0, 2), new(2, 0)], Vector2.Zero));
    }

    [Fact]
    public void PerpendicularIsUnitAndZeroSafe()
    {
        Equal(new Vector2(0, 1), Vector2Util.Perpendicular(new(2, 0)));
        Equal(Vector2.Zero, Vector2Util.Perpendicular(Vector2.Zero));
    }

    [Fact]
    public void FromToRotationFallbacks()
    {
        // Opposite vectors have no cross product to turn about, so the third argument supplies the
        // axis.
        SameRotation(Quat.AngleAxis(180, Vector3.UnitZ), QuaternionUtil.FromToRotation(V(1, 0, 0), V(-1, 0, 0), Vector3.UnitZ));
        Assert.Equal(Quaternion.Identity, QuaternionUtil.FromToRotation(V(1, 0, 0), V(3, 0, 0), Vector3.UnitZ));
        // Lengths 1 and 5 must not leak into the rotation: the turned vector keeps its length of
        // 2.
        Equal(V(0, 0, 2), Vector3.Transform(V(0, 2, 0), QuaternionUtil.FromToRotation(V(0, 1, 0), V(0, 0, 5), Vector3.UnitX)));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, -1, -1)]
    public void FromToRotation2DTurnsAboutPlusOrMinusZ(float tx, float ty, float axisZ) =>
        SameRotation(Quat.AngleAxis(90, V(0, 0, axisZ)), QuaternionUtil.FromToRotation2D(new(1, 0), new(tx, ty)));

    [Fact]
    public void SafeNormalizeLeavesATooShortRotationUnchanged()
    {
        Assert.Equal(default, QuaternionUtil.SafeNormalize(default));
        Assert.Equal(Quaternion.Identity, QuaternionUtil.SafeNormalize(new Quaternion(0, 0, 0, 2)));
    }

    [Theory]
    [InlineData(30, 1, 30)]
    [InlineData(30, -1, -30)]
    public void SignedAngleAroundForward(float degrees, float axisZ, float expected) =>
        Equal(expected, QuaternionUtil.SignedAngleAroundForward(Quat.AngleAxis(degrees, V(0, 0, axisZ))), 1e-3f);

    [Fact]
    public void AxisDirectionIgnoresWAndIsZeroSafe()
    {
        // The first row holds only a W of 7, so its axis must come out zero, not NaN or a
        // direction made from W. The second row's 3 normalizes to 1.
        var m = new Matrix4x4(0, 0, 0, 7, 0, 3, 0, 0, 0, 0, 1, 0, 4, 5, 6, 1);
        Equal(Vector3.Zero, MatrixUtil.GetAxisDirection(m, 0));
        Assert.Equal([Vector3.Zero, Vector3.UnitY, Vector3.UnitZ], MatrixUtil.GetNormalizedAxes(m));
    }

    [Fact]
    public void ScreenDeltasConvertBothWaysAndGrowWithDepth()
    {
        Camera camera = TestCamera.Create();
        Vector3 near = ScreenVector(camera, 5f), far = ScreenVector(camera, 10f);
        // Under perspective the same 30 pixels span twice the world distance at depth 10 as at
        // depth 5.
        Equal(2f * near, far);
        Assert.Equal(0f, near.Z);
        Equal(new Vector2(30, 0), Vector3Util.WorldDeltaToScreen(V(0, 0, 5), V(0, 0, 5) + near, camera), 1e-2f);
    }

    private static Vector3 ScreenVector(Camera camera, float depth) =>
        Vector2Util.ScreenVectorToWorld(new Vector2(30, 0), V(1, 2, depth), camera);
}
