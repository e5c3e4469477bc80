using static Quorvel.Tests.Geometry.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class SphereMathTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true, 2f)]
    [InlineData(0f, 0f, -5f, 1f, true, 3f)]
    [InlineData(0f, 0f, -5f, -1f, false, 0f)]
    [InlineData(0f, 2.1f, -5f, 1f, false, 0f)]
    public void RayReportsTheNearestNonNegativeHit(float x, float y, float z, float dirZ, bool hit, float expected)
    {
        var ray = new Ray(V(x, y, z), V(0, 0, dirZ));
        Assert.Equal(hit, SphereMath.RaycastWithDistance(ray, out float t, Vector3.Zero, 2f, 0f));
        Equal(expected, t);
        Assert.Equal(hit, SphereMath.Raycast(ray, Vector3.Zero, 2f, 0f));
    }

    [Fact]
    public void ToleranceWidensTheRadius()
    {
        Assert.True(SphereMath.RaycastWithDistance(new Ray(V(0, 0, -5), Vector3.UnitZ), out float t, Vector3.Zero, 2f, 0.5f));
        Equal(2.5f, t);
        Assert.True(SphereMath.ContainsPoint(V(0, 2.5f, 0), Vector3.Zero, 2f, 0.5f));
        Assert.False(SphereMath.ContainsPoint(V(0, 2.51f, 0), Vector3.Zero, 2f, 0.5f));
    }

    [Fact]
    public void ZeroDirectionNeverHits()
    {
        Assert.False(SphereMath.RaycastWithDistance(new Ray(Vector3.Zero, Vector3.Zero), out float t, Vector3.Zero, 2f, 0f));
        Assert.Equal(0f, t);
    }
}
