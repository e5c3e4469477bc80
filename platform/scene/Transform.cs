/*
 * Keeps the pose as local position, rotation and scale and derives the world matrix and rotation
 * from them on demand. A change travels down at once, as MarkChanged flags the whole subtree,
 * while the recomputing travels up later, when a world getter calls RefreshWorld and that asks the
 * parent first. World setters convert their value into the parent's space and store it as a local
 * one. Parent, the parent's child list and the scene's root list describe one tree, so SetParent
 * and DetachForDestroy update them together.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world pose derived
/// lazily. <see cref="HasChanged"/> is set by any change of this transform or an ancestor and is cleared
/// by whoever watches it.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// The list order is the sibling order. Children exposes this same list, so reparenting or
    /// reordering inside a foreach over it breaks the enumeration.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while the cached matrix and world rotation are stale. Refreshing a transform refreshes
    /// its ancestors first, so a clean transform never hangs below a stale one.
    /// </summary>
    private bool _worldDirty;
    private bool _refusedRotationReported;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        HasChanged = true;
        _worldDirty = true;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public bool HasChanged { get; set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Accepts(value)) return;
            _localRotation = Quat.SafeUnit(value);
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkChanged(); }
    }

    /// <summary>
    /// Computed from the quaternion on each read, so the angles read back may differ from those
    /// written while meaning the same rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Not cached: every read inverts the matrix again, so take it once before transforming many
    /// points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Mat.Inverse(LocalToWorldMatrix);

    public Vector3 Position
    {
        get => LocalToWorldMatrix.GetPosition();
        // Under a parent at (10, 0, 0) with scale 2, the world position (14, 0, 0) is stored as
        // the local (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
        set
        {
            if (!Accepts(value)) return;
            Quaternion r = Quat.SafeUnit(value);
            // World rotation is parent * local, so the parent's inverse goes on the left to leave
            // the local part.
            LocalRotation = Parent is null ? r : Quaternion.Inverse(Parent.Rotation) * r;
        }
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>World scale as far as a rotation-free scale can express it.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Matrix4x4 m = LocalToWorldMatrix;
            Quaternion inv = Quaternion.Inverse(Rotation);
            // Undo the world rotation, then the diagonal of what remains is the scale.
            Matrix4x4 rs = m with { M41 = 0, M42 = 0, M43 = 0 };
            // With row vectors the rotation is applied after the scale, so its inverse multiplies
            // on the right. A rotated child of an unevenly scaled parent also leaves off-diagonal
            // shear, which is dropped here.
            Matrix4x4 s = rs * Matrix4x4.CreateFromQuaternion(inv);
            return new Vector3(s.M11, s.M22, s.M33);
        }
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Built from the world axis and not from the current rotation, so any earlier roll about
        // the new direction is lost.
        set => Rotation = Quat.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Quat.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    /// <summary>Rotates a direction (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocalMatrix);

    /// <summary>
    /// The two parts are independent: when the rotation is refused, the position is still set.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Turns the transform by <paramref name="degrees"/> about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        // Turns the offset from the point: position (3, 0, 0) turned 180 degrees about Y through
        // (1, 0, 0) has offset (2, 0, 0), which becomes (-2, 0, 0), giving (-1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the transform by <paramref name="degrees"/> about a world axis through its own position.</summary>
    public void RotateAroundWorldAxis(Vector3 axis, float degrees) => Rotation = Quat.AngleAxis(degrees, axis) * Rotation;

    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 dir = target - Position;
        // A target at the transform's own position gives no direction, so the rotation stays.
        if (Vec.Normalize(dir) == Vector3.Zero) return;
        Rotation = Quat.LookRotation(dir, up);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself; SetParent relies on
    /// that to refuse a transform as its own parent.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    public int GetSiblingIndex() => Parent is null
        ? SceneObject.Scene.RootIndexOf(SceneObject)
        : Parent._children.IndexOf(this);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        // The index counts places after the removal: moving A to 1 in A, B, C gives B, A, C. The
        // clamp lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// A zero or non-finite rotation says nothing about where to face, so the transform keeps the one
    /// it has (a light keeps its direction, a camera its view); reported once per transform.
    /// </summary>
    private bool Accepts(Quaternion rotation)
    {
        if (Quat.IsUsable(rotation)) return true;
        if (!_refusedRotationReported)
        {
            _refusedRotationReported = true;
            Log.Warning($"'{SceneObject.Name}': ignored the rotation {rotation}, which is zero or not a number; it keeps its rotation");
        }
        return false;
    }

    /// <summary>Sets the parent; with <paramref name="keepWorldPose"/> the world pose stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // A cycle would make the walks up through Parent endless, as well as the recursion in
        // MarkChanged.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException("a transform cannot become a child of its own descendant");

        // The world pose must be read before the links change, because these getters work through
        // the current Parent.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) SceneObject.Scene.AddRoot(SceneObject);
        else parent._children.Add(this);

        if (keepWorldPose)
        {
            // Writes the fields directly so that the single MarkChanged below covers all three
            // values.
            _localRotation = parent is null ? worldRot : Quat.SafeUnit(Quaternion.Inverse(parent.Rotation) * worldRot);
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 3 becomes 2; under a parent scale of 0 it
            // stays 6.
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        MarkChanged();
        // Whether an object is active in the hierarchy depends on its ancestors, which have just
        // changed.
        SceneObject.Scene.RefreshHierarchyState(SceneObject);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// Only unlinks: unlike SetParent(null) it adds no scene root and marks nothing as changed.
    /// SceneObject.FinishDestroy walks the children backwards because each one removes itself from
    /// the list here.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else Parent._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Visits descendants even when they are already dirty, since a watcher may have cleared their
    /// HasChanged without the pose being refreshed.
    /// </summary>
    private void MarkChanged()
    {
        HasChanged = true;
        _worldDirty = true;
        foreach (var c in _children) c.MarkChanged();
    }

    private void RefreshWorld()
    {
        if (!_worldDirty) return;
        Matrix4x4 local = Mat.TRS(_localPosition, _localRotation, _localScale);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Row vectors take the local matrix first, then the parent's. Reading the parent's
            // property refreshes it, and so on up to the first clean ancestor.
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // Kept apart from the matrix, whose axes also carry scale; renormalizing stops
            // rounding errors from growing down a deep tree.
            _worldRotation = Quat.SafeUnit(Parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
