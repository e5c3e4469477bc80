namespace Quorvel.Core;

/// <summary>A 2D line with unit <see cref="Normal"/>; its points x satisfy Normal·x = <see cref="Distance"/>.</summary>
public sealed class Plane2D
{
    public Vector2 Normal;
    public float Distance;

    public Plane2D(Vector2 normal, Vector2 point)
    {
        Normal = Vec.Normalize(normal);
        Distance = Vector2.Dot(Normal, point);
    }

    /// <summary>Ray against the line; a hit at the origin counts and a line behind still reports its negative parameter.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out float t) =>
        Ray2DMath.RaycastLine(origin, direction, Normal, Distance, out t);
}
