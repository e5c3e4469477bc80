using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>
/// A binary hierarchy of bounding spheres over items, built one insertion at a time. It keeps no
/// balance: its shape follows the insertion order, so callers that insert many items at once choose
/// that order (<see cref="SphereTreeInsertionOrder"/>). The tree is loose: a leaf that moves within
/// its parent's sphere leaves its ancestors as they are. Every internal node but the root holds two
/// children, so there is one internal node fewer than leaves however often leaves move.
/// </summary>
/// <remarks>Queries keep their work stack in the root, so one query runs at a time per tree.</remarks>
public sealed class SphereTree<T> where T : class
{
    /// <summary>Never a leaf and never replaced; childless while the tree is empty.</summary>
    public SphereTreeNode<T> Root { get; } = new();

    // Internal nodes dropped by removals, handed out again by splits: objects that move every frame
    // keep leaving and re-entering the tree, and that must not allocate a node each time. Each leaf
    // that leaves frees the internal node its re-insertion needs, so the spares never run out once
    // the tree has held its most leaves.
    private readonly Stack<SphereTreeNode<T>> _spareJoins = new();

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

        SphereTreeNode<T> join = _spareJoins.TryPop(out SphereTreeNode<T>? spare) ? spare : new SphereTreeNode<T>();
        join.Sphere = current.Sphere;
        SphereTreeNode<T> parent = current.Parent!;
        current.SetParent(null);
        join.SetParent(parent);
        current.SetParent(join);
        node.SetParent(join);
        join.RecalculateSphereUpwards();
    }

    /// <summary>Removes the node, then drops the internal nodes that removal leaves without a second child (never the root) and refits the rest.</summary>
    public void RemoveNode(SphereTreeNode<T> node)
    {
        if (ReferenceEquals(node, Root) || node.Parent is null) return;
        Detach(node);
        if (!node.IsLeaf && node.NumChildren == 0) _spareJoins.Push(node);
    }

    /// <summary>Call after writing a leaf's new sphere: a leaf that left its parent's sphere is re-inserted from the root.</summary>
    public void OnNodeSphereUpdated(SphereTreeNode<T> node)
    {
        if (!node.IsLeaf || !node.IsOutsideParent()) return;
        Detach(node);
        InsertNode(node);
    }

    /// <summary>
    /// Detaches a node from its parent, drops each ancestor that leaves childless and hands the place of
    /// one left with a single child to that child. A parent kept with one child would leave the split
    /// of the next insertion without a spare, and the tree would gain an internal node with each move.
    /// </summary>
    private void Detach(SphereTreeNode<T> node)
    {
        SphereTreeNode<T> parent = node.Parent!;
        node.SetParent(null);
        while (parent.NumChildren == 0 && parent.Parent is { } grandParent)
        {
            parent.SetParent(null);
            _spareJoins.Push(parent);
            parent = grandParent;
        }
        if (parent.NumChildren == 1 && parent.Parent is { } above)
        {
            SphereTreeNode<T> onlyChild = parent.Child0!;
            onlyChild.SetParent(null);
            parent.SetParent(null);
            _spareJoins.Push(parent);
            onlyChild.SetParent(above);
            parent = above;
        }
        parent.RecalculateSphereUpwards();
    }

    /// <summary>
    /// Fills <paramref name="hits"/> (cleared first) with every leaf whose sphere the ray hits, depth
    /// first with slot 1 before slot 0, not sorted by distance.
    /// </summary>
    public bool RaycastAll(Ray ray, List<SphereTreeRayHit<T>> hits)
    {
        hits.Clear();
        var visitor = new RayHitRecorder(ray, hits);
        Traverse(new RaySphereFilter(ray), ref visitor);
        return hits.Count != 0;
    }

    /// <summary>Fills <paramref name="nodes"/> (cleared first) with every leaf whose sphere overlaps the box, in the ray query's order.</summary>
    public bool OverlapBox(OrientedBox box, List<SphereTreeNode<T>> nodes)
    {
        nodes.Clear();
        var visitor = new LeafCollector(nodes);
        Traverse(new BoxSphereFilter(box), ref visitor);
        return nodes.Count != 0;
    }

    /// <summary>
    /// Walks every subtree whose node passes the filter, pushing slot 0 before slot 1. Each node is
    /// tested once, from the copy of its sphere in its parent, before it is pushed; a popped leaf goes
    /// to the visitor. The filter is a struct of its own, not generic over the item type: its test is
    /// then compiled into this loop rather than looked up and called for each node.
    /// </summary>
    private void Traverse<TFilter, TVisitor>(in TFilter filter, ref TVisitor visitor)
        where TFilter : struct, ISphereFilter
        where TVisitor : struct, ILeafVisitor
    {
        SphereTreeNode<T> root = Root;
        if (root.NumChildren == 0 || !filter.Passes(root.Sphere)) return;

        root.PushOnStack(root);
        while (!root.IsStackEmpty)
        {
            SphereTreeNode<T> node = root.PopStack();
            if (node.IsLeaf)
            {
                visitor.Visit(node);
                continue;
            }
            if (node.Child0 is not { } first) continue;
            // Both tests before either push: they then run side by side instead of each waiting on
            // the other's branch.
            bool firstPasses = filter.Passes(node.ChildSphere0);
            SphereTreeNode<T>? second = node.Child1;
            bool secondPasses = second is not null && filter.Passes(node.ChildSphere1);
            if (firstPasses) root.PushOnStack(first);
            if (secondPasses) root.PushOnStack(second!);
        }
    }

    private interface ILeafVisitor
    {
        /// <summary>Called with each leaf that passed the filter, in walk order.</summary>
        void Visit(SphereTreeNode<T> leaf);
    }

    /// <summary>Only a leaf that passed gets the distance's square root; the filter agrees with it.</summary>
    private readonly struct RayHitRecorder(Ray ray, List<SphereTreeRayHit<T>> hits) : ILeafVisitor
    {
        public void Visit(SphereTreeNode<T> leaf)
        {
            if (SphereMath.RaycastWithDistance(ray, out float t, leaf.Center, leaf.Radius, 0f))
                hits.Add(new SphereTreeRayHit<T>(leaf, t, ray.GetPoint(t)));
        }
    }

    private readonly struct LeafCollector(List<SphereTreeNode<T>> nodes) : ILeafVisitor
    {
        public void Visit(SphereTreeNode<T> leaf) => nodes.Add(leaf);
    }
}
