/*
 * Checks how a mesh's vertices are grouped into grid cells, one chunk per occupied cell, and how
 * the cache holds the result. The split tests call FromMesh directly and compare chunk contents,
 * order and bounds. The failure tests feed both FromMesh and the cache the broken meshes from
 * MakeUnsplittable: a failed split must leave the earlier chunks in place, and the cache must not
 * remember it.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Trees.ChunkFixtures;

namespace Quorvel.Tests.Trees;

public class MeshVertexChunkSplitTests
{
    public MeshVertexChunkSplitTests() => Engine.Reset();

    [Fact]
    public void CentredMeshSplitsAtTheOriginAndPutsItsMaximumIntoCellsOfItsOwn()
    {
        // Bounds −1..1, so cells are 1 wide, anchored at the origin.
        Mesh mesh = MeshOf(
            new(-1, -1, -1), new(-0.5f, -0.2f, -0.7f), // cell (−1, −1, −1)
            new(0, 0, 0), new(0.5f, 0.9f, 0.1f),        // cell (0, 0, 0): a vertex on a boundary belongs above it
            new(1, 1, 1),                               // the maximum: cell (1, 1, 1)
            new(0.3f, -0.3f, 1));                       // cell (0, −1, 1)
        var collection = new MeshVertexChunkCollection();

        Assert.True(collection.FromMesh(mesh));

        Assert.Same(mesh, collection.Mesh);
        // Chunks come in the order their cells are first met in the vertex list, not sorted by
        // cell, and each keeps its vertices in mesh order.
        Vector3[][] expected =
        [
            [new(-1, -1, -1), new(-0.5f, -0.2f, -0.7f)],
            [new(0, 0, 0), new(0.5f, 0.9f, 0.1f)],
            [new(1, 1, 1)],
            [new(0.3f, -0.3f, 1)],
        ];
        Assert.Equal(expected.Length, collection.Chunks.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            MeshVertexChunk chunk = collection.Chunks[i];
            Assert.Equal(expected[i], chunk.Vertices);
            Assert.Same(mesh, chunk.Mesh);
            // The box fits the chunk's vertices, not its cell: the second chunk's box ends at
            // (0.5, 0.9, 0.1), not at (1, 1, 1).
            Assert.Equal(new AxisAlignedBox(expected[i]), chunk.ModelAABB);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(-3f)]
    public void FlatMeshSplitsOnlyAlongItsOtherAxes(float z)
    {
        // The z extent is zero, so only x and y separate vertices. The third and fourth share the
        // quadrant where both are positive, which gives the count of 2; the others are alone in
        // theirs.
        Mesh mesh = MeshOf(new(-1, -1, z), new(-0.5f, 0.5f, z), new(0.5f, 0.5f, z), new(0.2f, 0.7f, z), new(0.5f, -0.5f, z));

        var collection = new MeshVertexChunkCollection();
        Assert.True(collection.FromMesh(mesh));

        int[] counts = collection.Chunks.Select(c => c.GetVertexCount()).ToArray();
        Assert.Equal([1, 1, 2, 1], counts);
    }

    [Fact]
    public void SplittingRefreshesTheMeshBounds()
    {
        Mesh mesh = MeshOf(new(0, 0, 0), new(2, 2, 2));
        // Clearing the stored bounds means the size of 2 can only come from a recalculation during
        // the split.
        mesh.Bounds = default;

        Assert.True(new MeshVertexChunkCollection().FromMesh(mesh));

        Assert.Equal(new Vector3(2, 2, 2), mesh.Bounds.Size);
    }

    public static TheoryData<string> Unsplittable => new() { "null", "destroyed", "unreadable", "empty" };

    private static Mesh? MakeUnsplittable(string kind)
    {
        // Each kind but "null" starts from a mesh that splits and then breaks one thing. A kind
        // missing from the switch would return the mesh still splittable.
        Mesh mesh = MeshOf(new(0, 0, 0), new(1, 1, 1));
        switch (kind)
        {
            case "null": return null;
            case "destroyed": EngineObject.DestroyImmediate(mesh); break;
            case "unreadable": mesh.UploadMeshData(markNoLongerReadable: true); break;
            case "empty": mesh.Clear(); break;
        }
        return mesh;
    }

    [Theory]
    [MemberData(nameof(Unsplittable))]
    public void UnsplittableMeshLeavesTheCollectionUnchanged(string kind)
    {
        var collection = new MeshVertexChunkCollection();
        Mesh good = MeshOf(new(0, 0, 0), new(1, 1, 1));
        Assert.True(collection.FromMesh(good));
        // A copy, because comparing the live list with itself would hide a change.
        List<MeshVertexChunk> before = [.. collection.Chunks];

        Assert.False(collection.FromMesh(MakeUnsplittable(kind)));

        Assert.Same(good, collection.Mesh);
        Assert.Equal(before, collection.Chunks);
    }

    [Theory]
    [MemberData(nameof(Unsplittable))]
    public void CacheNeverKeepsAFailedBuild(string kind)
    {
        Mesh? mesh = MakeUnsplittable(kind);
        MeshVertexChunkCache cache = MeshVertexChunkCache.Get;

        Assert.Null(cache.GetOrCreateVertexChunks(mesh));
        // The second request must fail like the first, without finding an entry left by it.
        Assert.Null(cache.GetOrCreateVertexChunks(mesh));
        Assert.False(cache.HasVertexChunks(mesh));
    }

    [Fact]
    public void CacheBuildsOnceAndRetriesAMeshThatFailedBefore()
    {
        MeshVertexChunkCache cache = MeshVertexChunkCache.Get;
        Mesh mesh = MeshOf();
        Assert.Null(cache.GetOrCreateVertexChunks(mesh));

        mesh.Vertices = [new(0, 0, 0), new(1, 1, 1)];
        MeshVertexChunkCollection? first = cache.GetOrCreateVertexChunks(mesh);

        Assert.NotNull(first);
        Assert.True(cache.HasVertexChunks(mesh));
        // A rebuild would now give one chunk for the single vertex, so the count of 2 below shows
        // the first build is kept.
        mesh.Vertices = [new(5, 5, 5)];
        Assert.Same(first, cache.GetOrCreateVertexChunks(mesh));
        Assert.Equal(2, first.Chunks.Count);
    }
}
