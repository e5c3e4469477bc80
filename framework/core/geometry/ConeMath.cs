namespace Quorvel.Core;

/// <summary>A cone standing on its base disc along the rotation's up axis: rim points and ray test.</summary>
public static class ConeMath
{
    /// <summary>At or below this height the slope is undefined and the cone is its base disc.</summary>
    private const float FlatHeight = 1e-5f;

    public static List<Vector3> GetExtentPoints(Vector3 baseCenter, float baseRadius, Quaternion rotation) =>
        CylinderMath.GetExtentPoints(baseCenter, baseRadius, rotation);

    /// <summary>The nearest of the base disc and the lateral surface (only its part between base and apex, widened by the height tolerance).</summary>
    public static bool Raycast(Ray ray, out float t, Vector3 baseCenter, float baseRadius, float height, Quaternion rotation, ConeHitEps eps)
    {
        t = 0f;
        // Unit scale keeps local ray parameters equal to world distances.
        Ray local = RayUtil.RayToLocalSpace(ray, Mat.TRS(baseCenter, rotation, Vector3.One));
        if (height <= FlatHeight) return RaycastBase(local, baseRadius, out t);
        float eH = eps.HeightEps;
        var box = new Vector3(2f * baseRadius, height + 2f * eH, 2f * baseRadius);
        if (!BoxMath.Raycast(local, new Vector3(0f, height * 0.5f, 0f), box, Quaternion.Identity, Vector3.Zero)) return false;
        var nearest = new NearestHit();
        if (RaycastBase(local, baseRadius, out float b)) nearest.Offer(b);
        OfferLateral(ref nearest, local, baseRadius, height, eH);
        return nearest.Report(out t);
    }

    /// <summary>The base disc is not widened by any tolerance.</summary>
    private static bool RaycastBase(Ray local, float radius, out float t)
    {
        if (new Plane(-Vector3.UnitY, Vector3.Zero).Raycast(local, out t) && local.GetPoint(t).LengthSquared() <= radius * radius)
            return true;
        t = 0f;
        return false;
    }

    /// <summary>
    /// The lateral equation describes a double cone, so its nearer root may lie on the mirrored nappe above
    /// the apex; each root is kept only inside the cone's height range.
    /// </summary>
    private static void OfferLateral(ref NearestHit nearest, Ray local, float radius, float height, float heightEps)
    {
        float k = radius / height * (radius / height);
        float step = RayQuadratic.StepNear(local, new Vector3(0f, height * 0.5f, 0f));
        Vector3 o = local.GetPoint(step), d = local.Direction;
        float oy = o.Y - height;
        float a = d.X * d.X + d.Z * d.Z - k * d.Y * d.Y;
        float b = 2f * (o.X * d.X + o.Z * d.Z - k * d.Y * oy);
        float c = o.X * o.X + o.Z * o.Z - k * oy * oy;
        if (!MathUtil.SolveQuadratic(a, b, c, out float t1, out float t2)) return;
        OfferLateralRoot(ref nearest, local, step + t1, height, heightEps);
        OfferLateralRoot(ref nearest, local, step + t2, height, heightEps);
    }

    private static void OfferLateralRoot(ref NearestHit nearest, Ray local, float t, float height, float heightEps)
    {
        if (t < 0f) return;
        float y = local.Origin.Y + t * local.Direction.Y;
        if (y >= -heightEps && y <= height + heightEps) nearest.Offer(t);
    }
}
