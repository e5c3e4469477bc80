using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class TorusMathTests
{
    // Core radius 2, tube radius 0.5, axis +Y: the enclosing ring spans radii 1.5 to 2.5 and heights ±0.5.
    private static bool Torus(Ray ray, out float t, float tubeEps = 0f, Quaternion? rotation = null) =>
        TorusMath.Raycast(ray, out t, Vector3.Zero, 2f, 0.5f, rotation ?? Quaternion.Identity, tubeEps);

    private static readonly Vector3 Steep = V(0.1f, -1, 0);

    public static TheoryData<Ray, float, bool, float> Cases => new()
    {
        // From the side in the ring's plane: the outer radius.
        { new Ray(V(-10, 0, 0), Vector3.UnitX), 0.1f, true, 7.4f },
        // Along the axis through the hole: nothing to hit.
        { new Ray(V(0, 5, 0), -Vector3.UnitY), 0f, false, 0f },
        // Along the axis over the ring: its cap, head-on.
        { new Ray(V(2, 5, 0), -Vector3.UnitY), 0f, true, 4.5f },
        // Steeply down through the hole near its rim: the hole's wall, not the cap over the hole.
        { new Ray(V(0.5f, 10, 0), Steep), 0f, true, 10f * MathF.Sqrt(1.01f) },
        // The same line seen from just above the ring: the wall is still hit.
        { new Ray(V(1.44f, 0.6f, 0), Steep), 0f, true, 0.6f * MathF.Sqrt(1.01f) },
        // From inside the hole: its wall, not the ring's far outer wall.
        { new Ray(V(0, 0, 0), Vector3.UnitX), 0f, true, 1.5f },
        { new Ray(V(1, 0.4f, 0), V(1, 0.1f, 0)), 0.1f, true, 0.4f * MathF.Sqrt(1.01f) },
        { new Ray(V(0, 0.4f, 0), V(0.1f, 1, 0)), 0f, false, 0f },
        // Through the hole and out below without touching the wall.
        { new Ray(V(0, 10, 0), V(0.01f, -1, 0)), 0f, false, 0f },
        // Beside the ring.
        { new Ray(V(-10, 0.6f, 0), Vector3.UnitX), 0f, false, 0f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void TorusIsTheSolidRingAroundItsTube(Ray ray, float tubeEps, bool hit, float expected)
    {
        Assert.Equal(hit, Torus(ray, out float t, tubeEps));
        Equal(expected, t, 1e-3f);
    }

    [Fact]
    public void RotationTurnsTheRingsAxis()
    {
        Quaternion q = Quat.AngleAxis(90, Vector3.UnitX);
        Assert.True(Torus(new Ray(V(0, -10, 0), Vector3.UnitY), out float t, rotation: q));
        Equal(7.5f, t);
        Assert.False(Torus(new Ray(V(0, 0, -10), Vector3.UnitZ), out _, rotation: q));
    }

    [Fact]
    public void OuterRadiusAndCylindricalBoxes()
    {
        Assert.Equal(2.5f, TorusMath.GetOuterRadius(2f, 0.5f));
        AxisAlignedBox local = TorusMath.GetCylindricalTorusLocalBox(1f, 0.25f, 0.5f);
        Assert.Equal(V(2.5f, 1, 2.5f), local.Size);
        Assert.Equal(Vector3.Zero, local.Center);
        AxisAlignedBox world = TorusMath.GetCylindricalTorusWorldBox(V(1, 2, 3), 1f, 0.25f, 0.5f, Quat.AngleAxis(90, Vector3.UnitX));
        Equal(V(2.5f, 2.5f, 1), world.Size);
        Equal(V(1, 2, 3), world.Center);
    }

    public static TheoryData<Ray, TorusHitEps, bool, float> CylindricalCases => new()
    {
        { new Ray(V(-5, 0, 0), Vector3.UnitX), default, true, 3.75f },
        { new Ray(V(-5, 0, 0), Vector3.UnitX), new TorusHitEps { ThicknessEps = 0.1f }, true, 3.65f },
        // The tube tolerance belongs to the torus alone.
        { new Ray(V(-5, 0, 0), Vector3.UnitX), new TorusHitEps { TubeRadiusEps = 1f }, true, 3.75f },
        { new Ray(V(-5, 0.55f, 0), Vector3.UnitX), default, false, 0f },
        { new Ray(V(-5, 0.55f, 0), Vector3.UnitX), new TorusHitEps { HeightEps = 0.1f }, true, 3.75f },
        // Down the hole (radii 0.75 to 1.25) misses, down onto the ring hits its cap.
        { new Ray(V(0.5f, 5, 0), -Vector3.UnitY), default, false, 0f },
        { new Ray(V(1f, 5, 0), -Vector3.UnitY), default, true, 4.5f },
    };

    [Theory, MemberData(nameof(CylindricalCases))]
    public void CylindricalTorusHasARectangularSection(Ray ray, TorusHitEps eps, bool hit, float expected)
    {
        Assert.Equal(hit, TorusMath.RaycastCylindricalTorus(ray, out float t, Vector3.Zero, 1f, 0.25f, 0.5f, Quaternion.Identity, eps));
        Equal(expected, t);
    }
}
