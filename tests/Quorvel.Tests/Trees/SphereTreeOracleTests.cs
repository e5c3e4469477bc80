/*
 * Drives one sphere tree through a seeded random run while _live mirrors what it should contain.
 * Add puts each item into both, the test method moves, resizes or removes items, and
 * CheckAgainstScan then verifies the structure and compares ray and box queries with a brute-force
 * pass over _live. Tree and list must change together, or the next check fails.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Trees.SphereTreeChecks;

namespace Quorvel.Tests.Trees;

/// <summary>Random insertions, moves and removals, with every query checked against a scan of the live items.</summary>
public class SphereTreeOracleTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
        /// <summary>
        /// Set right after AddNode returns, since the tree needs the item before it can give back a
        /// node.
        /// </summary>
        public SphereTreeNode<Item> Node = null!;
    }

    /// <summary>
    /// The fixed seed makes a failure repeatable. Tests and checks draw from the same sequence, so
    /// an added or removed draw changes all that follows.
    /// </summary>
    private readonly Random _random = new(150);
    private readonly SphereTree<Item> _tree = new();
    private readonly List<Item> _live = new();
    private int _nextId;

    private float Signed(float halfSize) => (2f * _random.NextSingle() - 1f) * halfSize;

    private Vector3 Point(float halfSize) => new(Signed(halfSize), Signed(halfSize), Signed(halfSize));

    private BoundingSphere RandomSphere() => new(Point(20f), 0.1f + 2f * _random.NextSingle());

    private void Add()
    {
        var item = new Item(_nextId++);
        item.Node = _tree.AddNode(item, RandomSphere());
        _live.Add(item);
    }

    [Fact]
    public void QueriesMatchAScanThroughGrowthMovesAndRemovals()
    {
        for (int i = 0; i < 300; i++) Add();
        CheckAgainstScan();

        for (int step = 0; step < 600; step++)
        {
            Item item = _live[_random.Next(_live.Count)];
            // Value 3 falls to the default, so adding and removing each have one chance in five
            // and the count stays around 300.
            switch (_random.Next(5))
            {
                case 0: // a small move, mostly staying inside its parent
                    // Writing the sphere changes only the node; OnNodeSphereUpdated must follow so
                    // that the tree can restore enclosure above it.
                    item.Node.Center += Point(0.3f);
                    _tree.OnNodeSphereUpdated(item.Node);
                    break;
                case 4: // shrinking in place never leaves the parent: only the leaf's own sphere changes
                    item.Node.Radius *= 0.5f;
                    _tree.OnNodeSphereUpdated(item.Node);
                    break;
                case 1: // a jump anywhere, with a new size
                    item.Node.Sphere = RandomSphere();
                    _tree.OnNodeSphereUpdated(item.Node);
                    break;
                case 2:
                    _tree.RemoveNode(item.Node);
                    _live.Remove(item);
                    break;
                default:
                    Add();
                    break;
            }
            if (step % 50 == 0) CheckAgainstScan();
        }
        // The last check in the loop is at step 550, so this one covers the steps after it.
        CheckAgainstScan();

        // Iterates over a copy because the body removes from _live.
        foreach (Item item in _live.ToArray())
        {
            _tree.RemoveNode(item.Node);
            _live.Remove(item);
        }
        CheckAgainstScan();
        Assert.Equal(0, _tree.Root.NumChildren);
    }

    private void CheckAgainstScan()
    {
        AssertInvariants(_tree);
        Assert.Equal(_live.Select(i => i.Id).Order(), Items(_tree).Select(i => i.Id).Order());

        // Reused for each ray, so hits left over from an earlier query would break the comparison.
        var hits = new List<SphereTreeRayHit<Item>>();
        for (int r = 0; r < 40; r++)
        {
            Vector3 origin = Point(30f);
            var ray = new Ray(origin, Point(15f) - origin);
            // Sorted by id, so its keys line up with the ordered hit ids below.
            var expected = new SortedDictionary<int, float>();
            foreach (Item item in _live)
                if (SphereMath.RaycastWithDistance(ray, out float t, item.Node.Center, item.Node.Radius, 0f)) expected[item.Id] = t;

            Assert.Equal(expected.Count > 0, _tree.RaycastAll(ray, hits));
            Assert.Equal(expected.Keys, hits.Select(h => h.HitNode.Data!.Id).Order());
            Assert.Equal(WalkOrder(_tree, ray), hits.Select(h => h.HitNode));
            foreach (SphereTreeRayHit<Item> hit in hits)
            {
                // Exact equality holds only while the tree computes leaf distances as the scan
                // does, with the same sphere test and zero tolerance.
                Assert.Equal(expected[hit.HitNode.Data!.Id], hit.HitDistance);
                Assert.Equal(ray.GetPoint(hit.HitDistance), hit.HitPoint);
            }
        }

        var nodes = new List<SphereTreeNode<Item>>();
        for (int b = 0; b < 20; b++)
        {
            // With w fixed at 1 the quaternion's length is at least 1, so normalizing it cannot
            // divide by zero.
            var box = new OrientedBox(Point(20f), new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) * 12f,
                Quaternion.Normalize(new Quaternion(Point(1f), 1f)));
            // A sphere touches the box when the box point closest to its center lies within its
            // radius. Only the set of ids is compared, not the order.
            int[] expected = _live
                .Where(i => SphereMath.ContainsPoint(box.GetClosestPoint(i.Node.Center), i.Node.Center, i.Node.Radius, 0f))
                .Select(i => i.Id).Order().ToArray();

            Assert.Equal(expected.Length > 0, _tree.OverlapBox(box, nodes));
            Assert.Equal(expected, nodes.Select(n => n.Data!.Id).Order());
        }
    }
}
