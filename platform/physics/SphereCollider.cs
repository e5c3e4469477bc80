/*
 * Tests rays and boxes in world space against WorldCenter and WorldRadius, which are recomputed
 * from the transform on each read, so a non-uniform scale still gives a round sphere.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A sphere around a local centre; its world radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public Vector3 Center { get; set; }

    public float Radius { get => _radius; set => _radius = MathF.Abs(value); }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            // Mirroring must not shrink the sphere: radius 0.5 under scale (1, -3, 2) gives 1.5.
            Vector3 s = Vector3.Abs(Transform.LossyScale);
            return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    private protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 center = WorldCenter;
        float r = WorldRadius;
        Vector3 toOrigin = ray.Origin - center;
        // Solves t² + 2bt + c = 0, which needs a unit direction. From 5 units away, heading
        // straight at radius 1: c = 24, b = -5, disc = 1, so entry is at 4.
        float c = toOrigin.LengthSquared() - r * r;
        if (c < 0f) return false;
        float b = Vector3.Dot(toOrigin, ray.Direction);
        float disc = b * b - c;
        if (disc < 0f || b > 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        normal = Vec.Normalize(ray.GetPoint(distance) - center);
        return true;
    }

    internal override bool Overlaps(in BoxVolume box)
    {
        Vector3 center = WorldCenter;
        float r = WorldRadius;
        return Vector3.DistanceSquared(box.ClosestPoint(center), center) <= r * r;
    }
}
