using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class CylinderMathTests
{
    // Axis from (0, 0, 0) to (0, 2, 0), radius 1.
    private static readonly Vector3 Bottom = Vector3.Zero, Top = V(0, 2, 0);

    private static CylinderHitEps Eps(float radius = 0f, float height = 0f) => new() { RadiusEps = radius, HeightEps = height };

    private static bool Capped(Ray ray, out float t, CylinderHitEps eps = default) => CylinderMath.Raycast(ray, out t, Bottom, Top, 1f, eps);

    [Fact]
    public void ExtentPointsRunRightBackLeftFront()
    {
        List<Vector3> points = CylinderMath.GetExtentPoints(V(0, 2, 0), 3f, Quat.AngleAxis(90, Vector3.UnitY));
        // Turned a quarter about Y: right is -Z and forward is +X.
        Assert.Equal(4, points.Count);
        Equal(V(0, 2, -3), points[0]);
        Equal(V(-3, 2, 0), points[1]);
        Equal(V(0, 2, 3), points[2]);
        Equal(V(3, 2, 0), points[3]);
        Assert.Equal(points, ConeMath.GetExtentPoints(V(0, 2, 0), 3f, Quat.AngleAxis(90, Vector3.UnitY)));
    }

    public static TheoryData<Ray, CylinderHitEps, bool, float> CappedCases => new()
    {
        // Across the middle at right angles, from 5 units away.
        { new Ray(V(-5, 1, 0), Vector3.UnitX), Eps(), true, 4f },
        { new Ray(V(-5, 1, 0), Vector3.UnitX), Eps(radius: 0.5f), true, 3.5f },
        // Just above the top cap: only the length tolerance reaches it.
        { new Ray(V(-5, 2.05f, 0), Vector3.UnitX), Eps(), false, 0f },
        { new Ray(V(-5, 2.05f, 0), Vector3.UnitX), Eps(height: 0.1f), true, 4f },
        // Down through the top cap and out through the wall: the cap is the nearer hit.
        { new Ray(V(0, 3, 0), V(0.5f, -1, 0)), Eps(), true, MathF.Sqrt(1.25f) },
        // Pointing away, and passing beside.
        { new Ray(V(-5, 1, 0), -Vector3.UnitX), Eps(), false, 0f },
        { new Ray(V(-5, 1, 1.01f), Vector3.UnitX), Eps(), false, 0f },
    };

    [Theory, MemberData(nameof(CappedCases))]
    public void CappedCylinderReportsTheNearestHit(Ray ray, CylinderHitEps eps, bool hit, float expected)
    {
        Assert.Equal(hit, Capped(ray, out float t, eps));
        Equal(expected, t);
    }

    [Theory]
    [InlineData(0f, -5f, 1f, 0f, 5f)]
    [InlineData(0.5f, -5f, 1f, 0f, 5f)]
    [InlineData(0.5f, 7f, -1f, 0f, 5f)]
    [InlineData(0.5f, -5f, 1f, 0.5f, 4.5f)]
    public void RayAlongTheAxisHitsTheCapItFaces(float x, float y, float dirY, float heightEps, float expected)
    {
        // A cap seen head-on, or a ring in an orthographic axis view, must stay pickable.
        Assert.True(Capped(new Ray(V(x, y, 0), V(0, dirY, 0)), out float t, Eps(height: heightEps)));
        Equal(expected, t);
    }

    [Fact]
    public void RayAlongTheAxisOutsideTheRadiusMisses()
    {
        Assert.False(Capped(new Ray(V(1.1f, -5, 0), Vector3.UnitY), out float t));
        Assert.Equal(0f, t);
    }

    [Fact]
    public void RayStartingInsideReportsWhereItLeaves()
    {
        Assert.True(Capped(new Ray(V(0, 1, 0), Vector3.UnitX), out float t));
        Equal(1f, t);
        Assert.True(Capped(new Ray(V(0, 1, 0), Vector3.UnitY), out t));
        Equal(1f, t);
    }

    [Fact]
    public void ZeroLengthWithoutLengthToleranceNeverHits()
    {
        Assert.False(CylinderMath.Raycast(new Ray(V(0, -5, 0), Vector3.UnitY), out _, Bottom, Bottom, 1f, default));
        Assert.False(CylinderMath.RaycastWithDistance(new Ray(V(-5, 0, 0), Vector3.UnitX), out float t, Bottom, Top, 1f, 0f, default));
        Assert.Equal(0f, t);
    }

    [Fact]
    public void SideFromInsideReportsTheExitOrMissesBeyondAnEnd()
    {
        Assert.True(CylinderMath.RaycastSide(new Ray(V(0, 1, 0), Vector3.UnitX), out float t, Bottom, Top, 1f, default));
        Equal(1f, t);
        // Leaves through the top cap: the wall alone is not hit.
        Assert.False(CylinderMath.RaycastSide(new Ray(V(0, 1, 0), V(0.1f, 1, 0)), out t, Bottom, Top, 1f, default));
        Assert.Equal(0f, t);
        Assert.True(CylinderMath.RaycastSideWithLength(new Ray(V(0, 1, 0), V(0.1f, 1, 0)), out t, Bottom, Top, 1f, 2f, Eps(height: 10f)));
        Equal(MathF.Sqrt(101f), t, 1e-3f);
    }

    [Fact]
    public void SideIgnoresTheCaps() =>
        Assert.False(CylinderMath.RaycastSide(new Ray(V(0, 5, 0), -Vector3.UnitY), out _, Bottom, Top, 1f, default));
}
