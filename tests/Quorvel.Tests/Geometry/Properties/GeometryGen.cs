using FsCheck.Fluent;
using FsCheck;
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Properties;

/// <summary>
/// Finite rays and shapes, from plain to awkward: zero, tiny and large numbers, mirrored and flat sizes,
/// rays aimed at the shape, grazing its plane or starting inside it.
/// </summary>
internal static class GeometryGen
{
    private static readonly Gen<float> Coordinate = Gen.OneOf(
        Gen.Choose(-100_000, 100_000).Select(i => i / 100f),
        Gen.Choose(-1000, 1000).Select(i => i / 1000f),
        Gen.Elements(0f, 1e-7f, -1e-7f, 2e4f, -2e4f));

    private static readonly Gen<float> Length = Gen.OneOf(
        Gen.Choose(-5000, 5000).Select(i => i / 100f),
        Gen.Elements(0f, 1e-7f, -1e-7f, 1e-3f, 1e3f));

    private static readonly Gen<float> Tolerance = Gen.OneOf(
        Gen.Constant(0f),
        Gen.Choose(0, 1000).Select(i => i / 1000f));

    private static readonly Gen<Vector3> Point =
        from x in Coordinate from y in Coordinate from z in Coordinate select new Vector3(x, y, z);

    private static readonly Gen<Vector3> Direction =
        Point.Select(v => v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ);

    private static readonly Gen<Quaternion> Rotation = Gen.OneOf(
        from axis in Direction from degrees in Gen.Choose(-360, 360) select Quat.AngleAxis(degrees, axis),
        Gen.Elements(Quaternion.Identity, default));

    private static readonly Gen<Vector3> SizeVector =
        from x in Length from y in Length from z in Length select new Vector3(x, y, z);

    /// <summary>Unit offsets in [−0.75, 0.75]: aiming points inside and just outside a shape.</summary>
    private static readonly Gen<Vector3> UnitOffset =
        from x in Gen.Choose(-75, 75) from y in Gen.Choose(-75, 75) from z in Gen.Choose(-75, 75) select new Vector3(x, y, z) / 100f;

    /// <summary>A ray through <paramref name="target"/>, from up to 100 units away (0 starts on it).</summary>
    private static Gen<Ray> RayThrough(Vector3 target, Gen<Vector3> direction) =>
        from dir in direction from back in Gen.Choose(0, 10_000) select new Ray(target - dir * (back / 100f), dir);

    /// <summary>Directions in the plane of <paramref name="normal"/> tipped by at most a few degrees.</summary>
    private static Gen<Vector3> Grazing(Vector3 normal) =>
        from d in Direction from tip in Gen.Choose(-10, 10) select Tipped(d, normal, tip / 100f);

    private static Vector3 Tipped(Vector3 direction, Vector3 normal, float tip)
    {
        Vector3 tipped = Vec.Normalize(direction - Vector3.Dot(direction, normal) * normal + normal * tip);
        return tipped == Vector3.Zero ? direction : tipped;
    }

    private static Gen<Ray> AnyRay(Vector3 target, Vector3 normal) => Gen.OneOf(
        from origin in Point from dir in Direction select new Ray(origin, dir),
        RayThrough(target, Direction),
        RayThrough(target, Grazing(normal)));

    public static readonly Arbitrary<BoxCase> Boxes = Arb.From(
        from center in Point
        from size in SizeVector
        from rotation in Rotation
        from sizeEps in Gen.OneOf(Gen.Constant(Vector3.Zero), from e in Tolerance select new Vector3(e, 0f, e))
        from aim in UnitOffset
        let target = center + Vector3.Transform(aim * size, Quat.SafeUnit(rotation))
        from ray in AnyRay(target, Vector3.Transform(Vector3.UnitY, Quat.SafeUnit(rotation)))
        select new BoxCase(ray, center, size, rotation, sizeEps));

