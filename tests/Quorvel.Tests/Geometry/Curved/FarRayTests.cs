using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

/// <summary>
/// Rays from far away through points just inside the round solids. Solved from the far origin, their
/// quadratics lose the roots to rounding near the rims and the cone's tip, so such rays must still hit.
/// </summary>
public class FarRayTests
{
    private const int RayCount = 2000;
    private const float Distance = 3000f;

    /// <summary>A point inside each unit-sized solid, near its surface, from two random numbers in [0, 1).</summary>
    private static readonly Dictionary<string, (Func<float, float, Vector3> Inside, Func<Ray, bool> Hit)> Solids = new()
    {
        ["sphere"] = ((u, v) => OnCircle(u, 0.98f) + new Vector3(0, 0.15f * (v - 0.5f), 0),
            ray => SphereMath.Raycast(ray, Vector3.Zero, 1f, 0f)),
        ["cylinder"] = ((u, v) => OnCircle(u, 0.98f) + new Vector3(0, 0.02f + 0.96f * v, 0),
            ray => CylinderMath.Raycast(ray, out _, Vector3.Zero, Vector3.UnitY, 1f, default)),
        // up to the tip, where the cone is thinnest
        ["cone"] = ((u, v) => OnCircle(u, 0.98f * (1f - v)) + new Vector3(0, 0.98f * v, 0),
            ray => ConeMath.Raycast(ray, out _, Vector3.Zero, 1f, 1f, Quaternion.Identity, default)),
        // inside the tube's square section, near its corners
        ["torus"] = ((u, v) => OnCircle(u, 2f + 0.49f * MathF.Sign(v - 0.5f)) + new Vector3(0, 0.49f * MathF.Cos(9f * u), 0),
            ray => TorusMath.Raycast(ray, out _, Vector3.Zero, 2f, 0.5f, Quaternion.Identity, 0f)),
    };

    private static Vector3 OnCircle(float u, float radius)
    {
        (float sin, float cos) = MathF.SinCos(u * MathF.Tau);
        return new Vector3(radius * cos, 0, radius * sin);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("torus")]
    public void RaysFromFarAwayThroughTheSolidHitIt(string solid)
    {
        var (inside, hit) = Solids[solid];
        var random = new Random(3);
        int misses = 0;
        for (int i = 0; i < RayCount; i++)
        {
            Vector3 direction = Vec.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            Vector3 target = inside(random.NextSingle(), random.NextSingle());
            if (direction != Vector3.Zero && !hit(new Ray(target - direction * Distance, direction))) misses++;
        }
        Assert.Equal(0, misses);
    }
}
