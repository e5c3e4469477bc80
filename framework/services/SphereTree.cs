namespace Quorvel;

/// <summary>
/// A binary hierarchy of bounding spheres over items, built one insertion at a time. It keeps no
/// balance: its shape follows the insertion order, so callers that insert many items at once choose
/// that order (<see cref="SphereTreeInsertionOrder"/>). The tree is loose: a leaf that moves within
/// its parent's sphere leaves its ancestors as they are.
/// </summary>
/// <remarks>Queries keep their work stack in the root, so one query runs at a time per tree.</remarks>
public sealed class SphereTree<T> where T : class
{
    /// <summary>Never a leaf and never replaced; childless while the tree is empty.</summary>
    public SphereTreeNode<T> Root { get; } = new();

    /// <summary>Adds a leaf for the item and returns it, for later updates and removal.</summary>
    public SphereTreeNode<T> AddNode(T data, BoundingSphere sphere)
    {
        var node = new SphereTreeNode<T>(data, sphere);
        if (data is null)
        {
            Log.Error("A sphere tree item must not be null; the node was not inserted");
            return node;
        }
        InsertNode(node);
        return node;
    }

    /// <summary>
    /// Walks down towards the nearer child until a node with a free slot takes the node, or a leaf is
    /// reached, which is split into an internal node holding the old leaf and the new one.
    /// </summary>
    public void InsertNode(SphereTreeNode<T> node)
    {
        SphereTreeNode<T> current = Root;
        while (!current.IsLeaf)
        {
            if (current.NumChildren < 2)
            {
                node.SetParent(current);
                current.RecalculateSphereUpwards();
                return;
            }
            current = current.GetClosestChild(node)!;
        }

        var join = new SphereTreeNode<T> { Sphere = current.Sphere };
        SphereTreeNode<T> parent = current.Parent!;
        current.SetParent(null);
        join.SetParent(parent);
        current.SetParent(join);
        node.SetParent(join);
        join.RecalculateSphereUpwards();
    }

    /// <summary>Removes the node and every ancestor it leaves childless (never the root), then refits the rest.</summary>
    public void RemoveNode(SphereTreeNode<T> node)
    {
        if (ReferenceEquals(node, Root) || node.Parent is null) return;
        SphereTreeNode<T> parent = node.Parent;
        node.SetParent(null);
        while (parent.NumChildren == 0 && !ReferenceEquals(parent, Root))
        {
            SphereTreeNode<T> grandParent = parent.Parent!;
            parent.SetParent(null);
            parent = grandParent;
        }
        parent.RecalculateSphereUpwards();
    }

    /// <summary>Call after writing a leaf's new sphere: a leaf that left its parent's sphere is re-inserted from the root.</summary>
    public void OnNodeSphereUpdated(SphereTreeNode<T> node)
    {
        if (!node.IsLeaf || !node.IsOutsideParent()) return;
        SphereTreeNode<T> parent = node.Parent!;
        node.SetParent(null);
        if (parent.NumChildren > 0) parent.RecalculateSphereUpwards();
        else RemoveNode(parent);
        InsertNode(node);
    }

    /// <summary>
    /// Fills <paramref name="hits"/> (cleared first) with every leaf whose sphere the ray hits, depth
    /// first with slot 1 before slot 0, not sorted by distance.
    /// </summary>
    public bool RaycastAll(Ray ray, List<SphereTreeRayHit<T>> hits)
    {
        hits.Clear();
        var query = new RayQuery(ray, hits);
        Traverse(ref query);
        return hits.Count != 0;
    }

    /// <summary>Fills <paramref name="nodes"/> (cleared first) with every leaf whose sphere overlaps the box, in the ray query's order.</summary>
    public bool OverlapBox(OrientedBox box, List<SphereTreeNode<T>> nodes)
    {
        nodes.Clear();
        var query = new BoxQuery(box, nodes);
        Traverse(ref query);
        return nodes.Count != 0;
    }

    /// <summary>
    /// Walks every subtree whose internal node passes the query's test, pushing slot 0 before slot 1.
    /// Internal nodes are tested before they are pushed, leaves once popped: each node is tested once.
    /// A struct query keeps the walk free of allocations and indirect calls.
    /// </summary>
    private void Traverse<TQuery>(ref TQuery query) where TQuery : struct, ILeafQuery
    {
        SphereTreeNode<T> root = Root;
        if (root.NumChildren == 0 || !query.Passes(root)) return;

        root.PushOnStack(root);
        while (!root.IsStackEmpty)
        {
            SphereTreeNode<T> node = root.PopStack();
            if (node.IsLeaf)
            {
                query.VisitLeaf(node);
                continue;
            }
            for (int slot = 0; slot < node.NumChildren; slot++)
            {
                SphereTreeNode<T> child = node.ChildAt(slot);
                if (child.IsLeaf || query.Passes(child)) root.PushOnStack(child);
            }
        }
    }

    private interface ILeafQuery
    {
        bool Passes(SphereTreeNode<T> node);

        void VisitLeaf(SphereTreeNode<T> leaf);
    }

    private readonly struct RayQuery(Ray ray, List<SphereTreeRayHit<T>> hits) : ILeafQuery
    {
        public bool Passes(SphereTreeNode<T> node) => SphereMath.Raycast(ray, node.Center, node.Radius, 0f);

        public void VisitLeaf(SphereTreeNode<T> leaf)
        {
            if (SphereMath.RaycastWithDistance(ray, out float t, leaf.Center, leaf.Radius, 0f))
                hits.Add(new SphereTreeRayHit<T>(leaf, t, ray.GetPoint(t)));
        }
    }

    /// <summary>A sphere overlaps the box when the box's point nearest its centre lies inside it.</summary>
    private readonly struct BoxQuery(OrientedBox box, List<SphereTreeNode<T>> nodes) : ILeafQuery
    {
        public bool Passes(SphereTreeNode<T> node) =>
            SphereMath.ContainsPoint(box.GetClosestPoint(node.Center), node.Center, node.Radius, 0f);

        public void VisitLeaf(SphereTreeNode<T> leaf)
        {
            if (Passes(leaf)) nodes.Add(leaf);
        }
    }
}
