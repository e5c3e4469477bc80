using static Quorvel.Tests.Geometry.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class TriangPrismMathTests
{
    // Width 2, depth 4, height 1 at the origin: base edge at z = -2, apex edge at z = +2.
    private static bool Prism(Ray ray, out float distance, float wB = 2f, float dB = 4f, float wT = 2f, float dT = 4f, float h = 1f) =>
        TriangPrismMath.Raycast(ray, out distance, Vector3.Zero, wB, dB, wT, dT, h, Quaternion.Identity);

    [Fact]
    public void CornersRunLowerTriangleThenUpper()
    {
        Assert.Equal([V(-1, 0, -2), V(1, 0, -2), V(0, 0, 2), V(-1, 1, -2), V(0, 1, 2), V(1, 1, -2)],
            TriangPrismMath.GetCornerPoints(Vector3.Zero, 2f, 4f, 2f, 4f, 1f, Quaternion.Identity));
        // Tipped a quarter about X, the height runs along +Z.
        List<Vector3> turned = TriangPrismMath.GetCornerPoints(Vector3.Zero, 2f, 4f, 2f, 4f, 1f, Quat.AngleAxis(90, Vector3.UnitX));
        Equal(V(-1, 2, 1), turned[3]);
        List<Vector3> moved = TriangPrismMath.GetCornerPoints(V(5, 0, 0), 2f, 4f, 1f, 2f, 1f, Quaternion.Identity);
        Equal(V(5.5f, 1, -1), moved[5]);
    }

    public static TheoryData<Ray, bool, float> Cases => new()
    {
        // Straight down onto the upper triangle.
        { new Ray(V(0, 5, 0), -Vector3.UnitY), true, 4f },
        // Inside the pre-test box but outside both triangles.
        { new Ray(V(0.9f, 5, 1.5f), -Vector3.UnitY), false, 0f },
        // Up into the lower triangle.
        { new Ray(V(0, -3, 0), Vector3.UnitY), true, 3f },
        // In through the back face, out through the lower triangle: the back face is nearer.
        { new Ray(V(0, 0.5f, -5), V(0, -0.1f, 1)), true, 3f * MathF.Sqrt(1.01f) },
        // Across through the left and right faces: at z = 0 the triangle is 1 wide.
        { new Ray(V(-5, 0.5f, 0), Vector3.UnitX), true, 4.5f },
        { new Ray(V(-5, 1.5f, 0), Vector3.UnitX), false, 0f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void RaycastReportsTheNearestFace(Ray ray, bool hit, float expected)
    {
        Assert.Equal(hit, Prism(ray, out float distance));
        Equal(expected, distance);
    }

    [Theory]
    [InlineData(0f, 4f, 2f, 4f, 1f)]
    [InlineData(2f, 0f, 2f, 4f, 1f)]
    [InlineData(2f, 4f, 0f, 4f, 1f)]
    [InlineData(2f, 4f, 2f, 0f, 1f)]
    [InlineData(2f, 4f, 2f, 4f, 0f)]
    public void AnyZeroSizeIsNoPrism(float wB, float dB, float wT, float dT, float h)
    {
        Assert.False(Prism(new Ray(V(0, 5, 0), -Vector3.UnitY), out float distance, wB, dB, wT, dT, h));
        Assert.Equal(0f, distance);
    }

    [Fact]
    public void TaperedAndNegativeSizesUseTheirMagnitudes()
    {
        // A top half the size of the base: across at half height the sloping left face is met at x = -0.375.
        Assert.True(Prism(new Ray(V(-5, 0.5f, 0), Vector3.UnitX), out float distance, 2f, 4f, 1f, 2f));
        Equal(4.625f, distance);
        Assert.True(Prism(new Ray(V(0, 5, 0), -Vector3.UnitY), out distance, -2f, -4f, -2f, -4f));
        Equal(4f, distance);
    }

    [Fact]
    public void RotationAndCentrePlaceThePrism()
    {
        var ray = new Ray(V(5, 0.5f, -10), Vector3.UnitZ);
        Assert.True(TriangPrismMath.Raycast(ray, out float distance, V(5, 0, 0), 2f, 4f, 2f, 4f, 1f, Quat.AngleAxis(90, Vector3.UnitX)));
        // Tipped about X, the upper triangle faces +Z at z = 1 and the lower one sits at z = 0.
        Equal(10f, distance);
    }
}

public class PyramidMathTests
{
    // Base centre (5, 0, 0), 2 by 2, apex 2 above.
    private static bool Pyramid(Ray ray, out float distance) =>
        PyramidMath.Raycast(ray, out distance, V(5, 0, 0), 2f, 2f, 2f, Quaternion.Identity);

    [Fact]
    public void BaseCornersRunFromRightFront()
    {
        Assert.Equal([V(1, 0, 2), V(1, 0, -2), V(-1, 0, -2), V(-1, 0, 2)],
            PyramidMath.GetBaseCornerPoints(Vector3.Zero, 2f, 4f, Quaternion.Identity));
        List<Vector3> turned = PyramidMath.GetBaseCornerPoints(V(0, 1, 0), 2f, 4f, Quat.AngleAxis(90, Vector3.UnitY));
        Equal(V(2, 1, -1), turned[0]);
    }

    public static TheoryData<Ray, bool, float> Cases => new()
    {
        { new Ray(V(5, -3, 0), Vector3.UnitY), true, 3f },
        { new Ray(V(5, -3, 0.9f), Vector3.UnitY), true, 3f },
        { new Ray(V(5, -3, 1.1f), Vector3.UnitY), false, 0f },
        // Down onto the apex: a side, not the base beneath it.
        { new Ray(V(5, 5, 0), -Vector3.UnitY), true, 3f },
        // Across at a quarter of the height the half-width is 0.75.
        { new Ray(V(2, 0.5f, 0), Vector3.UnitX), true, 2.25f },
        { new Ray(V(8, 0.5f, 0), -Vector3.UnitX), true, 2.25f },
        { new Ray(V(5, 0.5f, -5), Vector3.UnitZ), true, 4.25f },
        // Near the base's corner the sloping side is met just above the base.
        { new Ray(V(5.9f, 5, 0.9f), -Vector3.UnitY), true, 4.8f },
        // Beside the box.
        { new Ray(V(7, -3, 0), Vector3.UnitY), false, 0f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void RaycastReportsTheNearestFace(Ray ray, bool hit, float expected)
    {
        Assert.Equal(hit, Pyramid(ray, out float distance));
        Equal(expected, distance, 1e-3f);
    }

    [Fact]
    public void RotationTurnsTheApex()
    {
        // Tipped a quarter about Z, the apex points along -X.
        Assert.True(PyramidMath.Raycast(new Ray(V(-5, 0, 0), Vector3.UnitX), out float distance, Vector3.Zero, 2f, 2f, 2f, Quat.AngleAxis(90, Vector3.UnitZ)));
        Equal(3f, distance);
    }
}

public class SegmentMathTests
{
    private static SegmentHitEps Eps(float ray = 0f, float point = 0f) => new() { RaycastEps = ray, PointEps = point };

    [Theory]
    [InlineData(5f, 3f, 3f, true)]
    [InlineData(5f, 3f, 2.9f, false)]
    [InlineData(13f, 0f, 3f, true)]
    [InlineData(13f, 0f, 2.9f, false)]
    public void ScreenPointNearTheSegment(float x, float y, float pointEps, bool hit) =>
        Assert.Equal(hit, SegmentMath.IsPointOnSegment2D(new(x, y), Vector2.Zero, new(10, 0), Eps(point: pointEps)));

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
        Equal(4.6f, distance);
        Assert.True(SegmentMath.Raycast(new Ray(V(10.3f, 0, -5), Vector3.UnitZ), out distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        Equal(4.6f, distance);
        Assert.False(SegmentMath.Raycast(new Ray(V(10.6f, 0, -5), Vector3.UnitZ), out distance, Vector3.Zero, V(10, 0, 0), Eps(0.5f)));
        Assert.Equal(0f, distance);
    }
}
