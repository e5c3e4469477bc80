/*
 * Supplies the random inputs of the property tests. FsCheck picks the public methods by return
 * type: ShapeCase for a ray with a shape, Outline for a list of 2D points. Both draw on the
 * private generators, whose coordinates are integers scaled to hundredths and so always finite.
 */
using FsCheck.Fluent;
using FsCheck;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Geometry.Curved;

public static class CurvedShapeArbitraries
{
    private static readonly Gen<float> Coordinate = Gen.Choose(-1000, 1000).Select(i => i / 100f);
    /// <summary>
    /// Clamping turns 61 of the 461 draws into exactly 0, so degenerate shapes come up often.
    /// </summary>
    private static readonly Gen<float> Size = Gen.Choose(-60, 400).Select(i => Math.Max(i, 0) / 100f);
    /// <summary>
    /// About two thirds of the draws clamp to 0, which keeps the exact, untolerated case common.
    /// </summary>
    private static readonly Gen<float> Eps = Gen.Choose(-100, 50).Select(i => Math.Max(i, 0) / 100f);
    private static readonly Gen<Vector3> Point = Gen.Three(Coordinate).Select(p => new Vector3(p.Item1, p.Item2, p.Item3));
    private static readonly Gen<Vector3> AxisDirection = Gen.Three(Gen.Choose(-1, 1)).Select(p => new Vector3(p.Item1, p.Item2, p.Item3));

    private static readonly Gen<Quaternion> Rotation = Gen.OneOf(
        Gen.Constant(Quaternion.Identity),
        from angle in Gen.Choose(-360, 360)
        from axis in Point
        select Quat.AngleAxis(angle, axis));

    /// <summary>
    /// Two rays in three are aimed: they pass through center + target * 0.3, at most 3 units from
    /// the center on each axis. The rest follow an axis or diagonal, or have a zero direction.
    /// </summary>
    public static Arbitrary<ShapeCase> ShapeCase() => Arb.From(
        from center in Point
        from rotation in Rotation
        from origin in Point
        from target in Point
        from axis in AxisDirection
        from aimed in Gen.Elements(true, true, false)
        from a in Size
        from b in Size
        from c in Size
        from eps in Eps
        from degrees in Gen.Choose(-720, 720)
        let ray = new Ray(center + origin, aimed ? target * 0.3f - origin : axis)
        select new ShapeCase(ray, center, rotation, a, b, c, eps, degrees));

    public static Arbitrary<Vector2[]> Outline() => Arb.From(
        Gen.ListOf(Gen.Two(Coordinate).Select(p => new Vector2(p.Item1, p.Item2)))
            .Select(points => points.ToArray()));
}
