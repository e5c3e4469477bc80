using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// A leaf whose sphere a ray hits. A value, so a query fills its caller's list without allocating.
/// </summary>
public readonly struct SphereTreeRayHit<T>(SphereTreeNode<T> hitNode, float hitDistance, Vector3 hitPoint) where T : class
{
    public SphereTreeNode<T> HitNode { get; } = hitNode;

    /// <summary>The ray's point at <see cref="HitDistance"/>.</summary>
    public Vector3 HitPoint { get; } = hitPoint;

    /// <summary>Nearest non-negative distance to the leaf's sphere: the exit distance for a ray starting inside.</summary>
    public float HitDistance { get; } = hitDistance;
}
