using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A node of a <see cref="SphereTree{T}"/>: a leaf carries an item and a sphere enclosing it, an
/// internal node carries no item and a sphere enclosing its children. Occupied child slots are always
/// packed from slot 0.
/// </summary>
public sealed class SphereTreeNode<T> where T : class
{
    // Two fields rather than an array: queries then read a node's children from the node itself.
    private SphereTreeNode<T>? _child0, _child1;
    // Copies of the children's spheres, kept by every write of a sphere and every move between slots:
    // a query tests both children from here without reaching into either.
    private BoundingSphere _childSphere0, _childSphere1;
    private BoundingSphere _sphere;

    /// <summary>An internal node: no item, unit sphere at the origin.</summary>
    public SphereTreeNode() => _sphere = new BoundingSphere(Vector3.Zero, 1f);

    /// <summary>A leaf, detached; the sphere is stored as given.</summary>
    public SphereTreeNode(T data, BoundingSphere sphere)
    {
        Data = data;
        _sphere = sphere;
    }

    /// <summary>Head of the traversal stack; only the root's is used, so queries allocate nothing.</summary>
    internal SphereTreeNode<T>? StackTop { get; private set; }

    /// <summary>The node below this one while it lies on a traversal stack; left stale after a pop.</summary>
    internal SphereTreeNode<T>? StackNext { get; private set; }

    /// <summary>
    /// Written directly by the owner of a leaf after its item moved; the tree is repaired by
    /// <see cref="SphereTree{T}.OnNodeSphereUpdated"/>.
    /// </summary>
    public BoundingSphere Sphere
    {
        get => _sphere;
        set
        {
            _sphere = value;
            CopySphereToParent();
        }
    }

    public Vector3 Center
    {
        get => _sphere.Center;
        set
        {
            _sphere.Center = value;
            CopySphereToParent();
        }
    }

    /// <summary>A negative radius is stored as 0.</summary>
    public float Radius
    {
        get => _sphere.Radius;
        set
        {
            _sphere.SetRadius(value);
            CopySphereToParent();
        }
    }

    /// <summary>The item of a leaf; null marks an internal node.</summary>
    public T? Data { get; set; }

    public SphereTreeNode<T>? Parent { get; private set; }

    /// <summary>A fresh array of the two slots; an empty slot is null.</summary>
    public SphereTreeNode<T>?[] Children => [_child0, _child1];

    public int NumChildren { get; private set; }

    /// <summary>The slots read by queries without the array that <see cref="Children"/> builds.</summary>
    internal SphereTreeNode<T>? Child0 => _child0;

    internal SphereTreeNode<T>? Child1 => _child1;

    /// <summary>The sphere of the child in slot 0, valid while that slot is occupied.</summary>
    internal ref readonly BoundingSphere ChildSphere0 => ref _childSphere0;

    internal ref readonly BoundingSphere ChildSphere1 => ref _childSphere1;

    public bool IsLeaf => Data is not null;

    /// <summary>
    /// Detaches the node from its parent (the sibling moves down to slot 0) and attaches it to the next
    /// free slot of <paramref name="parent"/>. Spheres are not refitted here.
    /// </summary>
    public void SetParent(SphereTreeNode<T>? parent)
    {
        if (ReferenceEquals(parent, this) || ReferenceEquals(parent, Parent)) return;
        if (Parent is { } old)
        {
            if (ReferenceEquals(old._child0, this))
            {
                old._child0 = old._child1;
                old._childSphere0 = old._childSphere1;
            }
            old._child1 = null;
            old.NumChildren--;
            Parent = null;
        }
        if (parent is null) return;
        if (parent.NumChildren == 2)
        {
            Log.Error("A sphere tree node cannot take a third child; the node stays detached");
            return;
        }
        Parent = parent;
        if (parent.NumChildren == 0) parent._child0 = this;
        else parent._child1 = this;
        parent.NumChildren++;
        CopySphereToParent();
    }

    /// <summary>
    /// Refits this node and every ancestor to the mean of its child centres and the smallest radius
    /// about that centre enclosing each child; a childless node changes nothing.
    /// </summary>
    public void RecalculateSphereUpwards()
    {
        if (NumChildren == 0) return;
        for (SphereTreeNode<T>? node = this; node is not null; node = node.Parent)
            node.FitToChildren();
    }

    /// <summary>The child whose centre is nearer the node's centre; ties and a single child give slot 0.</summary>
    public SphereTreeNode<T>? GetClosestChild(SphereTreeNode<T> node)
    {
        if (NumChildren == 0) return null;
        if (NumChildren == 1) return _child0;
        float to0 = Vector3.DistanceSquared(node.Center, _child0!.Center);
        float to1 = Vector3.DistanceSquared(node.Center, _child1!.Center);
        return to1 < to0 ? _child1 : _child0;
    }

    /// <summary>True when the node pokes out of its parent's sphere; touching it from inside counts as inside.</summary>
    public bool IsOutsideParent() =>
        Parent is not null && Parent.Radius < Vector3.Distance(Center, Parent.Center) + Radius;

    internal bool IsStackEmpty => StackTop is null;

    internal void PushOnStack(SphereTreeNode<T> node)
    {
        node.StackNext = StackTop;
        StackTop = node;
    }

    internal SphereTreeNode<T> PopStack()
    {
        SphereTreeNode<T> top = StackTop!;
        StackTop = top.StackNext;
        return top;
    }

    private void FitToChildren()
    {
        SphereTreeNode<T> first = _child0!;
        SphereTreeNode<T>? second = _child1;
        Vector3 center = second is null ? first.Center : (first.Center + second.Center) * 0.5f;
        float radius = Vector3.Distance(center, first.Center) + first.Radius;
        if (second is not null) radius = MathF.Max(radius, Vector3.Distance(center, second.Center) + second.Radius);
        _sphere.Center = center;
        _sphere.SetRadius(radius);
        CopySphereToParent();
    }

    private void CopySphereToParent()
    {
        if (Parent is not { } parent) return;
        if (ReferenceEquals(parent._child0, this)) parent._childSphere0 = _sphere;
        else parent._childSphere1 = _sphere;
    }
}
