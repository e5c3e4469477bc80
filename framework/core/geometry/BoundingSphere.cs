namespace Quorvel.Core;

/// <summary>A centre and a radius that is never negative; the nodes of the bounding-sphere trees.</summary>
public struct BoundingSphere
{
    public Vector3 Center;
    public float Radius;

    public BoundingSphere(Vector3 center, float radius)
    {
        Center = center;
        Radius = MathF.Max(radius, 0f);
    }

    /// <summary>The sphere through the box's corners; the box's validity is not consulted.</summary>
    public BoundingSphere(AxisAlignedBox box)
        : this(box.Center, box.GetExtents().Length())
    {
    }

    /// <summary>
    /// The sphere circumscribing the points' axis-aligned bounds, found in one pass; not the smallest
    /// enclosing sphere. No points give a zero sphere at the origin (the invalid box's zero numbers).
    /// </summary>
    public BoundingSphere(IEnumerable<Vector3> points)
        : this(new AxisAlignedBox(points))
    {
    }

    public void SetRadius(float radius) => Radius = MathF.Max(radius, 0f);
}
