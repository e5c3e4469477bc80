/*
 * Checks raycasts by recomputing the geometry of each hit separately from the code under test. A
 * ray test builds its shape from the sizes, tolerance, angle and rotation of one ShapeCase, calls
 * the raycast, and hands the result to Check or CheckConvex with a function that describes the
 * expected surface or volume. CheckConvex goes through Check and adds the nearest-hit rule for
 * convex solids; Tolerance sets the allowed rounding for both. The last two tests use no ray and
 * check generated outline and arc points instead.
 */
using FsCheck.Xunit;
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

/// <summary>
/// Random finite rays against random shapes: no exception, a finite distance that is 0 on a miss, and a
/// reported hit point that lies on the shape (its tolerated solid, for the fallbacks) within rounding.
/// </summary>
[Properties(Arbitrary = [typeof(CurvedShapeArbitraries)], MaxTest = 1000)]
public class CurvedShapePropertyTests
{
    /// <summary>
    /// A miss passes without further checks, so a shape that is never hit would not fail here; the
    /// tests with fixed expected distances cover that.
    /// </summary>
    private static void Check(bool hit, float t, ShapeCase c, Func<Vector3, float, bool> onShape)
    {
        Assert.True(float.IsFinite(t), $"distance {t}");
        if (!hit)
        {
            Assert.Equal(0f, t);
            return;
        }
        Assert.True(t >= 0f, $"distance {t}");
        Vector3 p = c.Ray.GetPoint(t);
        Assert.True(onShape(p, Tolerance(c, t)), $"hit {p} at {t} is off the shape");
    }

    /// <summary>
    /// A convex solid given by how far a point lies outside it (negative inside): the hit lies on its surface
    /// and, for a ray from outside, is where the ray enters, so a little before it the ray is not yet inside.
    /// </summary>
    private static void CheckConvex(bool hit, float t, ShapeCase c, Func<Vector3, float> outside)
    {
        Check(hit, t, c, (p, tol) => MathF.Abs(outside(p)) <= tol);
        if (!hit) return;
        float tol = Tolerance(c, t);
        // A ray that starts inside or on the surface has no entry point to compare with, so only
        // the surface check applies.
        if (outside(c.Ray.Origin) <= tol) return;
        // For a unit sphere at zero and a ray from (-5, 0, 0) along +X, a wrongly reported exit at
        // t = 6 gives a tolerance of 0.024. The point 0.096 earlier is then 0.096 deep inside, and
        // the check fails.
        Assert.True(outside(c.Ray.GetPoint(t - 4f * tol)) > -tol, $"hit at {t} is not the nearest");
    }

    /// <summary>
    /// Float rounding grows with the size of the numbers, so the tolerance scales with the distance
    /// travelled and with how far the origin lies from world zero. With t = 10 and an origin 5
    /// units out it is 0.002 * 16 = 0.032.
    /// </summary>
    private static float Tolerance(ShapeCase c, float t) => 2e-3f * (1f + t + c.Ray.Origin.Length());

    /// <summary>
    /// Splits the offset from axisPoint into a signed length along the axis and a distance from it.
    /// The axis must have unit length, or axisPoint + axis * along is not the nearest point of the
    /// axis.
    /// </summary>
    private static float Radial(Vector3 p, Vector3 axisPoint, Vector3 axis, out float along)
    {
        along = Vector3.Dot(p - axisPoint, axis);
        return Vector3.Distance(p, axisPoint + axis * along);
    }

    private static bool Near(float value, float target, float tolerance) => MathF.Abs(value - target) <= tolerance;

