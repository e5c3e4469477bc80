/*
 * Checks CircleMath on a filled disc and on its border ring, in 3D through rays and in 2D through
 * points. The Disc and Border helpers fix a unit circle, so each test varies only the ray and the
 * tolerances. Rays crossing the plane are judged by their distance from the centre, while rays
 * within the plane need an extrusion and report where they enter the widened rim.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry.Curved;

public class CircleMathTests
{
    // Unit circle at the origin in the XY plane, normal +Z.
    private static bool Disc(Ray ray, out float t, float areaEps = 0f, float extrude = 0f) =>
        CircleMath.Raycast(ray, out t, Vector3.Zero, 1f, Vector3.UnitZ, areaEps, extrude);

    /// <summary>
    /// RaycastBorder takes the extrusion before the wire tolerance, the reverse of this helper's
    /// own order.
    /// </summary>
    private static bool Border(Ray ray, out float t, float wireEps, float extrude = 0f) =>
        CircleMath.RaycastBorder(ray, out t, Vector3.Zero, 1f, Vector3.UnitZ, extrude, wireEps);

    [Fact]
    public void ExtentPointsRunTopRightBottomLeft()
    {
        // A quarter turn about Z: right is +Y, up is -X.
        List<Vector3> world = CircleMath.GetExtentPoints3D(V(0, 0, 5), 2f, Quat.AngleAxis(90, Vector3.UnitZ));
        Equal(V(-2, 0, 5), world[0]);
        Equal(V(0, 2, 5), world[1]);
        Equal(V(2, 0, 5), world[2]);
        Equal(V(0, -2, 5), world[3]);

        // The 2D form takes the angle in degrees and must give the same order and turn, here
        // around (10, 10).
        List<Vector2> screen = CircleMath.GetExtentPoints2D(new Vector2(10, 10), 2f, 90f);
        Equal(new Vector2(8, 10), screen[0]);
        Equal(new Vector2(10, 12), screen[1]);
        Equal(new Vector2(12, 10), screen[2]);
        Equal(new Vector2(10, 8), screen[3]);
    }

    [Theory]
    [InlineData(1.5f, true, 5f)]
    [InlineData(1.51f, false, 0f)]
    [InlineData(0f, true, 5f)]
    public void DiscBoundIsIncluded(float x, bool hit, float expected)
    {
        // The limit is 1 + 0.5 = 1.5. The extrusion leaves this ray's distance at 5 and doesn't
        // rescue the miss at 1.51.
        Assert.Equal(hit, Disc(new Ray(V(x, 0, -5), Vector3.UnitZ), out float t, areaEps: 0.5f, extrude: 0.1f));
        Equal(expected, t);
    }

    [Fact]
    public void RayInThePlaneNeedsAnExtrusion()
    {
        var ray = new Ray(V(-5, 0, 0), Vector3.UnitX);
        Assert.False(Disc(ray, out _, areaEps: 0.5f));
        Assert.True(Disc(ray, out float t, areaEps: 0.5f, extrude: 0.1f));
        // The rim is widened to 1.5, so the ray enters after 5 - 1.5 units. The next ray passes at
        // y = 1.6, just beyond it.
        Equal(3.5f, t);
        Assert.False(Disc(new Ray(V(-5, 1.6f, 0), Vector3.UnitX), out t, areaEps: 0.5f, extrude: 0.1f));
        Assert.Equal(0f, t);
    }

    /// <summary>
    /// The ring runs from 0.9 to 1.1 with both bounds included, and the disc's middle is not part
    /// of it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.85f, false)]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.15f, false)]
    public void BorderIsTheRingAroundTheLine(float x, bool hit)
    {
        Assert.Equal(hit, Border(new Ray(V(x, 0, -5), Vector3.UnitZ), out float t, 0.1f));
        Equal(hit ? 5f : 0f, t);
    }

    [Fact]
    public void BorderEdgeOnFindsTheOuterRim()
    {
        Assert.True(Border(new Ray(V(-5, 0, 0), Vector3.UnitX), out float t, 0.1f, extrude: 0.1f));
        // Edge on, the nearest point is the outer bound 1.1, so the distance is 5 - 1.1 = 3.9.
        Equal(3.9f, t);
        Assert.False(Border(new Ray(V(-5, 0, 0), Vector3.UnitX), out _, 0.1f));
    }

    [Theory]
    [InlineData(13.4f, 10f, true, false)]
    [InlineData(13f, 10f, true, true)]
    [InlineData(12f, 10f, true, true)]
    [InlineData(10f, 10f, true, false)]
    [InlineData(13.6f, 10f, false, false)]
    public void ScreenCircleAreaAndBorder(float x, float y, bool inside, bool onBorder)
    {
        // Radius 2, area tolerance 1.5, border tolerance 1; the extrusion plays no part on screen.
        var p = new Vector2(x, y);
        // The area reaches 2 + 1.5 = 3.5 from the centre and the border covers 1 to 3. At 3.4 a
        // point is inside yet off the border, so the area tolerance doesn't widen the ring.
        Assert.Equal(inside, CircleMath.ContainsPoint2D(p, new Vector2(10, 10), 2f, 1.5f, 9f, 1f));
        Assert.Equal(onBorder, CircleMath.IsPointOnBorder2D(p, new Vector2(10, 10), 2f, 1.5f, 9f, 1f));
    }
}
