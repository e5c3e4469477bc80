/*
 * Answers scene-wide queries by testing colliders one after another: each query empties the
 * caller's list, has scene.FindAll fill a scratch list, then checks the layer mask before the
 * costlier shape test. The 3D ray query goes through Collider.Raycast, which builds the hit
 * itself, while the others call the shape tests directly. Queries of the same dimension share one
 * scratch list, so calls on one instance must not nest or run in parallel.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>The physics queries over the colliders of one scene; queries reuse scratch lists and allocate nothing.</summary>
public sealed class ScenePhysics(Scene scene) : IPhysics
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider2D> _colliders2D = new();

    public int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> hits, int layerMask = Layers.All)
    {
        hits.Clear();
        scene.FindAll(_colliders);
        foreach (var collider in _colliders)
            if (Layers.Contains(layerMask, collider.SceneObject.Layer) && collider.Raycast(ray, out RaycastHit hit, maxDistance))
                hits.Add(hit);
        return hits.Count;
    }

    public int GetRayIntersectionAll(Ray ray, float maxDistance, List<RaycastHit2D> hits, int layerMask = Layers.All)
    {
        hits.Clear();
        // Collider.Raycast rejects a zero direction for 3D shapes, but Intersect is called
        // directly below, so the check sits here. It follows Clear, so the caller gets an empty
        // list.
        if (ray.Direction == Vector3.Zero) return 0;
        scene.FindAll(_colliders2D);
        foreach (var collider in _colliders2D)
        {
            if (!Layers.Contains(layerMask, collider.SceneObject.Layer)) continue;
            if (collider.Intersect(ray, out float distance, out Vector2 point, out Vector2 normal) && distance <= maxDistance)
                hits.Add(new RaycastHit2D(point, normal, distance, collider));
        }
        return hits.Count;
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> colliders, int layerMask = Layers.All)
    {
        colliders.Clear();
        var box = new BoxVolume(center, halfExtents, orientation);
        scene.FindAll(_colliders);
        foreach (var collider in _colliders)
            if (Layers.Contains(layerMask, collider.SceneObject.Layer) && collider.Overlaps(box)) colliders.Add(collider);
        return colliders.Count;
    }

    public int OverlapArea(Vector2 pointA, Vector2 pointB, List<Collider2D> colliders, int layerMask = Layers.All)
    {
        colliders.Clear();
        // The corners may come in any order: (3, 1) and (1, 4) become min (1, 1) and max (3, 4).
        Vector2 min = Vector2.Min(pointA, pointB), max = Vector2.Max(pointA, pointB);
        scene.FindAll(_colliders2D);
        foreach (var collider in _colliders2D)
            if (Layers.Contains(layerMask, collider.SceneObject.Layer) && collider.OverlapsRect(min, max)) colliders.Add(collider);
        return colliders.Count;
    }
}
