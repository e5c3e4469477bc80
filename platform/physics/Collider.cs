using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A 3D physics shape on its object, placed by the object's transform (rotation and scale included).
/// Rays hit only surfaces they enter from outside; a ray starting inside a shape does not hit it.
/// </summary>
public abstract class Collider : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    /// <summary>Ray cast against this collider alone; a disabled collider or inactive object is never hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!IsActiveAndEnabled || ray.Direction == Vector3.Zero) return false;
        if (!RaycastShape(ray, out float distance, out Vector3 normal) || distance > maxDistance) return false;
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <summary>Nearest entry distance and outward world normal of the ray, which has a unit direction.</summary>
    private protected abstract bool RaycastShape(Ray ray, out float distance, out Vector3 normal);

    internal abstract bool Overlaps(in BoxVolume box);
}
