namespace Quorvel.Core;

/// <summary>
/// Geometry of a box given by centre, full size along its own axes and rotation. A negative size
/// component (a mirrored object) describes the same solid as its magnitude.
/// </summary>
public static partial class BoxMath
{
    // Signs along right, up, forward: the front face (−forward) first, then the back face, each listed
    // top left, top right, bottom right, bottom left as seen from outside the box.
    private static readonly Vector3[] CornerSigns =
    [
        new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1), new(-1, -1, -1),
        new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1), new(1, -1, 1),
    ];

    /// <summary>The axis-aligned box enclosing the box (identity rotation) after <paramref name="matrix"/>.</summary>
    public static void TransformAxisAlignedBox(Vector3 center, Vector3 size, Matrix4x4 matrix, out Vector3 newCenter, out Vector3 newSize)
    {
        Vector3 h = size * 0.5f;
        newCenter = matrix.MultiplyPoint(center);
        // Each box axis, once transformed, adds the magnitude of its image to every world extent.
        newSize = 2f * (Vector3.Abs(matrix.MultiplyVector(Vector3.UnitX) * h.X)
                        + Vector3.Abs(matrix.MultiplyVector(Vector3.UnitY) * h.Y)
                        + Vector3.Abs(matrix.MultiplyVector(Vector3.UnitZ) * h.Z));
    }

    /// <summary>Whether the point lies in the box widened by <paramref name="sizeEps"/>; the faces count as inside.</summary>
    public static bool ContainsPoint(Vector3 point, Vector3 center, Vector3 size, Quaternion rotation, Vector3 sizeEps)
    {
        Vector3 h = EffectiveSize(size, sizeEps) * 0.5f;
        Vector3 local = ToLocal(point - center, rotation);
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    /// <summary>A new list of the eight corners: front face 0 to 3, back face 4 to 7.</summary>
    public static List<Vector3> GetCornerPoints(Vector3 center, Vector3 size, Quaternion rotation)
    {
        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        WriteCornerPoints(center, size, rotation, corners);
        return [.. corners];
    }

    public static Vector3 ClosestPoint(Vector3 point, Vector3 center, Vector3 size, Quaternion rotation)
    {
        Vector3 h = Vector3.Abs(size) * 0.5f;
        Vector3 local = Vector3.Clamp(ToLocal(point - center, rotation), -h, h);
        return center + Vector3.Transform(local, Quat.SafeUnit(rotation));
    }

    /// <summary>The tested size: magnitudes widened by the tolerance, so mirrored boxes are solid too.</summary>
    internal static Vector3 EffectiveSize(Vector3 size, Vector3 sizeEps) => Vector3.Abs(size) + Vector3.Abs(sizeEps);

    // A zero rotation (an invalid box) is read as the identity, as the engine's transforms do.
    internal static void GetAxes(Quaternion rotation, out Vector3 right, out Vector3 up, out Vector3 forward)
    {
        Quaternion q = Quat.SafeUnit(rotation);
        right = Vector3.Transform(Vector3.UnitX, q);
        up = Vector3.Transform(Vector3.UnitY, q);
        forward = Vector3.Transform(Vector3.UnitZ, q);
    }

    private static Vector3 ToLocal(Vector3 offset, Quaternion rotation) =>
        Vector3.Transform(offset, Quaternion.Conjugate(Quat.SafeUnit(rotation)));
}