    [Property]
    public void CappedCylinderAndItsSide(ShapeCase c)
    {
        Vector3 p0 = c.Center, p1 = c.Center + c.Up * c.SizeA;
        var eps = new CylinderHitEps { RadiusEps = c.Eps, HeightEps = c.SizeC };
        float r = c.SizeB + c.Eps, span = c.SizeA + 2f * c.SizeC;
        // The height tolerance lengthens the cylinder at both ends, so lengths are measured from
        // the lowered end. With SizeA = 2 and SizeC = 0.5 the valid range runs from 0 to 3.
        Vector3 q0 = p0 - c.Up * c.SizeC;
        // Arguments are evaluated from left to right, so the raycast has set t before t is read as
        // the second argument. The other checks written this way rely on the same order.
        CheckConvex(CylinderMath.Raycast(c.Ray, out float t, p0, p1, c.SizeB, eps), t, c, p =>
        {
            float radial = Radial(p, q0, c.Up, out float along);
            return MathF.Max(radial - r, MathF.Max(-along, along - span));
        });
        // The wall alone is an open tube, not a convex solid, so a hit may be on its far side and
        // CheckConvex would not fit.
        Check(CylinderMath.RaycastSide(c.Ray, out t, p0, p1, c.SizeB, eps), t, c, (p, tol) =>
        {
            float radial = Radial(p, q0, c.Up, out float along);
            return Near(radial, r, tol) && along >= -tol && along <= span + tol;
        });
    }

    [Property]
    public void Cone(ShapeCase c)
    {
        float r = c.SizeA, h = c.SizeB, eH = c.Eps;
        bool hit = ConeMath.Raycast(c.Ray, out float t, c.Center, r, h, c.Rotation, new ConeHitEps { HeightEps = eH });
        // The slope formulas below divide by h, so a cone with almost no height is checked as a
        // flat disc of radius r.
        if (h <= 1e-5f)
        {
            Check(hit, t, c, (p, tol) => Near(c.ToLocal(p).Y, 0f, tol) && Radial(p, c.Center, c.Up, out _) <= r + tol);
        }
        else if (eH == 0f)
        {
            // The slope's outward normal leans up by the cone's half-angle.
            float cos = h / MathF.Sqrt(h * h + r * r);
            CheckConvex(hit, t, c, p =>
            {
                Vector3 q = c.ToLocal(p);
                // The base lies at local y = 0 and the apex at y = h. With r = 3 and h = 4, a
                // point at y = 2 with radial distance 2.5 is 1 unit beyond the slope radius of
                // 1.5, which cos = 0.8 turns into a perpendicular distance of 0.8.
                return MathF.Max(-q.Y, (new Vector2(q.X, q.Z).Length() - r * (1f - q.Y / h)) * cos);
            });
        }
        else
        {
            // The height tolerance lets the mirrored slope just above the apex count as well.
            Check(hit, t, c, (p, tol) =>
            {
                Vector3 q = c.ToLocal(p);
                float radial = new Vector2(q.X, q.Z).Length();
                bool onBase = Near(q.Y, 0f, tol) && radial <= r + tol;
                // Abs gives the mirrored slope its growing radius above the apex. A small error in
                // height shifts the slope radius by r / h times as much, so the radial tolerance
                // is scaled up for flat, wide cones.
                bool onSide = q.Y >= -eH - tol && q.Y <= h + eH + tol && Near(radial, r * MathF.Abs(1f - q.Y / h), tol * (1f + r / h));
                return onBase || onSide;
            });
        }
    }

    [Property]
    public void SphereAndSegment(ShapeCase c)
    {
        CheckConvex(SphereMath.RaycastWithDistance(c.Ray, out float t, c.Center, c.SizeA, c.Eps), t, c,
            p => Vector3.Distance(p, c.Center) - (c.SizeA + c.Eps));
        Vector3 end = c.Center + c.Up * c.SizeB;
        Check(SegmentMath.Raycast(c.Ray, out t, c.Center, end, new SegmentHitEps { RaycastEps = c.SizeA }), t, c,
            (p, tol) => Vector3Util.DistanceToSegment(p, c.Center, end) <= c.SizeA + tol);
    }

