/*
 * Exercises SphereTree the way its callers use it: leaves go in with AddNode, are moved by writing
 * their sphere and then calling OnNodeSphereUpdated, and leave through RemoveNode. The asserts pin
 * exact slots, parents and bounding spheres, because where an item lands depends on slot order as
 * well as distance. AssertInvariants checks the tree as a whole, and AssertRayHitsOnly confirms
 * that queries see the same state. Each test starts from a new, empty tree.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;
using static Quorvel.Tests.Trees.SphereTreeChecks;

namespace Quorvel.Tests.Trees;

public class SphereTreeStructureTests
{
    private readonly SphereTree<string> _tree = new();

    private static BoundingSphere Sphere(float x, float y, float z, float radius) => new(new Vector3(x, y, z), radius);

    [Fact]
    public void NewTreeHasAChildlessUnitRootAndAnswersNothing()
    {
        SphereTreeNode<string> root = _tree.Root;
        Assert.Equal(0, root.NumChildren);
        Assert.Equal(Vector3.Zero, root.Center);
        Assert.Equal(1f, root.Radius);

        // Both lists start with a stale entry, so finding them empty proves that a query clears
        // its caller's list even when it answers false. The ray and the box do cross the root's
        // unit sphere, so a childless root is not itself reported.
        var hits = new List<SphereTreeRayHit<string>> { default };
        var nodes = new List<SphereTreeNode<string>> { root };
        Assert.False(_tree.RaycastAll(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), hits));
        Assert.False(_tree.OverlapBox(new OrientedBox(Vector3.Zero, Vector3.One, Quaternion.Identity), nodes));
        Assert.Empty(hits);
        Assert.Empty(nodes);
    }

    [Fact]
    public void GrowsByFillingRootSlotsThenSplittingTheNearestLeaf()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(0, 0, 0, 1));
        Assert.Same(a, _tree.Root.Children[0]);
        Assert.Equal(Vector3.Zero, _tree.Root.Center);
        Assert.Equal(1f, _tree.Root.Radius);

        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(4, 0, 0, 2));
        Assert.Same(b, _tree.Root.Children[1]);
        Assert.Equal(new Vector3(2, 0, 0), _tree.Root.Center);
        Assert.Equal(4f, _tree.Root.Radius); // max(2 + 1, 2 + 2)

        // Nearer to b: b's place goes to a new internal node holding b in slot 0 and c in slot 1.
        SphereTreeNode<string> c = _tree.AddNode("c", Sphere(6, 0, 0, 1));
        // c lies 2 from b and 6 from a, so b's slot is the one that splits.
        SphereTreeNode<string> join = _tree.Root.Children[1]!;
        Assert.False(join.IsLeaf);
        Assert.Same(b, join.Children[0]);
        Assert.Same(c, join.Children[1]);
        Assert.Equal(new Vector3(5, 0, 0), join.Center);
        Assert.Equal(3f, join.Radius);
        // The split also refits the root: its center is midway between a at 0 and join at 5, and
        // its radius is max(2.5 + 1, 2.5 + 3) = 5.5.
        Assert.Equal(new Vector3(2.5f, 0, 0), _tree.Root.Center);
        Assert.Equal(5.5f, _tree.Root.Radius);
        AssertInvariants(_tree);
    }

    [Fact]
    public void EquallyNearChildrenSendTheItemToSlotZero()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(-1, 0, 0, 0.5f));
        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(1, 0, 0, 0.5f));
        // c is sqrt(10) away from a and b alike, so slot order decides the tie.
        SphereTreeNode<string> c = _tree.AddNode("c", Sphere(0, 3, 0, 0.5f));

        // a was split; its sibling moved down to slot 0 and the new internal node took slot 1.
        Assert.Same(b, _tree.Root.Children[0]);
        Assert.Same(_tree.Root.Children[1], a.Parent);
        Assert.Same(a.Parent!.Children[0], a);
        Assert.Same(a.Parent.Children[1], c);
    }

    [Fact]
    public void LeafMovedInsideItsParentChangesNothing()
    {
        _tree.AddNode("a", Sphere(0, 0, 0, 1));
        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(4, 0, 0, 1));
        // The root has center (2, 0, 0) and radius 3 here. The new sphere of b lies 1 from that
        // center with radius 2, and 1 + 2 = 3 still counts as inside.
        BoundingSphere rootBefore = _tree.Root.Sphere;

        // Moved to touch the root's sphere from inside.
        b.Sphere = Sphere(2, 1, 0, 2);
        _tree.OnNodeSphereUpdated(b);

        Assert.Same(_tree.Root, b.Parent);
        Assert.Same(b, _tree.Root.Children[1]);
        Assert.Equal(rootBefore, _tree.Root.Sphere);
        // Queries see the leaf's new sphere, though nothing above it changed.
        AssertRayHitsOnly(b, new Ray(new Vector3(2, 1, -5), Vector3.UnitZ), 3f);
    }

    /// <summary>A ray meant to hit one leaf reports just that leaf at the expected distance.</summary>
    private void AssertRayHitsOnly(SphereTreeNode<string> leaf, Ray ray, float distance)
    {
        var hits = new List<SphereTreeRayHit<string>>();
        Assert.True(_tree.RaycastAll(ray, hits));
        Assert.Same(leaf, Assert.Single(hits).HitNode);
        Approx.Equal(distance, hits[0].HitDistance);
    }

    [Fact]
    public void LeafMovedOutOfItsParentIsReinsertedAndTheParentItLeftReusedForTheSplit()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(0, 0, 0, 1));
        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(10, 0, 0, 1));
        SphereTreeNode<string> c = _tree.AddNode("c", Sphere(11, 0, 0, 1));
        SphereTreeNode<string> bc = b.Parent!;

        // bc, left with b alone, hands b its place and becomes the node that splits a for c.
        c.Sphere = Sphere(-30, 0, 0, 1);
        // bc spans x from 9 to 12, so -30 takes c out of it. On reinsertion c is 30 from a and 40
        // from b, which makes a the leaf to split.
        _tree.OnNodeSphereUpdated(c);
        AssertInvariants(_tree);
        Assert.Same(_tree.Root, b.Parent);
        Assert.Same(bc, c.Parent);
        Assert.Same(bc, a.Parent);

        // Leaving the root, which keeps its one child, b comes back to the root's free slot.
        b.Sphere = Sphere(-40, 0, 0, 1);
        // The root now spans x from -31 to 26 (center -2.5, radius 28.5), so b at -40 falls
        // outside it.
        _tree.OnNodeSphereUpdated(b);
        AssertInvariants(_tree);
        Assert.Same(_tree.Root, b.Parent);
        Assert.Equal(["a", "b", "c"], Items(_tree).Order());
    }

    /// <summary>
    /// A long mix of moves and removals under a fixed seed, so a failure can be repeated. Positions
    /// are whole numbers from 0 to 99, so leaves may overlap or share a point, and the tree must
    /// stay valid through that too.
    /// </summary>
    [Fact]
    public void LeavesMovingAboutAndRemovedLeaveNoInternalNodeWithASingleChild()
    {
        var random = new Random(7);
        var leaves = new List<SphereTreeNode<string>>();
        for (int i = 0; i < 40; i++) leaves.Add(_tree.AddNode($"{i}", Sphere(random.Next(100), random.Next(100), 0, 1)));
        for (int move = 0; move < 2000; move++)
        {
            SphereTreeNode<string> leaf = leaves[random.Next(leaves.Count)];
            leaf.Center = new Vector3(random.Next(100), random.Next(100), 0);
            _tree.OnNodeSphereUpdated(leaf);
        }
        for (int i = 0; i < 30; i++) _tree.RemoveNode(leaves[i]);

        AssertInvariants(_tree);
        Assert.Equal(10, Items(_tree).Count);
    }

    [Fact]
    public void RemovingFromSlotZeroMovesTheSiblingDown()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(0, 0, 0, 1));
        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(6, 0, 0, 1));

        _tree.RemoveNode(a);

        Assert.Null(a.Parent);
        Assert.Equal(1, _tree.Root.NumChildren);
        Assert.Same(b, _tree.Root.Children[0]);
        Assert.Null(_tree.Root.Children[1]);
        // With one child left, the root takes exactly that child's sphere.
        Assert.Equal(b.Sphere, _tree.Root.Sphere);
        AssertRayHitsOnly(b, new Ray(new Vector3(6, 0, -5), Vector3.UnitZ), 4f);
    }

    [Fact]
    public void RemovingTheLastLeafsKeepsTheRootWithItsLastSphereAndRemovesEmptiedNodes()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(0, 0, 0, 1));
        SphereTreeNode<string> b = _tree.AddNode("b", Sphere(6, 0, 0, 1));
        SphereTreeNode<string> c = _tree.AddNode("c", Sphere(7, 0, 0, 1));
        SphereTreeNode<string> bc = b.Parent!;

        _tree.RemoveNode(b);
        _tree.RemoveNode(c);
        Assert.Null(bc.Parent); // an internal node goes once it has a single child
        _tree.RemoveNode(a);

        Assert.Equal(0, _tree.Root.NumChildren);
        // No child is left to fit the root to, so it keeps the sphere it had while a was its last
        // child.
        Assert.Equal(new BoundingSphere(Vector3.Zero, 1), _tree.Root.Sphere);
        Assert.False(_tree.RaycastAll(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), new List<SphereTreeRayHit<string>>()));

        // Passing the root itself must also leave a valid tree behind.
        _tree.RemoveNode(_tree.Root);
        _tree.RemoveNode(a); // detached already: nothing happens
        AssertInvariants(_tree);
    }

    [Fact]
    public void RayStartingInsideALeafReportsItsFarSide()
    {
        SphereTreeNode<string> a = _tree.AddNode("a", Sphere(0, 0, 0, 2));
        var hits = new List<SphereTreeRayHit<string>>();

        // The ray starts at z = 1 inside a sphere of radius 2, so the surface ahead is at z = 2, a
        // distance of 1. The near side at z = -2 lies behind the origin.
        Assert.True(_tree.RaycastAll(new Ray(new Vector3(0, 0, 1), Vector3.UnitZ), hits));

        SphereTreeRayHit<string> hit = Assert.Single(hits);
        Assert.Same(a, hit.HitNode);
        Approx.Equal(1f, hit.HitDistance);
        Approx.Equal(new Vector3(0, 0, 2), hit.HitPoint);
    }

    [Fact]
    public void NullItemIsRefusedWithALogLine()
    {
        using LogCapture log = Log.Capture();

        // The caller still gets a node back rather than null or an exception, but it has no parent
        // and the tree stays empty.
        SphereTreeNode<string> node = _tree.AddNode(null!, Sphere(0, 0, 0, 1));

        Assert.Null(node.Parent);
        Assert.Equal(0, _tree.Root.NumChildren);
        Assert.Single(log.Messages(LogLevel.Error));
    }
}
