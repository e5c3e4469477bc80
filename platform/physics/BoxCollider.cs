/*
 * Answers ray and overlap queries for an oriented box. Rays are taken into local space, where the
 * box is axis-aligned, and the normal found is turned back to world space. Overlaps are tested in
 * world space on the corners and axes of both boxes.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        distance = 0f;
        var local = new LocalRay(ray, Transform);
        // A negative size would otherwise swap the two corners handed to EnterBox.
        Vector3 half = Vector3.Abs(Size) * 0.5f;
        if (!local.IsValid || !local.EnterBox(Center - half, Center + half, out distance, out Vector3 localNormal)) return false;
        normal = local.NormalToWorld(localNormal);
        return true;
    }

    internal override bool Overlaps(in BoxVolume box)
    {
        var own = BoxVolume.FromLocal(Transform, Center, Size);
        Span<Vector3> cornersA = stackalloc Vector3[8], cornersB = stackalloc Vector3[8];
        Span<Vector3> axesA = stackalloc Vector3[3], axesB = stackalloc Vector3[3];
        own.GetCorners(cornersA);
        own.GetAxes(axesA);
        box.GetCorners(cornersB);
        box.GetAxes(axesB);
        // Box edges run along the face normals, so one axis set fills both roles.
        return SeparatingAxis.Overlap(cornersA, axesA, axesA, cornersB, axesB, axesB);
    }
}