    [Property]
    public void CircleDiscAndBorder(ShapeCase c)
    {
        float radius = c.SizeA, areaEps = c.Eps, extrude = c.SizeC, wire = c.SizeB * 0.1f;
        // Accepts points anywhere in the slab, not just on its surface. The disc check widens the
        // radius by the area tolerance, the border check by the wire tolerance.
        Func<float, Func<Vector3, float, bool>> inSlab = outer => (p, tol) =>
            Radial(p, c.Center, c.Up, out float along) <= outer + tol && MathF.Abs(along) <= extrude + tol;
        Check(CircleMath.Raycast(c.Ray, out float t, c.Center, radius, c.Up, areaEps, extrude), t, c, inSlab(radius + areaEps));
        Check(CircleMath.RaycastBorder(c.Ray, out t, c.Center, radius, c.Up, extrude, wire), t, c, inSlab(radius + wire));
    }

    [Property]
    public void TorusAndCylindricalTorus(ShapeCase c)
    {
        // The ring has a rectangular section, w to each side of ringRadius and a above and below
        // the plane. A hit must lie within the section and on one of its four faces: for
        // ringRadius 3, w 0.5 and a 0.25 these are radius 2.5 or 3.5, or height 0.25 either way.
        // If w exceeds ringRadius, inner is negative and there is no hole left to exclude.
        Func<float, float, float, Func<Vector3, float, bool>> onRing = (ringRadius, w, a) => (p, tol) =>
        {
            float radial = Radial(p, c.Center, c.Up, out float along);
            float inner = ringRadius - w, outer = ringRadius + w;
            return radial <= outer + tol && radial >= inner - tol && MathF.Abs(along) <= a + tol
                && (Near(radial, outer, tol) || Near(radial, inner, tol) || Near(MathF.Abs(along), a, tol));
        };
        float tube = c.SizeB * 0.5f + c.Eps;
        // The same tube value serves as half width and half height, so the section is square.
        Check(TorusMath.Raycast(c.Ray, out float t, c.Center, c.SizeA, c.SizeB * 0.5f, c.Rotation, c.Eps), t, c, onRing(c.SizeA, tube, tube));
        var eps = new TorusHitEps { ThicknessEps = c.Eps, HeightEps = c.Eps * 0.5f };
        Check(TorusMath.RaycastCylindricalTorus(c.Ray, out t, c.Center, c.SizeA, c.SizeB * 0.5f, c.SizeC * 0.5f, c.Rotation, eps), t, c,
            onRing(c.SizeA, c.SizeB * 0.5f + c.Eps, c.SizeC * 0.5f + c.Eps * 0.5f));
    }

    [Property]
    public void ArcSectorsAndOutlines(ShapeCase c)
    {
        Vector3 start = c.Center + c.Right * c.SizeA;
        float areaEps = c.Eps, extrude = c.SizeC * 0.2f, wire = c.SizeB * 0.1f;
        // Raycast and RaycastShortestArc are held to the short arc's box, RaycastFullAngle and
        // RaycastLongArc to the box of the full angle. The two must not be swapped, since they can
        // differ once the angle passes 180 degrees.
        OrientedBox shortBox = ArcMath.GetShortArcBox(c.Center, start, c.Up, c.Degrees, areaEps, extrude);
        OrientedBox fullBox = ArcMath.GetArcBox(c.Center, start, c.Up, c.Degrees, areaEps, extrude);
        Func<OrientedBox, Func<Vector3, float, bool>> onArc = box => (p, tol) =>
        {
            float radial = Radial(p, c.Center, c.Up, out float along);
            // A hit on the arc's plane is judged by radius only; its angle is not checked. Hits
            // off the plane must lie in the box.
            bool onPlane = Near(along, 0f, tol) && radial <= c.SizeA + MathF.Max(areaEps, wire) + tol;
            return onPlane || BoxMath.ContainsPoint(p, box.Center, box.Size, box.Rotation, new Vector3(2f * tol));
        };
        Check(ArcMath.Raycast(c.Ray, out float t, c.Center, start, c.Up, c.Degrees, areaEps, extrude, wire), t, c, onArc(shortBox));
        Check(ArcMath.RaycastShortestArc(c.Ray, out t, c.Center, start, c.Up, c.Degrees, areaEps, extrude, wire), t, c, onArc(shortBox));
        Check(ArcMath.RaycastFullAngle(c.Ray, out t, c.Center, start, c.Up, c.Degrees, areaEps, extrude, wire), t, c, onArc(fullBox));
        Check(ArcMath.RaycastLongArc(c.Ray, out t, c.Center, start, c.Up, c.Degrees, areaEps, extrude, wire), t, c, onArc(fullBox));
    }

