/*
 * Fixes the rules of the quad hit tests: corner order, inclusive edges, the border band, and how a
 * ray is answered at different angles. A steep ray is judged where it crosses the plane, and
 * extrusion does not widen the area for it. A grazing ray is judged against the thin solid that
 * ExtrudeEps spans around the plane, and the distance is its entry point. Most ray tests use an XY
 * quad at the origin, so distances can be read off the coordinates.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using static Quorvel.Platform.Tests.Approx;

namespace Quorvel.Tests.Geometry;

public class QuadMathTests
{
    /// <summary>
    /// Tolerances left out are zero, so each test shows just the ones it depends on.
    /// </summary>
    private static Quad2DHitEps Eps(float extrude = 0f, float wire = 0f, float size = 0f) =>
        new() { ExtrudeEps = extrude, WireEps = wire, SizeEps = new Vector2(size) };

    // A 2 by 2 quad at the origin in the XY plane; its normal is +Z.
    private static bool Raycast(Ray ray, Quad2DHitEps eps, out float distance) =>
        QuadMath.Raycast(ray, out distance, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, eps);

    [Fact]
    public void CornersRunClockwiseFromTopLeft()
    {
        Assert.Equal([new(-2, 1), new(2, 1), new(2, -1), new(-2, -1)],
            QuadMath.GetCornerPoints2D(Vector2.Zero, new Vector2(4, 2), Vector2.UnitX, Vector2.UnitY));

        // Turned by 90 degrees, right is (0, 1) and up is (-1, 0), so the top left corner is -2 *
        // right + 1 * up = (-1, -2).
        List<Vector2> turned = QuadMath.GetCornerPoints2D(Vector2.Zero, new Vector2(4, 2), 90f);
        Equal(new Vector2(-1, -2), turned[0]);

        List<Vector3> world = QuadMath.GetCornerPoints3D(V(0, 0, 5), new Vector2(4, 2), Quat.AngleAxis(90, Vector3.UnitZ));
        Equal(V(-1, -2, 5), world[0]);
        Equal(V(1, -2, 5), world[3]);
    }

    [Fact]
    public void RotatedAxesAndCornerLookups()
    {
        QuadMath.GetRotatedAxes2D(90f, out Vector2 right, out Vector2 up);
        Equal(new Vector2(0, 1), right);
        Equal(new Vector2(-1, 0), up);

        Quaternion q = Quat.AngleAxis(30, Vector3.UnitX);
        Vector3 bottomLeft = QuadMath.GetCornerPoint(V(1, 2, 3), new Vector2(4, 2), q, QuadCorner.BottomLeft);
        // The value 7 must be answered like BottomLeft and not throw.
        Assert.Equal(bottomLeft, QuadMath.GetCornerPoint(V(1, 2, 3), new Vector2(4, 2), q, (QuadCorner)7));
        Equal(QuadMath.GetCornerPoints3D(V(1, 2, 3), new Vector2(4, 2), q)[1], QuadMath.GetCornerPoint(V(1, 2, 3), new Vector2(4, 2), q, QuadCorner.TopRight));
    }

    /// <summary>
    /// The half width is 2 and the edge itself is inside. A SizeEps of 1 makes it (4 + 1) / 2 =
    /// 2.5, which lets 2.4 in.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(2.001f, 0f, 0f, false)]
    [InlineData(2.4f, 0f, 1f, true)]
    [InlineData(0f, 1.01f, 0f, false)]
    public void ContainsPoint2DCountsTheEnlargedEdge(float x, float y, float sizeEps, bool inside) =>
        Assert.Equal(inside, QuadMath.ContainsPoint2D(new(x, y), Vector2.Zero, 4f, 2f, Vector2.UnitX, Vector2.UnitY, Eps(size: sizeEps)));

    /// <summary>
    /// The band reaches 1 to both sides of an edge at 5. SizeEps must not move it: with the edge at
    /// 7.5, the point at 5.5 would be 2 away and fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(5.5f, 2f, true)]
    [InlineData(3f, -5.9f, true)]
    [InlineData(6.5f, 0f, false)]
    public void BorderBandIsWireEpsWide(float x, float y, bool onBorder) =>
        Assert.Equal(onBorder, QuadMath.IsPointOnBorder2D(new(x, y), Vector2.Zero, 10f, 10f, Vector2.UnitX, Vector2.UnitY, Eps(wire: 1f, size: 5f)));

    /// <summary>
    /// The point is 0.2 off the plane, so an extrusion of 0.1 excludes it and 0.3 includes it.
    /// Without the plane check the height is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, false)]
    [InlineData(true, 0.3f, true)]
    [InlineData(false, 0f, true)]
    public void ContainsPoint3DChecksThePlaneOnlyWhenAsked(bool checkPlane, float extrude, bool inside) =>
        Assert.Equal(inside, QuadMath.ContainsPoint3D(V(0.5f, 0.5f, 0.2f), checkPlane, Vector3.Zero, 2f, 2f, Vector3.UnitX, Vector3.UnitY, Eps(extrude)));

    [Fact]
    public void SteepRayHitsInsideAndMissesOutsideWhateverTheExtrusion()
    {
        Assert.True(Raycast(new Ray(V(0.5f, 0.5f, -5), Vector3.UnitZ), Eps(), out float distance));
        Equal(5f, distance);
        // The crossing at x = 3 is outside the half width of 1, and a miss must also reset the
        // distance to 0.
        Assert.False(Raycast(new Ray(V(3, 0, -5), Vector3.UnitZ), Eps(0.1f), out distance));
        Assert.Equal(0f, distance);
    }

    [Fact]
    public void RayInThePlaneNeedsAnExtrusionAndReportsTheThinSolidsEntry()
    {
        var ray = new Ray(V(-5, 0, 0), Vector3.UnitX);
        Assert.False(Raycast(ray, Eps(), out _));
        Assert.True(Raycast(ray, Eps(0.1f), out float distance));
        // Entered at the quad's left edge, not at 0: hover keeps the nearest hit.
        Equal(4f, distance);
    }

    [Fact]
    public void GrazingRayThatMeetsThePlaneOutsideFallsBackToTheThinSolid()
    {
        // The ray crosses the plane at x = 5, beyond the quad. At the left edge, x = -1, it is at
        // z = -0.03, within the extrusion of 0.1, so it enters there after 4.
        var ray = new Ray(V(-5, 0, -0.05f), V(1, 0, 0.005f));
        Assert.True(Raycast(ray, Eps(0.1f), out float distance));
        Equal(4f, distance, 1e-3f);
        Assert.False(Raycast(ray, Eps(), out _));
    }

    [Fact]
    public void GrazingHandleDoesNotOutrankANearerOne()
    {
        // Hover keeps the smallest distance: a quad met edge-on far away must lose to a nearer quad met head-on.
        var ray = new Ray(V(-10, 0, 0), V(1, 0, 0.01f));
        // The plane of this quad is crossed at the ray's own origin, so the plane distance would
        // be 0 and would beat everything. The thin solid is entered at about 9, behind the other
        // quad at 5.
        Assert.True(QuadMath.Raycast(ray, out float grazing, V(0, 0, 0), 2f, 2f, Vector3.UnitX, Vector3.UnitY, Eps(0.1f)));
        Assert.True(QuadMath.Raycast(ray, out float headOn, V(-5, 0, 0), 2f, 2f, Vector3.UnitZ, Vector3.UnitY, Eps(0.1f)));
        Assert.True(headOn < grazing);
    }

    /// <summary>
    /// The centre is 5 from every edge and misses. The other two rays pass 0.05 inside and 0.05
    /// outside an edge, both within the WireEps of 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 0f)]
    [InlineData(4.95f, 0f, true, 5f)]
    [InlineData(0f, -5.05f, true, 5f)]
    public void RaycastWireHitsOnlyNearTheEdges(float x, float y, bool hit, float expected)
    {
        var ray = new Ray(V(x, y, -5), Vector3.UnitZ);
        Assert.Equal(hit, QuadMath.RaycastWire(ray, out float distance, Vector3.Zero, 10f, 10f, Vector3.UnitX, Vector3.UnitY, Eps(0.1f, 0.1f)));
        Equal(expected, distance);
    }

    [Fact]
    public void RaycastWireGrazingUsesTheWholeThinSolid()
    {
        // The ray runs in the plane through the middle of the quad and enters the solid at x = -5.
        var ray = new Ray(V(-10, 0, 0), Vector3.UnitX);
        Assert.True(QuadMath.RaycastWire(ray, out float distance, Vector3.Zero, 10f, 10f, Vector3.UnitX, Vector3.UnitY, Eps(0.1f, 0.1f)));
        Equal(5f, distance);
    }
}
