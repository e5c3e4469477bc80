using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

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