    public static readonly Arbitrary<QuadCase> Quads = Arb.From(
        from quad in QuadShapes(Length, Tolerance)
        from aim in UnitOffset
        let target = quad.Center + quad.Right * (aim.X * quad.Width) + quad.Up * (aim.Y * quad.Height)
        from ray in AnyRay(target, QuadNormal(quad))
        select quad with { Ray = ray });

    public static readonly Arbitrary<TriangleCase> Triangles = Arb.From(
        from a in Point
        from ab in SizeVector
        from ac in Gen.OneOf(SizeVector, SizeVector.Select(v => v * 1e-3f))
        from area in Tolerance
        from extrude in Tolerance
        from wire in Tolerance
        from weights in UnitOffset
        let b = a + ab
        let c = a + ab * 0.5f + ac
        let target = a + ab * (weights.X + 0.5f) * 0.5f + ac * (weights.Y + 0.5f) * 0.5f
        from ray in AnyRay(target, Vec.Normalize(Vector3.Cross(ab, ac)))
        select new TriangleCase(ray, a, b, c, area, extrude, wire));

    // Shapes with room inside for the aimed rays: every extent at least 0.1, either sign.
    private static readonly Gen<float> SolidLength =
        from magnitude in Gen.Choose(10, 5000) from negative in Gen.Elements(false, true) select (negative ? -magnitude : magnitude) / 100f;

    private static readonly Gen<Vector3> SolidSize =
        from x in SolidLength from y in SolidLength from z in SolidLength select new Vector3(x, y, z);

    /// <summary>Unit offsets in [−0.4, 0.4]: well inside a shape, by a tenth of its size at least.</summary>
    private static readonly Gen<Vector3> InteriorOffset =
        from x in Gen.Choose(-40, 40) from y in Gen.Choose(-40, 40) from z in Gen.Choose(-40, 40) select new Vector3(x, y, z) / 100f;

    private static readonly Gen<float> Fraction = Gen.Choose(0, 100).Select(i => i / 100f);

    private static readonly Gen<float> WireTolerance = Gen.Choose(10, 1000).Select(i => i / 1000f);

    /// <summary>A ray towards <paramref name="target"/> starting at least <paramref name="clearance"/> before it.</summary>
    private static Gen<Ray> RayFromAfar(Vector3 target, Gen<Vector3> direction, float clearance) =>
        from dir in direction from back in Gen.Choose(0, 10_000) select new Ray(target - dir * (clearance + 1f + back / 100f), dir);

    /// <summary>Directions at 60 degrees or less from the plane's normal, either side: they leave the plane's thin solid soon.</summary>
    private static Gen<Vector3> Steep(Vector3 normal) =>
        Direction.Where(d => MathF.Abs(Vector3.Dot(d, normal)) >= 0.5f);

    /// <summary>Boxes and rays from outside aimed at a point well inside.</summary>
    public static readonly Arbitrary<AimedCase<BoxCase>> BoxesAimedInside = Arb.From(
        from center in Point
        from size in SolidSize
        from rotation in Rotation.Select(Quat.SafeUnit)
        from sizeEps in Gen.OneOf(Gen.Constant(Vector3.Zero), from e in Tolerance select new Vector3(e, 0f, e))
        from aim in InteriorOffset
        let target = center + Vector3.Transform(aim * size, rotation)
        from ray in RayFromAfar(target, Direction, (size + sizeEps).Length())
        select new AimedCase<BoxCase>(new BoxCase(ray, center, size, rotation, sizeEps), target, ray));

    /// <summary>Quads with sides drawn from <paramref name="length"/> (made non-negative) and no ray yet.</summary>
    private static Gen<QuadCase> QuadShapes(Gen<float> length, Gen<float> wireEps) =>
        from center in Point
        from width in length.Select(MathF.Abs)
        from height in length.Select(MathF.Abs)
        from rotation in Rotation.Select(Quat.SafeUnit)
        from sizeX in Tolerance
        from sizeY in Tolerance
        from extrude in Tolerance
        from wire in wireEps
        select new QuadCase(new Ray(), center, width, height, rotation, new Vector2(sizeX, sizeY), extrude, wire);

