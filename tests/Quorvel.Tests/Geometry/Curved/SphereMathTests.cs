/*
 * Checks the sphere's ray and point tests, first against known distances and then against each
 * other. RaycastWithDistance gives the distance, while Raycast only answers yes or no by a shorter
 * route, so the two could part ways through rounding near the rim. The borderline table and the
 * random rays therefore assert only that both agree, not which answer is right.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class SphereMathTests
{
    /// <summary>
    /// From the centre the only hit ahead is the exit, at 2; from z = -5 it is the entry, at 5 - 2
    /// = 3. With the direction reversed both crossings lie behind the origin, which counts as a
    /// miss with distance 0.
    /// </summary>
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
        // The border belongs to the sphere: 2 + 0.5 = 2.5 is still inside.
        Assert.True(SphereMath.ContainsPoint(V(0, 2.5f, 0), Vector3.Zero, 2f, 0.5f));
        Assert.False(SphereMath.ContainsPoint(V(0, 2.51f, 0), Vector3.Zero, 2f, 0.5f));
    }

    [Fact]
    public void ZeroDirectionNeverHits()
    {
        // The origin is the sphere's centre, so even a ray starting inside misses when it has no
        // direction.
        Assert.False(SphereMath.RaycastWithDistance(new Ray(Vector3.Zero, Vector3.Zero), out float t, Vector3.Zero, 2f, 0f));
        Assert.Equal(0f, t);
    }

    /// <summary>Grazing rays and origins on the surface, where the square-root-free test hands over to the full solution.</summary>
    public static TheoryData<Vector3, Vector3, float> BorderlineRays => new()
    {
        { V(0, 2, -5), V(0, 0, 1), 2f },           // tangent
        { V(0, 2.000001f, -5), V(0, 0, 1), 2f },   // just beside
        { V(0, 1.999999f, -5), V(0, 0, 1), 2f },   // just through
        { V(0, 0, -2), V(0, 0, -1), 2f },          // on the surface, leaving
        { V(0, 0, -2), V(0, 0, 1), 2f },           // on the surface, entering
        { V(0, 2, 0), V(0, 0, 1), 2f },            // on the surface, tangent
        { V(1e4f, 0, 0), V(-1, 1e-4f, 0), 1f },    // far away, nearly grazing
        { V(0, 0, 0), V(0, 0, 0), 2f },            // no direction
    };

    [Theory]
    [MemberData(nameof(BorderlineRays))]
    public void BooleanTestAgreesWithTheDistanceTestAtTheBorder(Vector3 origin, Vector3 direction, float radius)
    {
        var ray = new Ray(origin, direction);
        Assert.Equal(SphereMath.RaycastWithDistance(ray, out _, Vector3.Zero, radius, 0f), SphereMath.Raycast(ray, Vector3.Zero, radius, 0f));
    }

    [Fact]
    public void BooleanTestAgreesWithTheDistanceTestOnRaysAimedAtTheRim()
    {
        // The fixed seed repeats the same rays on each run, so a failing one can be looked at
        // again.
        var random = new Random(122);
        float Signed() => 2f * random.NextSingle() - 1f;
        for (int i = 0; i < 20_000; i++)
        {
            var center = new Vector3(Signed(), Signed(), Signed()) * 50f;
            float radius = 0.01f + 10f * random.NextSingle();
            // Origins lie between 0.9 and 1.1 radii from the centre, so rays start both inside and
            // outside.
            Vector3 origin = center + Vec.Normalize(new Vector3(Signed(), Signed(), Signed())) * radius * (0.9f + 0.2f * random.NextSingle());
            // Aim at a point on the sphere's rim as seen from afar, nudged by a few rounding steps either way.
            Vector3 rim = center + Vec.Normalize(new Vector3(Signed(), Signed(), Signed())) * radius * (1f + 1e-6f * Signed());
            // Odd rounds triple the origin but keep the direction computed before, so those rays
            // need not pass near the rim and add more general cases.
            var ray = new Ray(i % 2 == 0 ? origin : origin * 3f, rim - origin);
            // Every third round widens the radius; as 2 and 3 share no factor, both kinds of
            // origin get both tolerances.
            float tolerance = i % 3 == 0 ? 0.1f : 0f;

            Assert.Equal(SphereMath.RaycastWithDistance(ray, out _, center, radius, tolerance), SphereMath.Raycast(ray, center, radius, tolerance));
        }
    }
}
