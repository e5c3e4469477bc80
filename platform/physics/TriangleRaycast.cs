using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Ray against the front face of a triangle (clockwise seen from the front: normal (b − a) × (c − a)).</summary>
internal static class TriangleRaycast
{
    public static bool FrontFace(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        Vector3 e1 = b - a, e2 = c - a;
        Vector3 p = Vector3.Cross(ray.Direction, e2);
        float det = Vector3.Dot(e1, p);
        // det is −direction · normal: positive only for a ray coming at the front.
        if (det <= 1e-12f) return false;
        Vector3 s = ray.Origin - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0f || u > 1f) return false;
        Vector3 q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray.Direction, q) / det;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) / det;
        if (t < 0f) return false;
        distance = t;
        return true;
    }

    public static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => Vec.Normalize(Vector3.Cross(b - a, c - a));
}