    private static AimedCase<QuadCase> AimQuad(QuadCase quad, Vector3 target, Ray ray) => new(quad with { Ray = ray }, target, ray);

    private static Vector3 QuadNormal(QuadCase q) => Vector3.Cross(q.Right, q.Up);

    /// <summary>Quads and rays from off their plane aimed at a point well inside their area.</summary>
    public static readonly Arbitrary<AimedCase<QuadCase>> QuadsAimedInside = Arb.From(
        from quad in QuadShapes(SolidLength, Tolerance)
        from aim in InteriorOffset
        let target = quad.Center + quad.Right * (aim.X * quad.Width) + quad.Up * (aim.Y * quad.Height)
        from ray in RayFromAfar(target, Steep(QuadNormal(quad)), quad.ExtrudeEps)
        select AimQuad(quad, target, ray));

    /// <summary>Quads and rays from off their plane aimed at a point of an edge.</summary>
    public static readonly Arbitrary<AimedCase<QuadCase>> QuadsAimedAtAnEdge = Arb.From(
        from quad in QuadShapes(SolidLength, WireTolerance)
        from edge in Gen.Choose(0, 3)
        from along in Fraction
        let corners = QuadMath.GetCornerPoints3D(quad.Center, new Vector2(quad.Width, quad.Height), quad.Rotation)
        let target = Vector3.Lerp(corners[edge], corners[(edge + 1) % 4], along)
        from ray in RayFromAfar(target, Steep(QuadNormal(quad)), quad.ExtrudeEps)
        select AimQuad(quad, target, ray));

    // Triangles no thinner than a tenth of their longer side.
    private static Gen<TriangleCase> SolidTriangles(Gen<float> wireEps) =>
        (from a in Point
         from ab in SolidSize
         from ac in SolidSize
         from area in Tolerance
         from extrude in Tolerance
         from wire in wireEps
         select new TriangleCase(new Ray(), a, a + ab, a + ac, area, extrude, wire))
        .Where(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() >= 0.1f * MathF.Max((t.B - t.A).LengthSquared(), (t.C - t.A).LengthSquared()));

    private static Vector3 TriangleNormal(TriangleCase t) => Vec.Normalize(Vector3.Cross(t.B - t.A, t.C - t.A));

    private static AimedCase<TriangleCase> AimTriangle(TriangleCase triangle, Vector3 target, Ray ray) => new(triangle with { Ray = ray }, target, ray);

    /// <summary>Triangles and rays from off their plane aimed at a point well inside (every corner weight at least 0.1).</summary>
    public static readonly Arbitrary<AimedCase<TriangleCase>> TrianglesAimedInside = Arb.From(
        from triangle in SolidTriangles(Tolerance)
        from u in Gen.Choose(10, 80)
        from v in Gen.Choose(10, 90 - u)
        let target = triangle.A + (triangle.B - triangle.A) * (u / 100f) + (triangle.C - triangle.A) * (v / 100f)
        from ray in RayFromAfar(target, Steep(TriangleNormal(triangle)), triangle.ExtrudeEps)
        select AimTriangle(triangle, target, ray));

    /// <summary>Triangles and rays from off their plane aimed at a point of an edge.</summary>
    public static readonly Arbitrary<AimedCase<TriangleCase>> TrianglesAimedAtAnEdge = Arb.From(
        from triangle in SolidTriangles(WireTolerance)
        from edge in Gen.Choose(0, 2)
        from along in Fraction
        let corners = new[] { triangle.A, triangle.B, triangle.C }
        let target = Vector3.Lerp(corners[edge], corners[(edge + 1) % 3], along)
        from ray in RayFromAfar(target, Steep(TriangleNormal(triangle)), triangle.ExtrudeEps)
        select AimTriangle(triangle, target, ray));
}
