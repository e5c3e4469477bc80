/*
 * Checks the wrapper that copies a mesh's geometry for triangle queries, the cache that keeps one
 * wrapper per mesh, and the start-up pass that builds triangle trees ahead of use. A wrapper
 * begins with its tree unbuilt; the tree is built either by MeshTreeBuilder or by the first
 * raycast. The start-up test follows both routes by reading IsBuilt through the cache, which hands
 * back the same wrapper that the builder prepared.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Trees;

using static TriangleFixtures;

public class MeshWrapperTests
{
    public MeshWrapperTests() => Engine.Reset();

    [Fact]
    public void ReadsTheMeshOnceAndCutsTrianglesFromItsIndexList()
    {
        Mesh mesh = MeshOf([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)], [0, 1, 2, 2, 1, 3]);
        MeshWrapper wrapper = MeshWrapper.Create(mesh)!;
        // Changing the mesh after Create shows that the wrapper works from its own copy: the
        // values below are still the old ones.
        mesh.Vertices = [new(5, 5, 5), new(6, 6, 6), new(7, 7, 7), new(8, 8, 8)];

        Assert.Same(mesh, wrapper.Mesh);
        Assert.Equal(2, wrapper.NumTriangles);
        Assert.Equal(new Vector3(1, 1, 0), wrapper.Vertices[3]);
        Assert.Equal(new AxisAlignedBox(new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0)), wrapper.ModelAABB);
        Assert.False(wrapper.TriangleTree.IsBuilt);

        // Triangle i takes indices 3i to 3i + 2, so triangle 1 reads positions 3 to 5 of the list.
        MeshTriangle triangle = wrapper.GetTriangle(1);
        Assert.Equal(1, triangle.TriangleIndex);
        Assert.Equal([2, 1, 3], triangle.VertexIndices);
        Assert.Equal([new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)], triangle.Vertices);
        // The edges from vertex 0 are (−1, 1, 0) and (0, 1, 0), and their cross product is (0, 0,
        // −1).
        Assert.Equal(new Vector3(0, 0, -1), triangle.Normal); // clockwise seen from −Z
        // Writing into the returned array must not reach the triangle's own corner.
        triangle.Vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(new Vector3(1, 0, 0), triangle.Vertex0);
        Assert.Throws<ArgumentOutOfRangeException>(() => wrapper.GetTriangle(2));
    }

    [Fact]
    public void TrianglesOfEverySubMeshCountAndOtherTopologiesDoNot()
    {
        Mesh mesh = MeshOf([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)], [0, 1, 2]);
        // If these two line indices were taken in, the list would hold eight entries and the
        // triangles after them would be cut at the wrong places.
        mesh.SetIndices([0, 1], MeshTopology.Lines, 1);
        mesh.SetIndices([2, 1, 3], MeshTopology.Triangles, 2);

        MeshWrapper wrapper = MeshWrapper.Create(mesh)!;

        Assert.Equal([0, 1, 2, 2, 1, 3], wrapper.TriangleIndices);
        Assert.Equal(2, wrapper.NumTriangles);
    }

    [Fact]
    public void MissingDestroyedOrUnreadableMeshesGetNoWrapperAndAreAskedAgainEachTime()
    {
        Mesh destroyed = Grid(1, 1);
        EngineObject.DestroyImmediate(destroyed);
        Mesh unreadable = Grid(1, 1);
        unreadable.UploadMeshData(markNoLongerReadable: true);

        Assert.Null(MeshWrapper.Create(null));
        Assert.Null(MeshWrapper.Create(destroyed));
        Assert.Null(MeshWrapperCache.Get.GetMeshWrapper(null));
        Assert.Null(MeshWrapperCache.Get.GetMeshWrapper(destroyed));
        Assert.Null(MeshWrapperCache.Get.GetMeshWrapper(unreadable));
        // Asked again, because the first refusal must not leave a wrapper behind.
        Assert.Null(MeshWrapperCache.Get.GetMeshWrapper(unreadable));
    }

    [Fact]
    public void CacheKeepsOneWrapperPerMesh()
    {
        Mesh mesh = Grid(2, 2);

        MeshWrapper? first = MeshWrapperCache.Get.GetMeshWrapper(mesh);

        Assert.NotNull(first);
        Assert.Same(first, MeshWrapperCache.Get.GetMeshWrapper(mesh));
        // The key is the mesh object, not its content: an equal grid gets a wrapper of its own.
        Assert.NotSame(first, MeshWrapperCache.Get.GetMeshWrapper(Grid(2, 2)));
    }

    [Fact]
    public void StartUpBuildsTheTreesOfActiveNonStaticObjectsWithReadableMeshes()
    {
        Mesh filtered = Grid(2, 2), skinned = Grid(2, 2), onStatic = Grid(2, 2), onInactive = Grid(2, 2), unreadable = Grid(2, 2);
        unreadable.UploadMeshData(markNoLongerReadable: true);
        new SceneObject("filtered").AddComponent<MeshFilter>().SharedMesh = filtered;
        new SceneObject("skinned").AddComponent<SkinnedMeshRenderer>().SharedMesh = skinned;
        var staticObject = new SceneObject("static") { IsStatic = true };
        staticObject.AddComponent<MeshFilter>().SharedMesh = onStatic;
        var inactive = new SceneObject("inactive");
        inactive.AddComponent<MeshFilter>().SharedMesh = onInactive;
        inactive.SetActive(false);
        var unreadableObject = new SceneObject("unreadable");
        unreadableObject.AddComponent<MeshFilter>().SharedMesh = unreadable;
        var empty = new SceneObject("empty");

        MeshTreeBuilder.BuildTreesForSceneObjects();

        // Fetching a wrapper does not build its tree, so a built tree here must come from the
        // start-up pass.
        Assert.True(MeshWrapperCache.Get.GetMeshWrapper(filtered)!.TriangleTree.IsBuilt);
        Assert.True(MeshWrapperCache.Get.GetMeshWrapper(skinned)!.TriangleTree.IsBuilt);
        // False means no tree was prepared: this object is static, the next has an unreadable mesh
        // and the last has no mesh at all.
        Assert.False(MeshTreeBuilder.BuildTreeForObject(staticObject));
        Assert.False(MeshTreeBuilder.BuildTreeForObject(unreadableObject));
        Assert.False(MeshTreeBuilder.BuildTreeForObject(empty));

        // Objects left out are prepared on their first query.
        MeshWrapper staticWrapper = MeshWrapperCache.Get.GetMeshWrapper(onStatic)!;
        Assert.False(staticWrapper.TriangleTree.IsBuilt);
        Assert.False(MeshWrapperCache.Get.GetMeshWrapper(onInactive)!.TriangleTree.IsBuilt);
        // The raycast itself builds the missing tree, which is why IsBuilt is checked both before
        // and after it.
        Assert.NotNull(staticWrapper.Raycast(new Ray(new Vector3(0.3f, 1, 0.6f), -Vector3.UnitY), Matrix4x4.Identity));
        Assert.True(staticWrapper.TriangleTree.IsBuilt);
    }
}
