namespace Quorvel.Core;

/// <summary>
/// A circular arc sector: the start vector from the origin swept by a signed angle about the plane normal.
/// Every test exists for the shortest equivalent angle (never over 180 degrees) and for the full angle,
/// so that long arcs are hit where they are drawn.
/// </summary>
public static class ArcMath
{
    private enum RegionTest { ShortSector, ShortOutline, FullSector, FullOutline }

    /// <summary>The angle, reduced modulo 360, as the turn of at most 180 degrees that ends at the same point.</summary>
    public static float GetShortestAngle3D(Vector3 origin, Vector3 start, Vector3 normal, float degrees)
    {
        float a = degrees % 360f;
        if (MathF.Abs(a) <= 180f) return a;
        return Vector3Util.SignedAngle(start - origin, Vec.Normalize(EndVector(origin, start, normal, a)), normal);
    }

    public static float GetShortestAngle2D(Vector2 origin, Vector2 start, float degrees) =>
        GetShortestAngle3D(Lift(origin), Lift(start), Vector3.UnitZ, degrees);

    /// <summary>Box spanning the short sector from the origin to the arc's middle, widened by the area tolerance and as thick as twice the extrusion.</summary>
    public static OrientedBox GetShortArcBox(Vector3 origin, Vector3 start, Vector3 normal, float degrees, float areaEps, float extrudeEps)
    {
        float s = GetShortestAngle3D(origin, start, normal, degrees);
        Vector3 toStart = start - origin;
        Vector3 toMiddle = Rotate(toStart, s * 0.5f, normal);
        Quaternion rotation = Quat.LookRotation(Vec.Normalize(toMiddle), normal);
        Vector3 x = Vector3.Transform(Vector3.UnitX, rotation);
        float width = MathF.Abs(Vector3.Dot(Rotate(toStart, s, normal), x)) + MathF.Abs(Vector3.Dot(toStart, x)) + 2f * areaEps;
        return new OrientedBox(origin + toMiddle * 0.5f, new Vector3(width, 2f * extrudeEps, toStart.Length() + 2f * areaEps), rotation);
    }

    /// <summary>
    /// Box around the sector of the full angle; a long arc's box runs from beyond the origin to the chord across
    /// its gap. The angle is reduced modulo 360 first, as the full-angle point tests do, so 450 degrees gets
    /// the box of the 90-degree arc it is drawn and hit as.
    /// </summary>
    public static OrientedBox GetArcBox(Vector3 origin, Vector3 start, Vector3 normal, float degrees, float areaEps, float extrudeEps)
    {
        float a = degrees % 360f;
        if (MathF.Abs(a) <= 180f) return GetShortArcBox(origin, start, normal, a, areaEps, extrudeEps);
        Vector3 chordMiddle = (start + origin + EndVector(origin, start, normal, a)) * 0.5f;
        Vector3 u = chordMiddle - origin;
        Vector3 d = Vec.Normalize(u);
        float r = Vector3.Distance(start, origin);
        float depth = r + u.Length() + 2f * areaEps;
        return new OrientedBox(chordMiddle + d * (areaEps - depth * 0.5f),
            new Vector3(2f * (r + areaEps), 2f * extrudeEps, depth), Quat.LookRotation(d, normal));
    }

    public static bool ContainsPointShortArc3D(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float degrees, float areaEps)
    {
        if (Vector3.Distance(point, origin) > Vector3.Distance(start, origin) + areaEps) return false;
        if (IsWithinTurn(AngleTo(point, origin, start, normal), degrees)) return true;
        return areaEps != 0f && IsNearRadius(point, origin, start, normal, degrees, areaEps);
    }

    public static bool IsPointOnBorderShortArc3D(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float degrees, float wireEps)
    {
        if (IsWithinTurn(AngleTo(point, origin, start, normal), degrees) && IsOnCurve(point, origin, start, wireEps)) return true;
        return IsNearRadius(point, origin, start, normal, degrees, wireEps);
    }

    public static bool ContainsPoint3D(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float degrees, float areaEps)
    {
        float a = degrees % 360f;
        if (MathF.Abs(a) <= 180f) return ContainsPointShortArc3D(point, origin, start, normal, a, areaEps);
        // A long arc leaves a short gap that turns the other way.
        float gap = GetShortestAngle3D(origin, start, normal, a);
        if (IsWithinTurn(AngleTo(point, origin, start, normal), gap))
            return areaEps != 0f && IsNearRadius(point, origin, start, normal, gap, areaEps);
        return Vector3.Distance(point, origin) <= Vector3.Distance(start, origin) + areaEps;
    }

    /// <summary>Outline of the arc; the angle is reduced modulo 360 first, so 450 degrees is the 90-degree arc.</summary>
    public static bool IsPointOnBorder3D(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float degrees, float wireEps)
    {
        float a = degrees % 360f;
        if (MathF.Abs(a) <= 180f) return IsPointOnBorderShortArc3D(point, origin, start, normal, a, wireEps);
        if (IsNearRadius(point, origin, start, normal, a, wireEps)) return true;
        float gap = GetShortestAngle3D(origin, start, normal, a);
        if (IsWithinTurn(AngleTo(point, origin, start, normal), gap)) return false;
        return IsOnCurve(point, origin, start, wireEps);
    }

