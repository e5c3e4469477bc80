/*
 * Finds where a ray first meets a pyramid and lists the pyramid's base corners. The ray test works
 * in the pyramid's own frame, drops rays that miss the enclosing box, then offers base and side
 * hits to one NearestHit, which yields the result. In both uses the centre is that of the base,
 * not of the volume.
 */
namespace Quorvel.Core;

/// <summary>A four-sided pyramid on a rectangular base in the local XZ plane, its apex on local +Y.</summary>
public static class PyramidMath
{
    public static List<Vector3> GetBaseCornerPoints(Vector3 center, float width, float depth, Quaternion rotation)
    {
        Vector3 r = Vector3.Transform(Vector3.UnitX, rotation) * (width * 0.5f);
        Vector3 f = Vector3.Transform(Vector3.UnitZ, rotation) * (depth * 0.5f);
        // Neighbours differ in one sign, so the list walks the perimeter: unrotated 4 by 2 gives
        // (2,1), (2,-1), (-2,-1), (-2,1) in XZ.
        return new List<Vector3>(4) { center + r + f, center + r - f, center - r - f, center - r + f };
    }

    /// <summary>Nearest hit over the base and the four triangular sides.</summary>
    public static bool Raycast(Ray ray, out float distance, Vector3 center, float width, float depth, float height, Quaternion rotation)
    {
        distance = 0f;
        // Unit scale keeps lengths, so local hit distances also hold for the world ray.
        Ray local = RayUtil.RayToLocalSpace(ray, Mat.TRS(center, rotation, Vector3.One));
        if (!BoxMath.Raycast(local, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), Quaternion.Identity, Vector3.Zero))
            return false;

        var nearest = new NearestHit();
        if (new Plane(Vector3.UnitY, Vector3.Zero).Raycast(local, out float t)
            && QuadMath.ContainsPoint3D(local.GetPoint(t), false, Vector3.Zero, width, depth, Vector3.UnitX, Vector3.UnitZ, default))
            nearest.Offer(t);
        var apex = new Vector3(0f, height, 0f);
        float x = width * 0.5f, z = depth * 0.5f;
        // Base edges run in one sense around the base, so all four side planes are wound alike.
        OfferSide(ref nearest, local, apex, new Vector3(x, 0f, -z), new Vector3(-x, 0f, -z));
        OfferSide(ref nearest, local, apex, new Vector3(x, 0f, z), new Vector3(x, 0f, -z));
        OfferSide(ref nearest, local, apex, new Vector3(-x, 0f, z), new Vector3(x, 0f, z));
        OfferSide(ref nearest, local, apex, new Vector3(-x, 0f, -z), new Vector3(-x, 0f, z));
        return nearest.Report(out distance);
    }

    private static void OfferSide(ref NearestHit nearest, Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        if (new Plane(a, b, c).Raycast(ray, out float t) && TriangleMath.ContainsPoint3D(ray.GetPoint(t), false, a, b, c, default))
            nearest.Offer(t);
    }
}