    [Property]
    public void Polygon(ShapeCase c)
    {
        // A regular polygon in the plane of the rotation's right and forward axes, either winding.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, c.Rotation);
        // SizeC runs from 0 to 4, so 4 to 8 points are requested.
        List<Vector3> points = ShapePointGenerator.MakeCirclePoints3D(c.Center, c.SizeA, c.Right, forward, 4 + (int)c.SizeC);
        // Degrees only picks a side here. Flipping the normal reverses the winding seen from it,
        // and a miss is then a valid result.
        Vector3 normal = c.Degrees >= 0 ? c.Up : -c.Up;
        // Moving the edges out by Eps moves a corner further: 1.41 Eps for a square and 2 Eps for
        // an equilateral triangle, hence the factor 2.
        Check(PolygonMath.Raycast(c.Ray, out float t, points, true, normal, c.Eps, 0f, 0f, 0f), t, c,
            (p, tol) => Radial(p, c.Center, c.Up, out float along) <= c.SizeA + 2f * c.Eps + tol && Near(along, 0f, tol));
    }

    [Property]
    public void PrismAndPyramid(ShapeCase c)
    {
        float w = c.SizeA, d = c.SizeB, h = c.SizeC;
        List<Vector3> prism = TriangPrismMath.GetCornerPoints(c.Center, w, d, w, d, h, c.Rotation);
        // Three corners fix a plane, so each rectangular side is given by just one triangle. The
        // indices depend on the corner order of GetCornerPoints.
        CheckConvex(TriangPrismMath.Raycast(c.Ray, out float t, c.Center, w, d, w, d, h, c.Rotation), t, c,
            p => ConvexOutside(p, prism, [(0, 1, 2), (3, 4, 5), (0, 3, 1), (0, 2, 3), (1, 5, 2)]));

        List<Vector3> pyramid = PyramidMath.GetBaseCornerPoints(c.Center, w, d, c.Rotation);
        // The apex must be added after the four base corners, because the face list refers to it
        // as index 4.
        pyramid.Add(c.Center + c.Up * h);
        CheckConvex(PyramidMath.Raycast(c.Ray, out t, c.Center, w, d, h, c.Rotation), t, c,
            p => ConvexOutside(p, pyramid, [(0, 1, 2), (4, 0, 1), (4, 1, 2), (4, 2, 3), (4, 3, 0)]));
    }

    [Property]
    public void BoxQuadAndTriangleTheyBuildOn(ShapeCase c)
    {
        var size = new Vector3(c.SizeA, c.SizeB, c.SizeC);
        Check(BoxMath.RaycastWithDistance(c.Ray, out float t, c.Center, size, c.Rotation, Vector3.Zero), t, c,
            (p, tol) => BoxMath.ContainsPoint(p, c.Center, size, c.Rotation, new Vector3(2f * tol)));
        var quadEps = new Quad2DHitEps { ExtrudeEps = c.Eps * 0.2f, SizeEps = new Vector2(c.Eps) };
        // The size tolerance is added once to the full width, while the extrusion counts on both
        // sides of the plane. With Eps = 0.5 a width of 2 becomes 2.5 and the thickness is 0.2.
        var slab = new Vector3(c.SizeA + c.Eps, c.SizeB + c.Eps, 2f * quadEps.ExtrudeEps);
        Quaternion frame = Quat.LookRotation(Vector3.Transform(Vector3.UnitZ, c.Rotation), c.Up);
        Check(QuadMath.Raycast(c.Ray, out t, c.Center, c.SizeA, c.SizeB, c.Right, c.Up, quadEps), t, c,
            (p, tol) => BoxMath.ContainsPoint(p, c.Center, slab, frame, new Vector3(2f * tol)));
        Vector3 b = c.Center + c.Right * c.SizeA, d = c.Center + c.Up * c.SizeB;
        var triangleEps = new TriangleHitEps { AreaEps = c.Eps, ExtrudeEps = c.Eps * 0.2f };
        OrientedBox thin = TriangleMath.GetThinBox(c.Center, b, d, Vec.Normalize(Vector3.Cross(b - c.Center, d - c.Center)), triangleEps);
        // A hit may lie on the widened triangle itself or in the thin box around it, so either one
        // is enough.
        Check(TriangleMath.Raycast(c.Ray, out t, c.Center, b, d, triangleEps), t, c, (p, tol) =>
            TriangleMath.ContainsPoint3D(p, true, c.Center, b, d, new TriangleHitEps { AreaEps = c.Eps + tol, ExtrudeEps = tol })
            || BoxMath.ContainsPoint(p, thin.Center, thin.Size, thin.Rotation, new Vector3(2f * tol)));
    }