    public static bool Raycast(Ray ray, out float t, Vector3 origin, Vector3 start, Vector3 normal, float degrees,
        float areaEps, float extrudeEps, float wireEps) =>
        RaycastRegion(RegionTest.ShortSector, ray, out t, origin, start, normal, degrees, areaEps, extrudeEps, wireEps);

    public static bool RaycastShortestArc(Ray ray, out float t, Vector3 origin, Vector3 start, Vector3 normal, float degrees,
        float areaEps, float extrudeEps, float wireEps) =>
        RaycastRegion(RegionTest.ShortOutline, ray, out t, origin, start, normal, degrees, areaEps, extrudeEps, wireEps);

    public static bool RaycastFullAngle(Ray ray, out float t, Vector3 origin, Vector3 start, Vector3 normal, float degrees,
        float areaEps, float extrudeEps, float wireEps) =>
        RaycastRegion(RegionTest.FullSector, ray, out t, origin, start, normal, degrees, areaEps, extrudeEps, wireEps);

    public static bool RaycastLongArc(Ray ray, out float t, Vector3 origin, Vector3 start, Vector3 normal, float degrees,
        float areaEps, float extrudeEps, float wireEps) =>
        RaycastRegion(RegionTest.FullOutline, ray, out t, origin, start, normal, degrees, areaEps, extrudeEps, wireEps);

    /// <summary>Filled screen sector of the shortest angle; only the area tolerance applies in 2D.</summary>
    public static bool ContainsPoint2D(Vector2 point, Vector2 origin, Vector2 start, float degrees, float areaEps, float extrudeEps, float wireEps) =>
        ContainsPointShortArc3D(Lift(point), Lift(origin), Lift(start), Vector3.UnitZ, GetShortestAngle2D(origin, start, degrees), areaEps);

    public static bool ContainsPointFullAngle2D(Vector2 point, Vector2 origin, Vector2 start, float degrees, float areaEps, float extrudeEps, float wireEps) =>
        ContainsPoint3D(Lift(point), Lift(origin), Lift(start), Vector3.UnitZ, degrees, areaEps);

    /// <summary>
    /// Plane hit accepted by the region's point test; a ray grazing the plane falls back to the arc's thin box
    /// and reports the distance at which it enters that box.
    /// </summary>
    private static bool RaycastRegion(RegionTest test, Ray ray, out float t, Vector3 origin, Vector3 start, Vector3 normal, float degrees,
        float areaEps, float extrudeEps, float wireEps)
    {
        t = 0f;
        bool full = test is RegionTest.FullSector or RegionTest.FullOutline;
        float angle = full ? degrees : GetShortestAngle3D(origin, start, normal, degrees);
        if (new Plane(normal, origin).Raycast(ray, out float p) && Accepts(test, ray.GetPoint(p), origin, start, normal, angle, areaEps, wireEps))
        {
            t = p;
            return true;
        }
        if (extrudeEps == 0f || PlaneRayTolerance.IsSteep(ray.Direction, normal)) return false;
        OrientedBox box = full
            ? GetArcBox(origin, start, normal, degrees, areaEps, extrudeEps)
            : GetShortArcBox(origin, start, normal, angle, areaEps, extrudeEps);
        return BoxMath.RaycastWithDistance(ray, out t, box.Center, box.Size, box.Rotation, Vector3.Zero);
    }

    private static bool Accepts(RegionTest test, Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float angle, float areaEps, float wireEps) =>
        test switch
        {
            RegionTest.ShortSector => ContainsPointShortArc3D(point, origin, start, normal, angle, areaEps),
            RegionTest.ShortOutline => IsPointOnBorderShortArc3D(point, origin, start, normal, angle, wireEps),
            RegionTest.FullSector => ContainsPoint3D(point, origin, start, normal, angle, areaEps),
            _ => IsPointOnBorder3D(point, origin, start, normal, angle, wireEps),
        };

    /// <summary>The turn g lies inside the turn of <paramref name="degrees"/>: same sense (0 counts as positive) and no larger.</summary>
    private static bool IsWithinTurn(float g, float degrees) => (g >= 0f) == (degrees >= 0f) && MathF.Abs(g) <= MathF.Abs(degrees);

    private static float AngleTo(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal) =>
        Vector3Util.SignedAngle(start - origin, point - origin, normal);

    private static bool IsOnCurve(Vector3 point, Vector3 origin, Vector3 start, float wireEps) =>
        CircleMath.IsOnRing(Vector3.Distance(point, origin), Vector3.Distance(start, origin), wireEps);

    /// <summary>Within the tolerance of the start radius or of the radius at the end of the turn.</summary>
    private static bool IsNearRadius(Vector3 point, Vector3 origin, Vector3 start, Vector3 normal, float degrees, float eps) =>
        Vector3Util.DistanceToSegment(point, origin, start) <= eps
        || Vector3Util.DistanceToSegment(point, origin, origin + EndVector(origin, start, normal, degrees)) <= eps;

    private static Vector3 EndVector(Vector3 origin, Vector3 start, Vector3 normal, float degrees) => Rotate(start - origin, degrees, normal);

    private static Vector3 Rotate(Vector3 v, float degrees, Vector3 axis) => Vector3.Transform(v, Quat.AngleAxis(degrees, axis));

    private static Vector3 Lift(Vector2 v) => Vector2Util.ToVector3(v, 0f);
}
