using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

public sealed partial class GizmoTransform
{
    private const int TopmostCapacity = 10;

    /// <summary>
    /// Attaches the transform to a new parent, keeping its world values. None, the current parent, the
    /// transform itself or one of its descendants is ignored (the last two would close a loop).
    /// </summary>
    public void SetParent(GizmoTransform? parent)
    {
        if (_isBusy3D || parent is null || parent == _parent || parent.IsSelfOrDescendantOf(this)) return;
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);

        _localPosition3D = Vector3.Transform(_position3D - parent._position3D, Quaternion.Inverse(parent._rotation3D));
        _localRotation3D = QuaternionUtil.SafeNormalize(Quaternion.Inverse(parent._rotation3D) * _rotation3D);
        _localPosition2D = RotateXY(_position2D - parent._position2D, Quaternion.Inverse(parent._rotation2DQuat));
        UpdateLocalRotation2D();

        UpdateChildren3D();
        UpdateChildren2D();
        Raise(GizmoTransformChangeType.ParentChange, GizmoDimension.None);
    }

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one of its ancestors.</summary>
    public bool IsSelfOrDescendantOf(GizmoTransform ancestor)
    {
        for (GizmoTransform? t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The transforms with no ancestor in the same collection, in order, so none is moved twice; none gives an empty list.</summary>
    public static List<GizmoTransform> FilterTopmost(IReadOnlyList<GizmoTransform>? transforms)
    {
        var topmost = new List<GizmoTransform>(TopmostCapacity);
        FilterTopmost(transforms, topmost);
        return topmost;
    }

    /// <summary>Fills <paramref name="topmost"/> (cleared first) as <see cref="FilterTopmost(IReadOnlyList{GizmoTransform}?)"/> does, allocating nothing.</summary>
    public static void FilterTopmost(IReadOnlyList<GizmoTransform>? transforms, List<GizmoTransform> topmost)
    {
        topmost.Clear();
        if (transforms is null) return;
        for (int i = 0; i < transforms.Count; i++)
            if (!HasAncestorIn(transforms[i], transforms)) topmost.Add(transforms[i]);
    }

    private static bool HasAncestorIn(GizmoTransform transform, IReadOnlyList<GizmoTransform> transforms)
    {
        for (GizmoTransform? ancestor = transform._parent; ancestor is not null; ancestor = ancestor._parent)
            for (int i = 0; i < transforms.Count; i++)
                if (transforms[i] == ancestor) return true;
        return false;
    }
}
