using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A 2D physics shape in the XY plane, lying at the depth of its object.</summary>
public abstract class Collider2D : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();

    /// <summary>Where the ray crosses the shape's plane inside the shape, with the outward normal of the nearest edge.</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out Vector2 point, out Vector2 normal);

    internal abstract bool OverlapsRect(Vector2 min, Vector2 max);
}
