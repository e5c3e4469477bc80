using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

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
