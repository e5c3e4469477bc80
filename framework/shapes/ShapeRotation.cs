namespace Quorvel;

/// <summary>How 3D shapes store the rotations their owners give them.</summary>
internal static class ShapeRotation
{
    /// <summary>
    /// A rotation too short to carry a direction (the zero quaternion, a rotation field's default value) turns
    /// nothing, so it becomes the identity instead of collapsing the shape's axes to zero.
    /// </summary>
    public static Quaternion OrIdentity(Quaternion q) => q.LengthSquared() < 1e-10f ? Quaternion.Identity : q;
}