    /// <summary>
    /// How far the point lies outside the convex solid whose faces are given by three corners each: the
    /// largest distance in front of a face plane, each turned to face away from the centroid. Degenerate
    /// faces are left out, so a flat solid is measured by its remaining faces.
    /// </summary>
    private static float ConvexOutside(Vector3 p, List<Vector3> corners, (int, int, int)[] faces)
    {
        Vector3 centroid = corners.Aggregate(Vector3.Zero, (s, q) => s + q) / corners.Count;
        float outside = float.NegativeInfinity;
        foreach ((int a, int b, int c) in faces)
        {
            var plane = new Plane(corners[a], corners[b], corners[c]);
            if (plane.Normal == Vector3.Zero) continue;
            // The centroid of a convex solid is never outside it, so a face plane with the
            // centroid in front points inward and is flipped. The corner order within a face
            // therefore does not matter.
            float side = plane.GetDistanceToPoint(centroid) > 0f ? -1f : 1f;
            outside = MathF.Max(outside, side * plane.GetDistanceToPoint(p));
        }
        // With no usable face the solid has shrunk to a line or point. Returning 0 lets the
        // surface check pass, leaving only the checks on the distance.
        return float.IsNegativeInfinity(outside) ? 0f : outside;
    }

    [Property]
    public void OffsetOutlinesStayPairedAndFinite(Vector2[] outline, bool closed)
    {
        // An empty outline stays empty even when closed, since it has no first point to repeat.
        Vector2[] points = closed && outline.Length > 0 ? [.. outline, outline[0]] : outline;
        foreach (PolygonBorderDirection direction in new[] { PolygonBorderDirection.Inward, PolygonBorderDirection.Outward })
        {
            List<Vector2> offset = ShapePointGenerator.MakeOffsetPolyline2D(points, direction, 1.5f, closed);
            // The quad strip pairs points with offsets by index, so a partial offset list would be
            // useless: it has one entry per point or none.
            Assert.True(offset.Count == 0 || offset.Count == points.Length, $"{offset.Count} offset points for {points.Length}");
            Assert.All(offset, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{p}"));
            List<Vector2> strip = ShapePointGenerator.MakeQuadStrip2D(points, offset, direction, closed);
            // Each segment gives one quad of four vertices, so 5 points make 16. For an empty
            // outline the formula is negative and only an empty strip can pass.
            Assert.True(strip.Count == 0 || strip.Count == 4 * (points.Length - 1));
        }
        Assert.All(ShapePointGenerator.ProjectOnPolygon2D(Vector2.Zero, points, outline), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Property]
    public void ArcPointsAreFiniteAndOnTheCircle(ShapeCase c)
    {
        Vector3 start = c.Center + c.Right * c.SizeA;
        // The count is never below 2, and Eps > 0 merely serves as a random flag that is true in
        // about a third of the cases.
        List<Vector3> points = ShapePointGenerator.MakeArcPoints3D(c.Center, start, new Plane(c.Up, c.Center), c.Degrees, c.Eps > 0f, 2 + (int)c.SizeB);
        Assert.All(points, p => Assert.True(MathF.Abs(Vector3.Distance(p, c.Center) - c.SizeA) <= 1e-3f * (1f + c.SizeA), $"{p}"));
    }
}
