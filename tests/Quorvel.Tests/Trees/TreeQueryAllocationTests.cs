/*
 * Runs tree queries and updates under Allocations.AssertNoneOnceWarm, which repeats a frame's
 * worth of work. Trees, rays and result lists are built before the measured part and reused by the
 * frames. Asserts on what the queries found go with the measurements, so a query that did no work
 * would not pass as free of allocation.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Trees.TriangleFixtures;

namespace Quorvel.Tests.Trees;

/// <summary>Pointer rays run every frame: once warm, the tree queries allocate nothing but the hit they return.</summary>
public class TreeQueryAllocationTests
{
    public TreeQueryAllocationTests() => Engine.Reset();

    [Fact]
    public void SphereTreeQueriesFillTheCallersListsWithoutAllocating()
    {
        var tree = new SphereTree<string>();
        for (int i = 0; i < 100; i++) tree.AddNode("item", new BoundingSphere(new Vector3(i % 10, 0, i / 10), 0.6f));
        var hits = new List<SphereTreeRayHit<string>>();
        var nodes = new List<SphereTreeNode<string>>();
        // The ray comes down to y = 0 at (4.5, 0, 4), 0.5 from the items at x = 4 and x = 5, so it
        // hits both.
        var ray = new Ray(new Vector3(4.5f, 5, -1), new Vector3(0, -1, 1));
        var box = new OrientedBox(new Vector3(5, 0, 5), new Vector3(3, 1, 3), Quat.Euler(0, 30, 0));

        void Frame()
        {
            Assert.True(tree.RaycastAll(ray, hits));
            Assert.True(tree.OverlapBox(box, nodes));
        }

        Allocations.AssertNoneOnceWarm(Frame);
    }

    [Fact]
    public void LeavesJumpingBetweenFarPlacesEveryFrameReuseTheTreesNodes()
    {
        var tree = new SphereTree<string>();
        for (int i = 0; i < 100; i++) tree.AddNode("item", new BoundingSphere(new Vector3(i % 10, 0, i / 10), 0.6f));
        SphereTreeNode<string>[] movers = [.. Enumerable.Range(0, 5).Select(i => tree.AddNode("mover", new BoundingSphere(new Vector3(i, 0, 0), 0.5f)))];
        var hits = new List<SphereTreeRayHit<string>>();

        void Frame(int frame)
        {
            foreach (SphereTreeNode<string> mover in movers)
            {
                mover.Center = frame % 2 == 0 ? new Vector3(2, 0, 3) : new Vector3(50, 0, 50);
                tree.OnNodeSphereUpdated(mover);
            }
        }

        int next = 0;
        // Frames count from 0, so with 20 warm and 40 measured runs the last is 59, an odd one.
        // That leaves the movers at (50, 0, 50), where the ray below looks for them.
        Allocations.AssertNoneOnceWarm(() => Frame(next++), warmRuns: 20, measuredRuns: 40);

        Assert.True(tree.RaycastAll(new Ray(new Vector3(50, 10, 50), -Vector3.UnitY), hits));
        Assert.Equal(movers.Length, hits.Count);
    }

    [Fact]
    public void TriangleTreeRayThatMissesAllocatesNothing()
    {
        MeshWrapper wrapper = MeshWrapper.Create(Torus(24, 12))!;
        var grazing = new Ray(new Vector3(-3, 0.36f, 0), Vector3.UnitX); // through the tube's spheres, just above its triangles
        Assert.Null(wrapper.Raycast(grazing, Matrix4x4.Identity));
        // A miss alone could mean that no sphere was reached; this shows that leaves were found
        // and their triangles rejected.
        Assert.True(wrapper.TriangleTree.SphereTree.RaycastAll(grazing, new List<SphereTreeRayHit<MeshTriangle>>()));

        Allocations.AssertNoneOnceWarm(() => Assert.Null(wrapper.Raycast(grazing, Matrix4x4.Identity)));
    }
}
