using FsCheck;
using FsCheck.Fluent;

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
        from center in Point
        from width in Length.Select(MathF.Abs)
        from height in Length.Select(MathF.Abs)
        from rotation in Rotation.Select(Quat.SafeUnit)
        from sizeX in Tolerance
        from sizeY in Tolerance
        from extrude in Tolerance
        from wire in Tolerance
        from aim in UnitOffset
        let right = Vector3.Transform(Vector3.UnitX, rotation)
        let up = Vector3.Transform(Vector3.UnitY, rotation)
        let target = center + right * (aim.X * width) + up * (aim.Y * height)
        from ray in AnyRay(target, Vector3.Cross(right, up))
        select new QuadCase(ray, center, width, height, rotation, new Vector2(sizeX, sizeY), extrude, wire));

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
}
