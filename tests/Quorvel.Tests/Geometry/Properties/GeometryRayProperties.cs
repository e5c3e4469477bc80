/*
 * Tests the box, quad and triangle raycasts with random cases from GeometryGen. One group of
 * properties takes arbitrary rays and passes the result to IsSoundHit, which checks the reported
 * point with a separate containment or distance test. The other group takes rays aimed from
 * outside and uses HitsByTheTarget to demand a hit. Both allow a slack that grows with the
 * coordinates, since float error does too. The properties share no mutable state, so their order
 * does not matter.
 */
using FsCheck.Fluent;
using FsCheck.Xunit;
using FsCheck;
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

/// <summary>
/// Ray tests over random finite input never produce NaN, infinity or an exception, report 0 on a miss,
/// and any hit point they report lies on the shape within its tolerances. Conversely, a ray from outside
/// aimed at a point of the shape hits it, no farther than that point.
/// </summary>
public class GeometryRayProperties
{
    /// <summary>
    /// Applies to each property separately; attribute arguments must be constants.
    /// </summary>
    private const int Cases = 2000;

    /// <summary>Float slack for a hit point, growing with the magnitudes involved.</summary>
    private static float Slack(Ray ray, float t, Vector3 center, float extent) =>
        1e-3f + 1e-5f * (ray.Origin.Length() + t + center.Length() + extent);

    /// <summary>A finite, non-negative distance, 0 on a miss, and a hit point that passes <paramref name="liesOnShape"/>.</summary>
    private static bool IsSoundHit(Ray ray, bool hit, float t, Func<Vector3, bool> liesOnShape) =>
        float.IsFinite(t) && t >= 0f && (hit ? liesOnShape(ray.GetPoint(t)) : t == 0f);

    [Property(MaxTest = Cases)]
    public Property Box_hits_lie_in_the_widened_box() => Prop.ForAll(GeometryGen.Boxes, c =>
    {
        bool hit = BoxMath.RaycastWithDistance(c.Ray, out float t, c.Center, c.Size, c.Rotation, c.SizeEps);
        // Doubled because a size tolerance is shared by two opposite sides, so each side gains one
        // slack. The scaling matters: near 20,000 neighbouring floats are about 0.002 apart, more
        // than the fixed part of 0.001.
        var slack = new Vector3(2f * Slack(c.Ray, t, c.Center, c.Size.Length()));
        return IsSoundHit(c.Ray, hit, t, p => BoxMath.ContainsPoint(p, c.Center, c.Size, c.Rotation, c.SizeEps + slack));
    });

    [Property(MaxTest = Cases)]
    public Property Quad_area_hits_lie_in_the_widened_area_and_within_the_extrusion() => Prop.ForAll(GeometryGen.Quads, c =>
    {
        bool hit = QuadMath.Raycast(c.Ray, out float t, c.Center, c.Width, c.Height, c.Right, c.Up, c.Eps);
        // The slack depends on the reported t, so it can only be computed after the cast.
        return IsSoundHit(c.Ray, hit, t, p => InQuadSolid(c, p, QuadSlack(c, t)));
    });

    [Property(MaxTest = Cases)]
    public Property Quad_wire_hits_lie_near_an_edge_or_in_the_thin_solid() => Prop.ForAll(GeometryGen.Quads, c =>
    {
        bool hit = QuadMath.RaycastWire(c.Ray, out float t, c.Center, c.Width, c.Height, c.Right, c.Up, c.Eps);
        float slack = QuadSlack(c, t);
        List<Vector3> corners = QuadMath.GetCornerPoints3D(c.Center, new Vector2(c.Width, c.Height), c.Rotation);
        // Two places are legal because a grazing ray is answered by the whole thin solid, whose
        // entry point can be far from the edges in the wire test's sense.
        return IsSoundHit(c.Ray, hit, t, p => NearAnEdge(p, corners, c.WireEps + slack) || InQuadSolid(c, p, slack));
    });

    [Property(MaxTest = Cases)]
    public Property Triangle_area_hits_lie_on_the_widened_triangle_or_in_its_thin_box() => Prop.ForAll(GeometryGen.Triangles, c =>
    {
        bool hit = TriangleMath.Raycast(c.Ray, out float t, c.A, c.B, c.C, c.Eps);
        float slack = TriangleSlack(c, t);
        var widened = new TriangleHitEps { AreaEps = c.AreaEps + slack, ExtrudeEps = c.ExtrudeEps + slack };
        // The point may come from the widened triangle or, for a grazing ray, from the thin box,
        // so passing either check is enough.
        return IsSoundHit(c.Ray, hit, t, p => TriangleMath.ContainsPoint3D(p, true, c.A, c.B, c.C, widened) || InThinBox(c, p, slack));
    });

    [Property(MaxTest = Cases)]
    public Property Triangle_wire_hits_lie_near_an_edge_or_in_its_thin_box() => Prop.ForAll(GeometryGen.Triangles, c =>
    {
        bool hit = TriangleMath.RaycastWire(c.Ray, out float t, c.A, c.B, c.C, c.Eps);
        float slack = TriangleSlack(c, t);
        // The corners are passed in order around the triangle, as NearAnEdge joins neighbours and
        // closes the loop.
        return IsSoundHit(c.Ray, hit, t, p => NearAnEdge(p, [c.A, c.B, c.C], c.WireEps + slack) || InThinBox(c, p, slack));
    });

