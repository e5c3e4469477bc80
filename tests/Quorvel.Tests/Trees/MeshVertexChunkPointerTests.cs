/*
 * Checks how vertex chunks answer pointer queries: whose projected rectangle contains the pointer,
 * which chunk is nearest to it, and which vertex within a chunk is nearest. Typically a test
 * projects a known world point with Screen to get the pointer, runs a query through the same
 * camera, and compares the answer with a chunk picked by index or a known position. Cases with
 * points behind the eye use a perspective camera, where dividing by a negative depth mirrors them.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Trees.ChunkFixtures;

namespace Quorvel.Tests.Trees;

public class MeshVertexChunkPointerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset runs before each one.
    /// </summary>
    public MeshVertexChunkPointerTests() => Engine.Reset();

    // A flat mesh with three chunks: a box from (−1, −1) to (−0.5, −0.5), one from (0, 0) to (0.5, 0.5)
    // and a single point at (1, 1).
    private static MeshVertexChunkCollection FlatSquares()
    {
        var collection = new MeshVertexChunkCollection();
        // Bounds of −1..1 give cells 1 wide from the origin, so (0.5, 0.5) stays with (0, 0) while
        // (1, 1) starts a cell of its own.
        Assert.True(collection.FromMesh(MeshOf(new(-1, -1, 0), new(-0.5f, -0.5f, 0), new(0, 0, 0), new(0.5f, 0.5f, 0), new(1, 1, 0))));
        // Tests index these chunks directly, so a different split has to fail here rather than
        // show up as a wrong query answer.
        Assert.Equal(3, collection.Chunks.Count);
        return collection;
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 1)]
    [InlineData(0f, 0.25f, 1)]     // minimum x edge: inside
    [InlineData(0.25f, 0f, 1)]     // minimum y edge: inside
    [InlineData(0.5f, 0.25f, -1)]  // maximum x edge: outside
    [InlineData(0.25f, 0.5f, -1)]  // maximum y edge: outside
    [InlineData(-0.75f, -0.75f, 0)]
    [InlineData(1f, 1f, -1)]       // a zero-size rectangle contains nothing
    public void ChunkIsUnderThePointerInsideItsRectangleOrOnItsMinimumEdges(float x, float y, int expectedChunk)
    {
        Camera camera = OrthographicFromBehind();
        MeshVertexChunkCollection collection = FlatSquares();

        // The list starts with a chunk that no case expects, so the comparison below passes only
        // if the query clears old entries first.
        var under = new List<MeshVertexChunk> { collection.Chunks[2] };
        bool any = collection.GetChunksUnderScreenPoint(new Vector3(Screen(camera, new(x, y, 0)), 0f), Matrix4x4.Identity, camera, under);

        Assert.Equal(expectedChunk >= 0, any);
        Assert.Equal(expectedChunk >= 0 ? [collection.Chunks[expectedChunk]] : [], under);
    }

    [Fact]
    public void ChunksUnderThePointerFollowTheModelMatrix()
    {
        Camera camera = OrthographicFromBehind();
        MeshVertexChunkCollection collection = FlatSquares();
        // Chunk 1 spans x 0 to 0.5 in the model, so the move puts it at 2 to 2.5, around the
        // pointer's 2.25. Unmoved, no chunk reaches past x = 1.
        Matrix4x4 moved = Matrix4x4.CreateTranslation(2, 0, 0);

        Vector3 pointer = new(Screen(camera, new(2.25f, 0.25f, 0)), 0f);

        Assert.Equal([collection.Chunks[1]], collection.GetChunksUnderScreenPoint(pointer, moved, camera));
        Assert.Empty(collection.GetChunksUnderScreenPoint(pointer, Matrix4x4.Identity, camera));
    }

    [Fact]
    public void ChunkBehindTheCameraIsNeverUnderThePointer()
    {
        Camera camera = PerspectiveAtOrigin();
        var collection = new MeshVertexChunkCollection();
        Assert.True(collection.FromMesh(MeshOf(new(-1, -1, -6), new(-2, -2, -5))));
        // Mirrored through the eye, the box would cover the screen point of (1.5, 1.5, 5.5).
        Vector3 pointer = new(Screen(camera, new(1.5f, 1.5f, 5.5f)), 0f);

        Assert.Empty(collection.GetChunksUnderScreenPoint(pointer, Matrix4x4.Identity, camera));
    }

    [Fact]
    public void NearestChunkIsTheOneWithTheNearestProjectedCornerOrCentre()
    {
        Camera camera = OrthographicFromBehind();
        // In world units the first pointer is about 0.14 from (0.5, 0.5) and 0.57 from (1, 1). The
        // second is 0.05 from the centre of chunk 0 but about 0.32 from its nearest corner, so the
        // centre has to count as well.
        MeshVertexChunkCollection collection = FlatSquares();

        // Nearest to (0.6, 0.6) is the corner (0.5, 0.5), not the point chunk at (1, 1).
        Assert.Same(collection.Chunks[1], collection.GetNearestChunkToScreenPoint(Screen(camera, new(0.6f, 0.6f, 0)), Matrix4x4.Identity, camera));
        // Centre (−0.75, −0.75) beats every corner of the other chunks.
        Assert.Same(collection.Chunks[0], collection.GetNearestChunkToScreenPoint(Screen(camera, new(-0.75f, -0.7f, 0)), Matrix4x4.Identity, camera));
    }

    [Fact]
    public void NearestChunkKeepsTheEarlierOnATie()
    {
        Camera camera = OrthographicFromBehind();
        var collection = new MeshVertexChunkCollection();
        Mesh mesh = MeshOf();
        // Both points lie one unit from the pointer's world position, so their projections are
        // equally far away and only list order decides.
        collection.Chunks.Add(new MeshVertexChunk([new(1, 0, 0)], mesh));
        collection.Chunks.Add(new MeshVertexChunk([new(-1, 0, 0)], mesh));

        Assert.Same(collection.Chunks[0], collection.GetNearestChunkToScreenPoint(Screen(camera, Vector3.Zero), Matrix4x4.Identity, camera));
    }

    [Fact]
    public void NearestChunkOfAnEmptyCollectionIsNull()
    {
        Camera camera = OrthographicFromBehind();

        Assert.Null(new MeshVertexChunkCollection().GetNearestChunkToScreenPoint(Vector2.Zero, Matrix4x4.Identity, camera));
    }

    [Theory]
    // Mirrored exactly onto the pointer, a chunk behind the camera loses to a farther chunk in front.
    [InlineData(-1f, -5f, -2f, 5f)]
    // With every chunk behind the camera, the one whose projection lands nearest the pointer wins.
    [InlineData(2f, -5f, -1f, -5f)]
    public void A_chunk_behind_the_camera_wins_only_when_no_chunk_is_in_front(float loserX, float loserZ, float winnerX, float winnerZ)
    {
        Camera camera = PerspectiveAtOrigin();
        // The pointer sits at x/z = 1/5 = 0.2. In the first case the loser also gives −1/−5 = 0.2
        // and the winner −2/5 = −0.4, so depth outranks distance. In the second the loser gives
        // 2/−5 = −0.4 and the winner 0.2.
        Vector2 pointer = Screen(camera, new(1, 0, 5));
        var collection = new MeshVertexChunkCollection();
        Mesh mesh = MeshOf();
        var loser = new MeshVertexChunk([new(loserX, 0, loserZ)], mesh);
        var winner = new MeshVertexChunk([new(winnerX, 0, winnerZ)], mesh);
        collection.Chunks.AddRange([loser, winner]);

        Assert.Same(winner, collection.GetNearestChunkToScreenPoint(pointer, Matrix4x4.Identity, camera));
    }

    [Fact]
    public void PointerQueriesAllocateNothingOnceWarm()
    {
        Camera camera = PerspectiveAtOrigin();
        MeshVertexChunkCollection collection = FlatSquares();
        Matrix4x4 modelToWorld = Matrix4x4.CreateTranslation(0, 0, 5);
        // (3, 3) lies past every chunk, so nothing is under the pointer and the nearest chunk is
        // the point at (1, 1).
        Vector2 pointer = Screen(camera, new(3, 3, 5));
        var under = new List<MeshVertexChunk>(collection.Chunks.Count);

        void Frame()
        {
            Assert.False(collection.GetChunksUnderScreenPoint(new Vector3(pointer, 0f), modelToWorld, camera, under));
            MeshVertexChunk nearest = collection.GetNearestChunkToScreenPoint(pointer, modelToWorld, camera)!;
            Assert.Same(collection.Chunks[2], nearest);
            nearest.GetNearestVertexToScreenPoint(modelToWorld, camera, pointer);
        }

        Allocations.AssertNoneOnceWarm(Frame);
    }

    [Fact]
    public void NearestVertexIsReturnedInWorldSpace()
    {
        Camera camera = PerspectiveAtOrigin();
        // The middle vertex projects nearest the pointer. Its y of 0.1 tells the vertex apart from
        // the pointer position, and the expected z of 5 tells world space from model space.
        var chunk = new MeshVertexChunk([new(-1, 0, 0), new(1, 0.1f, 0), new(3, 0, 0)], MeshOf());
        Matrix4x4 modelToWorld = Matrix4x4.CreateTranslation(0, 0, 5);

        Vector3 nearest = chunk.GetNearestVertexToScreenPoint(modelToWorld, camera, Screen(camera, new(1, 0, 5)));

        Assert.Equal(new Vector3(1, 0.1f, 5), nearest);
    }

    /// <summary>
    /// The other vertex has x/z = −0.4 in both cases, against 0.2 for the pointer, so only the sign
    /// of its depth changes the winner.
    /// </summary>
    [Theory]
    [InlineData(-2f, 5f, -2f, 0f, 5f)]  // a vertex in front wins, however far from the pointer
    [InlineData(2f, -5f, -1f, 0f, -5f)] // none in front: the nearest projection wins, mirrored or not
    public void VertexBehindTheCameraCompetesOnlyWhenNoneIsInFront(float otherX, float otherZ, float ex, float ey, float ez)
    {
        Camera camera = PerspectiveAtOrigin();
        // (−1, 0, −5) is mirrored exactly onto the pointer at the screen point of (1, 0, 5).
        var chunk = new MeshVertexChunk([new(-1, 0, -5), new(otherX, 0, otherZ)], MeshOf());

        Vector3 nearest = chunk.GetNearestVertexToScreenPoint(Matrix4x4.Identity, camera, Screen(camera, new(1, 0, 5)));

        Assert.Equal(new Vector3(ex, ey, ez), nearest);
    }

    [Fact]
    public void EmptyChunkHasNoVerticesAndGivesTheZeroVector()
    {
        Camera camera = PerspectiveAtOrigin();
        // The zero vector is also a possible vertex position, so it is the count of 0 that marks
        // the chunk as empty.
        var chunk = new MeshVertexChunk([], MeshOf());

        Assert.Equal(0, chunk.GetVertexCount());
        Assert.Equal(Vector3.Zero, chunk.GetNearestVertexToScreenPoint(Matrix4x4.Identity, camera, new Vector2(100, 100)));
    }
}
