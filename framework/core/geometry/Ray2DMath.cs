namespace Quorvel.Core;

/// <summary>2D ray against a line. Unlike 3D planes, a hit exactly at the ray origin (t = 0) counts.</summary>
public static class Ray2DMath
{
    /// <summary>Ray against the line through <paramref name="point"/> with the (unnormalised) <paramref name="normal"/>.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, Vector2 normal, Vector2 point, out float t) =>
        RaycastLine(origin, direction, normal, Vector2.Dot(normal, point), out t);

    /// <summary>
    /// Ray against the line normal·x = <paramref name="offset"/>. The parameter is reported even when it is
    /// negative (the line is behind); a ray parallel within 1e-5 reports 0.
    /// </summary>
    internal static bool RaycastLine(Vector2 origin, Vector2 direction, Vector2 normal, float offset, out float t)
    {
        t = 0f;
        float k = Vector2.Dot(direction, normal);
        if (MathF.Abs(k) < 1e-5f) return false;
        t = -(Vector2.Dot(origin, normal) - offset) / k;
        return t >= 0f;
    }
}
