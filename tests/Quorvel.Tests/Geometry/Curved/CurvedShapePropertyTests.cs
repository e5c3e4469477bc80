using FsCheck.Xunit;

namespace Quorvel.Tests.Geometry.Curved;

/// <summary>
/// Random finite rays against random shapes: no exception, a finite distance that is 0 on a miss, and a
/// reported hit point that lies on the shape (its tolerated solid, for the fallbacks) within rounding.
/// </summary>
[Properties(Arbitrary = [typeof(CurvedShapeArbitraries)], MaxTest = 1000)]
public class CurvedShapePropertyTests
{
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
        float tolerance = 2e-3f * (1f + t + c.Ray.Origin.Length());
        Assert.True(onShape(p, tolerance), $"hit {p} at {t} is off the shape");
    }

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
        Vector3 q0 = p0 - c.Up * c.SizeC;
        Check(CylinderMath.Raycast(c.Ray, out float t, p0, p1, c.SizeB, eps), t, c, (p, tol) =>
        {
            float radial = Radial(p, q0, c.Up, out float along);
            return radial <= r + tol && along >= -tol && along <= span + tol
                && (Near(radial, r, tol) || Near(along, 0f, tol) || Near(along, span, tol));
        });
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
        Check(ConeMath.Raycast(c.Ray, out float t, c.Center, r, h, c.Rotation, new ConeHitEps { HeightEps = eH }), t, c, (p, tol) =>
        {
            Vector3 q = c.ToLocal(p);
            float radial = new Vector2(q.X, q.Z).Length();
            bool onBase = Near(q.Y, 0f, tol) && radial <= r + tol;
            if (h <= 1e-5f) return onBase;
            bool onSide = q.Y >= -eH - tol && q.Y <= h + eH + tol && Near(radial, r * MathF.Abs(1f - q.Y / h), tol * (1f + r / h));
            return onBase || onSide;
        });
    }

    [Property]
    public void SphereAndSegment(ShapeCase c)
    {
        Check(SphereMath.RaycastWithDistance(c.Ray, out float t, c.Center, c.SizeA, c.Eps), t, c,
            (p, tol) => Near(Vector3.Distance(p, c.Center), c.SizeA + c.Eps, tol));
        Vector3 end = c.Center + c.Up * c.SizeB;
        Check(SegmentMath.Raycast(c.Ray, out t, c.Center, end, new SegmentHitEps { RaycastEps = c.SizeA }), t, c,
            (p, tol) => Vector3Util.DistanceToSegment(p, c.Center, end) <= c.SizeA + tol);
    }

    [Property]
    public void CircleDiscAndBorder(ShapeCase c)
    {
        float radius = c.SizeA, areaEps = c.Eps, extrude = c.SizeC, wire = c.SizeB * 0.1f;
        Func<float, Func<Vector3, float, bool>> inSlab = outer => (p, tol) =>
            Radial(p, c.Center, c.Up, out float along) <= outer + tol && MathF.Abs(along) <= extrude + tol;
        Check(CircleMath.Raycast(c.Ray, out float t, c.Center, radius, c.Up, areaEps, extrude), t, c, inSlab(radius + areaEps));
        Check(CircleMath.RaycastBorder(c.Ray, out t, c.Center, radius, c.Up, extrude, wire), t, c, inSlab(radius + wire));
    }

    [Property]
    public void TorusAndCylindricalTorus(ShapeCase c)
    {
        Func<float, float, float, Func<Vector3, float, bool>> onRing = (ringRadius, w, a) => (p, tol) =>
        {
            float radial = Radial(p, c.Center, c.Up, out float along);
            float inner = ringRadius - w, outer = ringRadius + w;
            return radial <= outer + tol && radial >= inner - tol && MathF.Abs(along) <= a + tol
                && (Near(radial, outer, tol) || Near(radial, inner, tol) || Near(MathF.Abs(along), a, tol));
        };
        float tube = c.SizeB * 0.5f + c.Eps;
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
        OrientedBox shortBox = ArcMath.GetShortArcBox(c.Center, start, c.Up, c.Degrees, areaEps, extrude);
        OrientedBox fullBox = ArcMath.GetArcBox(c.Center, start, c.Up, c.Degrees, areaEps, extrude);
        Func<OrientedBox, Func<Vector3, float, bool>> onArc = box => (p, tol) =>
        {
            float radial = Radial(p, c.Center, c.Up, out float along);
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
        List<Vector3> points = ShapePointGenerator.MakeCirclePoints3D(c.Center, c.SizeA, c.Right, forward, 4 + (int)c.SizeC);
        Vector3 normal = c.Degrees >= 0 ? c.Up : -c.Up;
        Check(PolygonMath.Raycast(c.Ray, out float t, points, true, normal, c.Eps, 0f, 0f, 0f), t, c,
            (p, tol) => Radial(p, c.Center, c.Up, out float along) <= c.SizeA + 2f * c.Eps + tol && Near(along, 0f, tol));
    }

    [Property]
    public void PrismAndPyramid(ShapeCase c)
    {
        float w = c.SizeA, d = c.SizeB, h = c.SizeC;
        List<Vector3> prism = TriangPrismMath.GetCornerPoints(c.Center, w, d, w, d, h, c.Rotation);
        Check(TriangPrismMath.Raycast(c.Ray, out float t, c.Center, w, d, w, d, h, c.Rotation), t, c, (p, tol) =>
            OnConvexSurface(p, tol, prism, [(0, 1, 2), (3, 4, 5), (0, 3, 1), (0, 2, 3), (1, 5, 2)]));

        List<Vector3> pyramid = PyramidMath.GetBaseCornerPoints(c.Center, w, d, c.Rotation);
        pyramid.Add(c.Center + c.Up * h);
        Check(PyramidMath.Raycast(c.Ray, out t, c.Center, w, d, h, c.Rotation), t, c, (p, tol) =>
            OnConvexSurface(p, tol, pyramid, [(0, 1, 2), (4, 0, 1), (4, 1, 2), (4, 2, 3), (4, 3, 0)]));
    }

    /// <summary>On the boundary of the convex solid whose faces are given by three corners each (a flat solid is its face).</summary>
    private static bool OnConvexSurface(Vector3 p, float tol, List<Vector3> corners, (int, int, int)[] faces)
    {
        Vector3 centroid = corners.Aggregate(Vector3.Zero, (s, q) => s + q) / corners.Count;
        float outside = float.NegativeInfinity;
        foreach ((int a, int b, int c) in faces)
        {
            var plane = new Plane(corners[a], corners[b], corners[c]);
            if (plane.Normal == Vector3.Zero) continue;
            float side = plane.GetDistanceToPoint(centroid) > 0f ? -1f : 1f;
            outside = MathF.Max(outside, side * plane.GetDistanceToPoint(p));
        }
        return outside <= tol && (outside >= -tol || float.IsNegativeInfinity(outside));
    }

    [Property]
    public void OffsetOutlinesStayPairedAndFinite(Vector2[] outline, bool closed)
    {
        Vector2[] points = closed && outline.Length > 0 ? [.. outline, outline[0]] : outline;
        foreach (PolygonBorderDirection direction in new[] { PolygonBorderDirection.Inward, PolygonBorderDirection.Outward })
        {
            List<Vector2> offset = ShapePointGenerator.MakeOffsetPolyline2D(points, direction, 1.5f, closed);
            Assert.True(offset.Count == 0 || offset.Count == points.Length, $"{offset.Count} offset points for {points.Length}");
            Assert.All(offset, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{p}"));
            List<Vector2> strip = ShapePointGenerator.MakeQuadStrip2D(points, offset, direction, closed);
            Assert.True(strip.Count == 0 || strip.Count == 4 * (points.Length - 1));
        }
        Assert.All(ShapePointGenerator.ProjectOnPolygon2D(Vector2.Zero, points, outline), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Property]
    public void ArcPointsAreFiniteAndOnTheCircle(ShapeCase c)
    {
        Vector3 start = c.Center + c.Right * c.SizeA;
        List<Vector3> points = ShapePointGenerator.MakeArcPoints3D(c.Center, start, new Plane(c.Up, c.Center), c.Degrees, c.Eps > 0f, 2 + (int)c.SizeB);
        Assert.All(points, p => Assert.True(MathF.Abs(Vector3.Distance(p, c.Center) - c.SizeA) <= 1e-3f * (1f + c.SizeA), $"{p}"));
    }
}
