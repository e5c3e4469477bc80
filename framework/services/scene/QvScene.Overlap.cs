using Quorvel.Core;

namespace Quorvel.Services;

public sealed partial class QvScene
{
    private readonly List<Collider> _colliderBuffer = new();
    private readonly List<Collider2D> _collider2DBuffer = new();

    /// <summary>
    /// The objects overlapping the box. With the engine's colliders an object appears once per
    /// overlapping collider, and 2D colliders are tested against the box's outline in the XY plane.
    /// </summary>
    public bool OverlapBox(OrientedBox box, List<SceneObject> objects)
    {
        if (UsesObjectTree) return _objectTree.OverlapBox(box, objects);
        objects.Clear();
        Engine.Physics.OverlapBox(box.Center, box.GetExtents(), box.Rotation, _colliderBuffer);
        foreach (Collider collider in _colliderBuffer) objects.Add(collider.SceneObject);

        GetXYRectangle(box, out Vector2 min, out Vector2 max);
        Engine.Physics.OverlapArea(min, max, _collider2DBuffer);
        foreach (Collider2D collider in _collider2DBuffer) objects.Add(collider.SceneObject);
        return objects.Count != 0;
    }

    /// <summary>The overlap, then the filter; an empty list of allowed types simply removes everything.</summary>
    public bool OverlapBox(OrientedBox box, SceneOverlapFilter filter, List<SceneObject> objects)
    {
        OverlapBox(box, objects);
        filter.FilterObjects(objects);
        return objects.Count != 0;
    }

    /// <summary>The rectangle around the box's corners projected onto the XY plane through the origin.</summary>
    private static void GetXYRectangle(OrientedBox box, out Vector2 min, out Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[BoxMath.CornerCount];
        BoxMath.WriteCornerPoints(box.Center, box.Size, box.Rotation, corners);
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (Vector3 corner in corners)
        {
            min = Vector2.Min(min, corner.XY());
            max = Vector2.Max(max, corner.XY());
        }
    }
}