    /// <summary>A hit no farther along the ray than the point it was aimed at.</summary>
    private static bool HitsByTheTarget<T>(AimedCase<T> aimed, bool hit, float t, Vector3 center, float extent) =>
        hit && t <= aimed.TargetDistance + Slack(aimed.Ray, t, center, extent);

    /// <summary>
    /// The bound is one-sided because the ray enters the box before it reaches the target. For a
    /// box 2 wide, aimed at its centre from 10 away along an axis, t is about 9.
    /// </summary>
    [Property(MaxTest = Cases)]
    public Property ARayAimedInsideABoxHitsIt() => Prop.ForAll(GeometryGen.BoxesAimedInside, a =>
    {
        BoxCase c = a.Case;
        bool hit = BoxMath.RaycastWithDistance(c.Ray, out float t, c.Center, c.Size, c.Rotation, c.SizeEps);
        return HitsByTheTarget(a, hit, t, c.Center, c.Size.Length());
    });

    /// <summary>
    /// These rays are steep and start beyond the extrusion, so they meet the plane at the target,
    /// well within the area.
    /// </summary>
    [Property(MaxTest = Cases)]
    public Property ARayAimedInsideAQuadHitsItsArea() => Prop.ForAll(GeometryGen.QuadsAimedInside, a =>
    {
        QuadCase c = a.Case;
        bool hit = QuadMath.Raycast(c.Ray, out float t, c.Center, c.Width, c.Height, c.Right, c.Up, c.Eps);
        return HitsByTheTarget(a, hit, t, c.Center, c.Width + c.Height);
    });

    /// <summary>
    /// The generator keeps WireEps at 0.01 or more here, so rounding that moves the target slightly
    /// off the edge does not turn the hit into a miss.
    /// </summary>
    [Property(MaxTest = Cases)]
    public Property ARayAimedAtAQuadEdgeHitsItsWire() => Prop.ForAll(GeometryGen.QuadsAimedAtAnEdge, a =>
    {
        QuadCase c = a.Case;
        bool hit = QuadMath.RaycastWire(c.Ray, out float t, c.Center, c.Width, c.Height, c.Right, c.Up, c.Eps);
        return HitsByTheTarget(a, hit, t, c.Center, c.Width + c.Height);
    });

    /// <summary>
    /// Corner A takes the place of a centre in the slack, where only the magnitude of the position
    /// counts.
    /// </summary>
    [Property(MaxTest = Cases)]
    public Property ARayAimedInsideATriangleHitsItsArea() => Prop.ForAll(GeometryGen.TrianglesAimedInside, a =>
    {
        TriangleCase c = a.Case;
        bool hit = TriangleMath.Raycast(c.Ray, out float t, c.A, c.B, c.C, c.Eps);
        return HitsByTheTarget(a, hit, t, c.A, (c.B - c.A).Length() + (c.C - c.A).Length());
    });

    [Property(MaxTest = Cases)]
    public Property ARayAimedAtATriangleEdgeHitsItsWire() => Prop.ForAll(GeometryGen.TrianglesAimedAtAnEdge, a =>
    {
        TriangleCase c = a.Case;
        bool hit = TriangleMath.RaycastWire(c.Ray, out float t, c.A, c.B, c.C, c.Eps);
        return HitsByTheTarget(a, hit, t, c.A, (c.B - c.A).Length() + (c.C - c.A).Length());
    });

    /// <summary>
    /// Generated widths and heights are non-negative, so their sum is at least the diagonal.
    /// </summary>
    private static float QuadSlack(QuadCase c, float t) => Slack(c.Ray, t, c.Center, c.Width + c.Height);

    private static bool InQuadSolid(QuadCase c, Vector3 p, float slack)
    {
        // SizeEps is split between two sides and needs twice the slack, while ExtrudeEps is
        // measured from the plane to either side and needs it once.
        var widened = new Quad2DHitEps { SizeEps = c.SizeEps + new Vector2(2f * slack), ExtrudeEps = c.ExtrudeEps + slack };
        return QuadMath.ContainsPoint3D(p, true, c.Center, c.Width, c.Height, c.Right, c.Up, widened);
    }

    private static float TriangleSlack(TriangleCase c, float t) =>
        Slack(c.Ray, t, c.A, (c.B - c.A).Length() + (c.C - c.A).Length());

    private static bool InThinBox(TriangleCase c, Vector3 p, float slack)
    {
        Vector3 normal = Vec.Normalize(Vector3.Cross(c.B - c.A, c.C - c.A));
        // The box is built with the case's own tolerances, as for the cast, and only the
        // containment check is widened by the slack.
        OrientedBox box = TriangleMath.GetThinBox(c.A, c.B, c.C, normal, c.Eps);
        return BoxMath.ContainsPoint(p, box.Center, box.Size, box.Rotation, new Vector3(2f * slack));
    }

    private static bool NearAnEdge(Vector3 p, IReadOnlyList<Vector3> corners, float limit)
    {
        // The remainder joins the last corner to the first: with four corners, k = 3 tests the
        // edge from 3 to 0.
        for (int k = 0; k < corners.Count; k++)
            if (Vector3Util.DistanceToSegment(p, corners[k], corners[(k + 1) % corners.Count]) <= limit) return true;
        return false;
    }
}
