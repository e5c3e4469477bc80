namespace Quorvel.Core;

/// <summary>
/// A box with its own rotation. An invalid box stands for no box; its rotation is all zeros. A negative
/// size (a mirrored object) is kept as given and read as its magnitude by the geometry queries.
/// </summary>
public struct OrientedBox
{
    public const int CenterAndCornerCount = BoxMath.CornerCount + 1;

    public Vector3 Size;
    public Vector3 Center;
    public Quaternion Rotation;
    public bool IsValid;

    /// <summary>The local box placed in world space by the transform; a mirrored scale keeps its sign in the size.</summary>
    public OrientedBox(AxisAlignedBox box, Transform transform)
        : this(transform.TransformPoint(box.Center), box.Size * transform.LossyScale, transform.Rotation) { }

    public OrientedBox(AxisAlignedBox box, Quaternion rotation) : this(box.Center, box.Size, rotation) { }

    public OrientedBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        Size = size;
        Center = center;
        Rotation = rotation;
        IsValid = true;
    }

    public OrientedBox(Vector3 center, Quaternion rotation) : this(center, Vector3.Zero, rotation) { }

    public OrientedBox(Quaternion rotation) : this(Vector3.Zero, Vector3.Zero, rotation) { }

    public static OrientedBox GetInvalid() => default;

    public readonly Vector3 GetExtents() => Size * 0.5f;

    public readonly Vector3 GetRightAxis() => Vector3.Transform(Vector3.UnitX, Rotation);

    public readonly Vector3 GetLookAxis() => Vector3.Transform(Vector3.UnitZ, Rotation);

    public readonly List<Vector3> GetCornerPoints() => BoxMath.GetCornerPoints(Center, Size, Rotation);

    /// <summary>The eight corners followed by the centre.</summary>
    public readonly List<Vector3> GetCenterAndCorners()
    {
        List<Vector3> points = GetCornerPoints();
        points.Add(Center);
        return points;
    }

    /// <summary>As <see cref="GetCenterAndCorners()"/>, into the caller's nine points.</summary>
    public readonly void GetCenterAndCorners(Span<Vector3> points)
    {
        BoxMath.WriteCornerPoints(Center, Size, Rotation, points[..BoxMath.CornerCount]);
        points[BoxMath.CornerCount] = Center;
    }

    /// <summary>Translation-rotation-scale of the box, or the identity for an invalid box.</summary>
    public readonly Matrix4x4 GetMatrix() => IsValid ? Mat.TRS(Center, Rotation, Size) : Matrix4x4.Identity;

    public readonly Vector3 GetClosestPoint(Vector3 point) => BoxMath.ClosestPoint(point, Center, Size, Rotation);

    /// <summary>
    /// Outward unit normal of the face nearest to the point: per axis, the distance from the point's
    /// projection to the nearer of the two faces across it; the earlier axis wins ties, and a point on
    /// the centre plane counts as on the positive side.
    /// </summary>
    public readonly Vector3 GetClosestFaceNormal(Vector3 point)
    {
        Matrix4x4 rotation = Matrix4x4.CreateFromQuaternion(Rotation);
        Vector3 offset = point - Center;
        Vector3 half = Vector3.Abs(Size) * 0.5f;
        float bestDistance = float.MaxValue;
        Vector3 bestAxis = Vector3.Zero;
        float bestSign = -1f;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = MatrixUtil.GetAxisDirection(rotation, i);
            float t = Vector3.Dot(offset, axis);
            float u = MathF.Abs(MathF.Abs(t) - half[i]);
            if (u < bestDistance)
            {
                bestDistance = u;
                bestAxis = axis;
                bestSign = t >= 0f ? 1f : -1f;
            }
        }
        return Vec.Normalize(bestAxis * bestSign);
    }

    /// <summary>Whether the two boxes overlap; touching counts.</summary>
    public readonly bool OverlapsC(OrientedBox other) =>
        BoxMath.BoxesOverlap(Center, Size, Rotation, other.Center, other.Size, other.Rotation);
}
