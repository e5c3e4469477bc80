using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The scene's physics queries over its enabled colliders on active objects. Every query clears the
/// caller's list, fills it and returns how many entries it holds; one entry per collider, in scene order.
/// </summary>
public interface IPhysics
{
    /// <summary>Every 3D collider the ray enters within <paramref name="maxDistance"/>.</summary>
    int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> hits, int layerMask = Layers.All);

    /// <summary>Every 2D collider whose shape the ray crosses (in the plane of the collider's object).</summary>
    int GetRayIntersectionAll(Ray ray, float maxDistance, List<RaycastHit2D> hits, int layerMask = Layers.All);

    /// <summary>Every 3D collider touching the oriented box.</summary>
    int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> colliders, int layerMask = Layers.All);

    /// <summary>Every 2D collider touching the axis-aligned rectangle between the two corners.</summary>
    int OverlapArea(Vector2 pointA, Vector2 pointB, List<Collider2D> colliders, int layerMask = Layers.All);
}
