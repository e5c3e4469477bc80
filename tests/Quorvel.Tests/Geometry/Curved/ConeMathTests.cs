using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class ConeMathTests
{
    // Base disc of radius 1 at the origin, apex at (0, 2, 0).
    private static bool Cone(Ray ray, out float t, float height = 2f, float heightEps = 0f, Quaternion? rotation = null) =>
        ConeMath.Raycast(ray, out t, Vector3.Zero, 1f, height, rotation ?? Quaternion.Identity, new ConeHitEps { HeightEps = heightEps });

    public static TheoryData<Ray, float, bool, float> Cases => new()
    {
        // Straight up the axis from below: the base's centre.
        { new Ray(V(0, -3, 0), Vector3.UnitY), 0f, true, 3f },
        // Straight down the axis: the apex.
        { new Ray(V(0, 5, 0), -Vector3.UnitY), 0f, true, 3f },
        // In through the side, out through the base: the side is nearer.
        { new Ray(V(-2, 1.5f, 0), V(1, -1, 0)), 0f, true, 7f / 6f * MathF.Sqrt(2f) },
        // Across at half height: the radius there is 0.5.
        { new Ray(V(-5, 1, 0), Vector3.UnitX), 0f, true, 4.5f },
        // Just above the apex: only the height tolerance reaches it.
        { new Ray(V(-5, 2.05f, 0), Vector3.UnitX), 0f, false, 0f },
        { new Ray(V(-5, 2.05f, 0), Vector3.UnitX), 0.1f, true, 4.975f },
        // Beside the cone, and pointing away from it.
        { new Ray(V(-5, 1, 0.6f), Vector3.UnitX), 0f, false, 0f },
        { new Ray(V(0, -3, 0), -Vector3.UnitY), 0f, false, 0f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void ConeReportsTheNearestHit(Ray ray, float heightEps, bool hit, float expected)
    {
        Assert.Equal(hit, Cone(ray, out float t, heightEps: heightEps));
        Equal(expected, t, 1e-3f);
    }

    [Fact]
    public void BaseIsNotWidenedByTheTolerance() =>
        Assert.False(Cone(new Ray(V(1.05f, -3, 0), Vector3.UnitY), out _, heightEps: 0.5f));

    [Fact]
    public void RotationTurnsTheAxis()
    {
        // Tipped a quarter about X, the apex points along +Z.
        Quaternion q = Quat.AngleAxis(90, Vector3.UnitX);
        Assert.True(Cone(new Ray(V(0, 0, -3), Vector3.UnitZ), out float t, rotation: q));
        Equal(3f, t);
        // Three quarters of the way to the apex the radius is 0.25.
        Assert.True(Cone(new Ray(V(0, -3, 1.5f), Vector3.UnitY), out t, rotation: q));
        Equal(2.75f, t);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-6f)]
    public void FlatConeIsItsBaseDisc(float height)
    {
        Assert.True(Cone(new Ray(V(0.5f, -3, 0), Vector3.UnitY), out float t, height));
        Equal(3f, t);
        Assert.True(Cone(new Ray(V(0.5f, 3, 0), -Vector3.UnitY), out t, height));
        Equal(3f, t);
        Assert.False(Cone(new Ray(V(1.5f, 3, 0), -Vector3.UnitY), out t, height));
        Assert.Equal(0f, t);
        Assert.False(Cone(new Ray(V(-5, 0, 0), Vector3.UnitX), out _, height));
    }
}
