namespace Quorvel.Core;

/// <summary>An axis-aligned box; an invalid box stands for no box but still carries its numbers.</summary>
public struct AxisAlignedBox
{
    public Vector3 Size;
    public Vector3 Center;
    public bool IsValid;

    public AxisAlignedBox(Bounds bounds) : this(bounds.Center, bounds.Size) { }

    public AxisAlignedBox(Vector3 center, Vector3 size)
    {
        Size = size;
        Center = center;
        IsValid = true;
    }

    /// <summary>The box spanned by the points; an empty sequence encloses nothing and gives the invalid box.</summary>
    public AxisAlignedBox(IEnumerable<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(-float.MaxValue);
        bool any = false;
        foreach (Vector3 p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            any = true;
        }
        this = any ? new AxisAlignedBox((max + min) * 0.5f, max - min) : GetInvalid();
    }

    /// <summary>The box spanned by the points in the plane z = 0 (zero depth).</summary>
    public AxisAlignedBox(IEnumerable<Vector2> points) : this(points.Select(p => Vector2Util.ToVector3(p, 0f))) { }

    public static AxisAlignedBox GetInvalid() => new() { IsValid = false };

    public readonly Vector3 GetMinB() => Center - Size * 0.5f;

    public readonly Vector3 GetMax() => Center + Size * 0.5f;

    public readonly Vector3 GetExtents() => Size * 0.5f;

    /// <summary>A new list of the eight corners in the box geometry's corner order.</summary>
    public readonly List<Vector3> GetCornerPoints() => BoxMath.GetCornerPoints(Center, Size, Quaternion.Identity);

    /// <summary>The eight corners followed by the centre.</summary>
    public readonly List<Vector3> GetCenterAndCorners()
    {
        List<Vector3> points = GetCornerPoints();
        points.Add(Center);
        return points;
    }

    public readonly List<Vector2> GetCornerScreenPoints(Camera camera) => ToScreen(GetCornerPoints(), camera);

    public readonly List<Vector2> GetScreenPoints(Camera camera) => ToScreen(GetCenterAndCorners(), camera);

    /// <summary>
    /// The screen rectangle of the part of the box in front of the camera's near plane; false, with a zero
    /// rectangle, when the box lies wholly behind it.
    /// </summary>
    public readonly bool GetScreenRect(Camera camera, out Rect rect)
    {
        // Vertex snapping asks this of every chunk under the pointer each frame, so the corners stay on the stack.
        Span<Vector3> corners = stackalloc Vector3[BoxMath.CornerCount];
        BoxMath.WriteCornerPoints(Center, Size, Quaternion.Identity, corners);
        return BoxScreenRect.TryGet(corners, camera, out rect);
    }

    public readonly Bounds ToBounds() => new(Center, Size);

    /// <summary>Moves the minimum corner, never past the maximum; no effect on an invalid box.</summary>
    public void SetMin(Vector3 point)
    {
        if (!IsValid) return;
        Vector3 max = GetMax();
        SetCorners(Vector3.Min(point, max), max);
    }

    /// <summary>Moves the maximum corner, never below the minimum; no effect on an invalid box.</summary>
    public void SetMax(Vector3 point)
    {
        if (!IsValid) return;
        Vector3 min = GetMinB();
        SetCorners(min, Vector3.Max(point, min));
    }

    /// <summary>Grows the box to the point. An invalid box's stored numbers take part, so accumulators start from a valid box.</summary>
    public void EncapsulatePoint(Vector3 point) => Encapsulate(point, point);

    /// <summary>Grows the box to the other box, whose validity is not consulted.</summary>
    public void EncapsulateBox(AxisAlignedBox box) => Encapsulate(box.GetMinB(), box.GetMax());

    /// <summary>Replaces the box by the axis-aligned box enclosing its transformed self.</summary>
    public void Transform(Matrix4x4 matrix)
    {
        BoxMath.TransformAxisAlignedBox(Center, Size, matrix, out Vector3 center, out Vector3 size);
        Center = center;
        Size = size;
    }

    private void Encapsulate(Vector3 min, Vector3 max)
    {
        Vector3 oldMin = GetMinB(), oldMax = GetMax();
        IsValid = true;
        SetMin(Vector3.Min(min, oldMin));
        SetMax(Vector3.Max(max, oldMax));
    }

    private void SetCorners(Vector3 min, Vector3 max)
    {
        Size = max - min;
        Center = (max + min) * 0.5f;
    }

    private static List<Vector2> ToScreen(List<Vector3> points, Camera camera) =>
        points.ConvertAll(p => camera.WorldToScreenPoint(p).XY());
}
