namespace Quorvel.Core;

/// <summary>Scale and rotation edits of a scene object that the transform gizmo applies to its targets.</summary>
public static class TransformUtil
{
    /// <summary>Below this the parent's scale on an axis cannot be divided out.</summary>
    private const float ZeroScale = 1e-5f;

    /// <summary>Sets the local scale so that the world scale becomes <paramref name="worldScale"/>.</summary>
    public static void SetWorldScale(Transform transform, Vector3 worldScale)
    {
        Vector3 oldLocal = transform.LocalScale;
        transform.LocalScale = Vector3.One;
        Vector3 parent = transform.LossyScale;
        transform.LocalScale = new Vector3(
            Divide(worldScale.X, parent.X, oldLocal.X),
            Divide(worldScale.Y, parent.Y, oldLocal.Y),
            Divide(worldScale.Z, parent.Z, oldLocal.Z));
    }

    // A collapsed parent axis keeps the old local value instead of producing infinity.
    private static float Divide(float world, float parent, float fallback) =>
        MathF.Abs(parent) <= ZeroScale ? fallback : world / parent;

    /// <summary>Multiplies the world scale by <paramref name="factor"/> and scales the offset from the pivot along the object's own axes.</summary>
    public static void ScaleAroundPivot(Transform transform, Vector3 factor, Vector3 pivot)
    {
        SetWorldScale(transform, factor * transform.LossyScale);
        Vector3 right = transform.Right, up = transform.Up, forward = transform.Forward;
        Vector3 o = transform.Position - pivot;
        transform.Position = pivot
            + right * (factor.X * Vector3.Dot(right, o))
            + up * (factor.Y * Vector3.Dot(up, o))
            + forward * (factor.Z * Vector3.Dot(forward, o));
    }

    /// <summary>Applies <paramref name="rotation"/> in world space after the current rotation and swings the position about the pivot.</summary>
    public static void RotateAroundPivot(Transform transform, Quaternion rotation, Vector3 pivot)
    {
        Vector3 p = transform.Position;
        transform.Rotation = rotation * transform.Rotation;
        transform.Position = pivot + Vector3.Transform(p - pivot, rotation);
    }
}
