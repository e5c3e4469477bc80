using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Where a ray met a 2D collider: the point and the outward normal of the nearest edge in the XY plane,
/// and the distance along the (3D) ray.
/// </summary>
public readonly record struct RaycastHit2D(Vector2 Point, Vector2 Normal, float Distance, Collider2D Collider);
