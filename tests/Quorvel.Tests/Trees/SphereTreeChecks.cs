using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Trees;

/// <summary>The structural promises of a sphere tree, checked over the whole tree.</summary>
internal static class SphereTreeChecks
{
    private const float EncloseTolerance = 1e-3f;

    /// <summary>Packed slots, matching parent links and counts, leaves without children, two children under every internal node but the root, parents enclosing children.</summary>
    public static void AssertInvariants<T>(SphereTree<T> tree) where T : class
    {
        Assert.False(tree.Root.IsLeaf);
        Assert.Null(tree.Root.Parent);
        Check(tree.Root, isRoot: true);
    }

    /// <summary>The items of every leaf, depth first.</summary>
    public static List<T> Items<T>(SphereTree<T> tree) where T : class
    {
        var items = new List<T>();
        Collect(tree.Root, items);
        return items;
    }

    public static int Depth<T>(SphereTreeNode<T> node) where T : class
    {
        int depth = 0;
        foreach (SphereTreeNode<T>? child in node.Children)
            if (child is not null) depth = Math.Max(depth, 1 + Depth(child));
        return depth;
    }

    /// <summary>
    /// The leaves a ray hits in the order the query must report them: depth first, the slot-1 subtree
    /// before slot 0, each node tested by the full solution on its own sphere.
    /// </summary>
    public static List<SphereTreeNode<T>> WalkOrder<T>(SphereTree<T> tree, Ray ray) where T : class
    {
        var leaves = new List<SphereTreeNode<T>>();
        if (tree.Root.NumChildren > 0) Walk(tree.Root, ray, leaves);
        return leaves;
    }

    private static void Walk<T>(SphereTreeNode<T> node, Ray ray, List<SphereTreeNode<T>> leaves) where T : class
    {
        if (!SphereMath.RaycastWithDistance(ray, out _, node.Center, node.Radius, 0f)) return;
        if (node.IsLeaf) leaves.Add(node);
        for (int slot = 1; slot >= 0; slot--)
            if (node.Children[slot] is { } child) Walk(child, ray, leaves);
    }

    private static void Check<T>(SphereTreeNode<T> node, bool isRoot) where T : class
    {
        SphereTreeNode<T>?[] slots = node.Children;
        Assert.Equal(2, slots.Length);
        Assert.Equal(node.NumChildren, slots.Count(s => s is not null));
        if (node.NumChildren == 1) Assert.Null(slots[1]);
        Assert.True(node.Radius >= 0f);
        if (node.IsLeaf)
        {
            Assert.Equal(0, node.NumChildren);
            return;
        }
        if (!isRoot) Assert.True(node.NumChildren == 2, $"an internal node other than the root holds {node.NumChildren} children");
        for (int slot = 0; slot < node.NumChildren; slot++)
        {
            SphereTreeNode<T> child = slots[slot]!;
            Assert.Same(node, child.Parent);
            float reach = Vector3.Distance(node.Center, child.Center) + child.Radius;
            Assert.True(reach <= node.Radius + EncloseTolerance * (1f + node.Radius), $"child reaches {reach}, parent radius {node.Radius}");
            Check(child, isRoot: false);
        }
    }

    private static void Collect<T>(SphereTreeNode<T> node, List<T> items) where T : class
    {
        if (node.IsLeaf) items.Add(node.Data!);
        foreach (SphereTreeNode<T>? child in node.Children)
            if (child is not null) Collect(child, items);
    }
}
