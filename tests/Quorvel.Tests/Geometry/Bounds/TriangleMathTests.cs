/*
 * Checks TriangleMath against hand-worked triangles: how corners are built and ordered, whether a
 * point lies inside, the thin box around a triangle, and ray hits on its area and wire. Most
 * expected values come from small right triangles at the origin, so they can be redone by hand.
 * Eps and Exact supply the tolerances. The ray tests cover two routes: a ray that crosses the
 * plane is judged by where it lands, while one running along the plane can hit only through the
 * thin box, which takes an extrusion tolerance. Later tests fix the results for degenerate
 * triangles and require that the queries allocate nothing.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Bounds;

public class TriangleMathTests
{
    private static readonly TriangleHitEps Exact = default;

    /// <summary>
    /// Tolerances left out stay zero, so a test that names one of them sees the effect of that one
    /// alone.
    /// </summary>
    private static TriangleHitEps Eps(float area = 0f, float extrude = 0f, float wire = 0f) =>
        new() { AreaEps = area, ExtrudeEps = extrude, WireEps = wire };

    [Fact]
    public void Equilateral_corners_run_bottom_left_top_bottom_right_around_the_centroid()
    {
        List<Vector3> corners = TriangleMath.GetEquilateralCorners3D(Vector3.Zero, 2f, Quaternion.Identity);

        // The height is 2·√3/2 = 1.73205. The centroid sits a third of it above the base, so the
        // base corners are at y = -0.57735 and the top at 1.1547.
        Approx.Equal(new Vector3(-1, -0.57735f, 0), corners[0]);
        Approx.Equal(new Vector3(0, 1.1547f, 0), corners[1]);
        Approx.Equal(new Vector3(1, -0.57735f, 0), corners[2]);
        Approx.Equal(1.7320508f, TriangleMath.GetEquilateralHeight(2f));
    }

    [Fact]
    public void Equilateral_corners_in_2D_follow_the_rotation()
    {
        List<Vector2> corners = TriangleMath.GetEquilateralCorners2D(new Vector2(10, 0), 2f, Quat.AngleAxis(90f, Vector3.UnitZ));

        // A quarter turn about Z takes (x, y) to (-y, x), so the unturned corner (-1, -0.57735)
        // becomes (0.57735, -1) before the centre (10, 0) is added.
        Approx.Equal(new Vector2(10.57735f, -1), corners[0]);
        Approx.Equal(new Vector2(10 - 1.1547f, 0), corners[1]);
        Approx.Equal(new Vector2(10.57735f, 1), corners[2]);
    }

    /// <summary>
    /// A negative length flips its leg to the other side, but the list order stays the same. The
    /// winding therefore reverses with the sign, and callers can't rely on it.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 0f, 3f, 2f, 0f)]
    [InlineData(-2f, 3f, 0f, 3f, -2f, 0f)]
    public void Right_angle_corners_are_the_corner_then_the_up_leg_then_the_right_leg(
        float lengthX, float lengthY, float upX, float upY, float rightX, float rightY)
    {
        List<Vector3> corners = TriangleMath.GetRightAngleCorners3D(Vector3.Zero, lengthX, lengthY, Quaternion.Identity);
        List<Vector2> flat = TriangleMath.GetRightAngleCorners2D(Vector2.Zero, lengthX, lengthY, 0f);

        Assert.Equal(new[] { Vector3.Zero, new Vector3(upX, upY, 0), new Vector3(rightX, rightY, 0) }, corners);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(upX, upY), new Vector2(rightX, rightY) }, flat);
    }

    /// <summary>
    /// At 90 degrees the right leg (2, 0) becomes (0, 2) and the up leg (0, 3) becomes (-3, 0).
    /// Added to the corner (1, 2) they give (1, 4) and (-2, 2).
    /// </summary>
    [Theory]
    [InlineData(90f, -2f, 2f, 1f, 4f)]
    [InlineData(-90f, 4f, 2f, 1f, 0f)]
    public void Right_angle_corners_in_2D_turn_their_legs_by_the_angle(float degrees, float upX, float upY, float rightX, float rightY)
    {
        List<Vector2> corners = TriangleMath.GetRightAngleCorners2D(new Vector2(1, 2), 2f, 3f, degrees);

        Approx.Equal(new Vector2(1, 2), corners[0]);
        Approx.Equal(new Vector2(upX, upY), corners[1]);
        Approx.Equal(new Vector2(rightX, rightY), corners[2]);
    }

    /// <summary>
    /// The point (3, 3) lies (3 + 3 - 4)/√2 ≈ 1.414 beyond the hypotenuse, so a tolerance of 1.5
    /// takes it in. The point (-1, 1) is exactly 1 outside the left edge, which shows that the
    /// bound itself counts as inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(2f, 2f, 0f, true)]   // on the hypotenuse
    [InlineData(3f, 3f, 0f, false)]
    [InlineData(3f, 3f, 1.5f, true)]
    [InlineData(-1f, 1f, 0.99f, false)]
    [InlineData(-1f, 1f, 1f, true)]
    public void Point_inside_a_2D_triangle(float x, float y, float areaEps, bool inside)
    {
        var a = Vector2.Zero;
        var b = new Vector2(4, 0);
        var c = new Vector2(0, 4);

        Assert.Equal(inside, TriangleMath.ContainsPoint2D(new Vector2(x, y), a, b, c, Eps(areaEps)));
        // Swapping b and c reverses the winding, which must not change the answer.
        Assert.Equal(inside, TriangleMath.ContainsPoint2D(new Vector2(x, y), a, c, b, Eps(areaEps)));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1f, true)]
    public void Plane_check_limits_the_distance_from_the_plane(float extrudeEps, bool inside)
    {
        // Half a unit off the plane, between the two extrusion tolerances, while its projection
        // (1, 1) is well inside the triangle.
        var above = new Vector3(1, 1, 0.5f);

        Assert.Equal(inside, TriangleMath.ContainsPoint3D(above, true, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(0, 4, 0), Eps(extrude: extrudeEps)));
        // With the plane check off, height is ignored even at zero tolerance.
        Assert.True(TriangleMath.ContainsPoint3D(above, false, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(0, 4, 0), Exact));
    }

    [Fact]
    public void Thin_box_spans_the_longest_edge_and_the_opposite_corner()
    {
        // The longest edge is the hypotenuse from (4, 0, 0) to (0, 3, 0), of length 5, and the
        // origin lies 3·4/5 = 2.4 from it. The centre is the edge's midpoint (2, 1.5) moved 1.2
        // toward the origin along (-0.6, -0.8), giving (1.28, 0.54).
        OrientedBox box = TriangleMath.GetThinBox(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(0, 3, 0), Vector3.UnitZ, Exact);

        Assert.True(box.IsValid);
        Approx.Equal(new Vector3(2.4f, 0, 5), box.Size);
        Approx.Equal(new Vector3(1.28f, 0.54f, 0), box.Center);
        Approx.Equal(new Vector3(-0.8f, 0.6f, 0), box.GetLookAxis());
        Approx.Equal(new Vector3(-0.6f, -0.8f, 0), box.GetRightAxis());
    }

    [Fact]
    public void Ray_through_the_area_reports_its_distance_and_a_miss_reports_zero()
    {
        Vector3 a = Vector3.Zero, b = new(4, 0, 0), c = new(0, 4, 0);

        Assert.True(TriangleMath.Raycast(new Ray(new Vector3(1, 1, -5), Vector3.UnitZ), out float hit, a, b, c, Exact));
        Approx.Equal(5f, hit);
        Assert.False(TriangleMath.Raycast(new Ray(new Vector3(3, 3, -5), Vector3.UnitZ), out float miss, a, b, c, Exact));
        Assert.Equal(0f, miss);
        // The same ray lands 1.414 past the hypotenuse, so this area tolerance turns the miss into
        // a hit.
        Assert.True(TriangleMath.Raycast(new Ray(new Vector3(3, 3, -5), Vector3.UnitZ), out _, a, b, c, Eps(area: 1.5f)));
    }

    [Fact]
    public void Wire_is_hit_only_near_an_edge()
    {
        Vector3 a = Vector3.Zero, b = new(4, 0, 0), c = new(0, 4, 0);
        TriangleHitEps eps = Eps(wire: 0.2f);

        Assert.True(TriangleMath.RaycastWire(new Ray(new Vector3(2, 0.1f, -5), Vector3.UnitZ), out float onEdge, a, b, c, eps));
        Approx.Equal(5f, onEdge);
        // This point is outside the triangle, 0.2/√2 ≈ 0.14 past the hypotenuse: the wire
        // tolerance reaches to both sides of an edge.
        Assert.True(TriangleMath.RaycastWire(new Ray(new Vector3(2.1f, 2.1f, -5), Vector3.UnitZ), out _, a, b, c, eps));
        // The point (1, 1) is inside the area but a full unit from the nearest edge.
        Assert.False(TriangleMath.RaycastWire(new Ray(new Vector3(1, 1, -5), Vector3.UnitZ), out float middle, a, b, c, eps));
        Assert.Equal(0f, middle);
    }

    [Fact]
    public void Ray_along_the_plane_misses_without_thickness_and_enters_the_thin_box_with_it()
    {
        // The longest edge lies on y = 0, so the thin box is the rectangle 0 ≤ x ≤ 4, 0 ≤ y ≤ 2.
        Vector3 a = Vector3.Zero, b = new(4, 0, 0), c = new(2, 2, 0);
        var grazing = new Ray(new Vector3(1, -10, 0), Vector3.UnitY);

        Assert.False(TriangleMath.Raycast(grazing, out _, a, b, c, Exact));
        Assert.True(TriangleMath.Raycast(grazing, out float distance, a, b, c, Eps(extrude: 0.1f)));
        // The thin box starts at y = 0, ten units ahead: a grazing hit is as far as the solid it enters.
        Approx.Equal(10f, distance);
        Assert.True(TriangleMath.RaycastWire(grazing, out float wireDistance, a, b, c, Eps(extrude: 0.1f)));
        Approx.Equal(10f, wireDistance);
    }

    [Fact]
    public void Grazing_hit_on_a_far_triangle_does_not_beat_a_nearer_one()
    {
        TriangleHitEps eps = Eps(extrude: 0.1f);
        // By y = 0 the ray has climbed to z = 0.04, which is 0.09 above the far triangle's plane
        // and still within the 0.1 extrusion. The near triangle stands upright at y = -5, so its
        // hit comes after about 5 units against about 10.
        var ray = new Ray(new Vector3(1, -10, 0), new Vector3(0, 1, 0.004f));

        // Just below the ray's start, so the ray never meets its plane ahead and only the thin box catches it.
        Assert.True(TriangleMath.Raycast(ray, out float far, new Vector3(0, 0, -0.05f), new Vector3(4, 0, -0.05f), new Vector3(2, 2, -0.05f), eps));
        Assert.True(TriangleMath.Raycast(ray, out float near, new Vector3(-5, -5, -3), new Vector3(5, -5, -3), new Vector3(0, -5, 3), eps));
        Assert.True(near < far, $"near {near}, far {far}");
    }

    /// <summary>
    /// Three corners on a line, two corners that coincide, and all three in one point.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> DegenerateTriangles => new()
    {
        { Vector3.Zero, new Vector3(2, 0, 0), new Vector3(4, 0, 0) },
        { Vector3.One, Vector3.One, new Vector3(0, 3, 0) },
        { Vector3.One, Vector3.One, Vector3.One },
    };

    [Theory]
    [MemberData(nameof(DegenerateTriangles))]
    public void Degenerate_triangle_contains_nothing_and_is_never_hit(Vector3 a, Vector3 b, Vector3 c)
    {
        // Tolerances this large would reach the test points if they were applied to a triangle
        // without area, so the zero-area case has to be rejected whatever the tolerances.
        TriangleHitEps generous = Eps(area: 1f, extrude: 1f, wire: 1f);
        Vector3 onIt = (a + b + c) / 3f;
        var towardIt = new Ray(onIt - new Vector3(0, 0, 5), Vector3.UnitZ);
        var alongIt = new Ray(onIt - new Vector3(5, 0, 0), Vector3.UnitX);

        Assert.False(TriangleMath.ContainsPoint3D(onIt, true, a, b, c, generous));
        Assert.False(TriangleMath.ContainsPoint2D(onIt.XY(), a.XY(), b.XY(), c.XY(), generous));
        foreach (Ray ray in new[] { towardIt, alongIt })
        {
            Assert.False(TriangleMath.Raycast(ray, out float t, a, b, c, generous));
            Assert.False(TriangleMath.RaycastWire(ray, out float w, a, b, c, generous));
            Assert.Equal((0f, 0f), (t, w));
        }
    }

    [Fact]
    public void Ray_and_point_tests_allocate_nothing()
    {
        Vector3 a = Vector3.Zero, b = new(4, 0, 0), c = new(0, 4, 0);
        TriangleHitEps eps = Eps(0.1f, 0.1f, 0.1f);
        // One ray crosses the plane and the other runs along it, so both the plane route and the
        // thin box route are measured.
        var straight = new Ray(new Vector3(1, 1, -5), Vector3.UnitZ);
        var grazing = new Ray(new Vector3(1, -10, 0), Vector3.UnitY);
        // The delegate for RunAll is created before the helper is entered, so it isn't part of
        // what the helper runs.
        Allocations.AssertNoneOnceWarm(RunAll);

        void RunAll()
        {
            TriangleMath.Raycast(straight, out _, a, b, c, eps);
            TriangleMath.Raycast(grazing, out _, a, b, c, eps);
            TriangleMath.RaycastWire(grazing, out _, a, b, c, eps);
            TriangleMath.ContainsPoint3D(Vector3.One, true, a, b, c, eps);
            TriangleMath.ContainsPoint2D(Vector2.One, a.XY(), b.XY(), c.XY(), eps);
        }
    }
}
