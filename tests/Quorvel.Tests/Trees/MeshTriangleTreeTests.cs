/*
 * Checks ray hits on triangle meshes found through MeshWrapper and its sphere tree. Random rays
 * are compared with a brute-force search, and a mesh modelled small with the same mesh modelled
 * large, while hand-built cases cover facing, ties, degenerate or NaN geometry and singular
 * transforms. Rays and results are in world space, and the mesh's matrix is passed with each
 * query. The meshes and the brute-force search come from the imported fixtures.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;
using static Quorvel.Tests.Trees.TriangleFixtures;

namespace Quorvel.Tests.Trees;

public class MeshTriangleTreeTests
{
    /// <summary>
    /// The torus triangle that the fixture turns round when given this index, so that one triangle
    /// faces the opposite way from its neighbours.
    /// </summary>
    private const int FlippedTriangle = 37;

    /// <summary>
    /// Combines translation, rotation and unequal scales. Under unequal scales normals do not
    /// transform like directions, and distances in mesh space differ from world distances, so
    /// mistakes in either conversion show up.
    /// </summary>
    private static readonly Matrix4x4 Stretched =
        Mat.TRS(new Vector3(2, -1, 5), Quat.Euler(30, 50, 10), new Vector3(2f, 0.5f, 1.5f));

    /// <summary>
    /// xUnit creates a new instance for each test case, so the engine is reset before every one and
    /// nothing carries over.
    /// </summary>
    public MeshTriangleTreeTests() => Engine.Reset();

    [Fact]
    public void HitsMatchABruteForceSearchUnderNonUniformScale()
    {
        Mesh mesh = Torus(24, 12, FlippedTriangle);
        MeshWrapper wrapper = MeshWrapper.Create(mesh)!;
        // The fixed seed repeats the same rays on each run, so a failure can be reproduced.
        var random = new Random(151);
        Vector3 center = Stretched.GetPosition();
        int hits = 0;

        for (int i = 0; i < 400; i++)
        {
            Ray ray = RayTowards(random, center);

            (int triangle, float distance, Vector3 normal) = BruteForceHit(mesh, Stretched, ray);
            MeshRayHit? hit = wrapper.Raycast(ray, Stretched);

            // A negative index is the brute-force search's sign for no hit, and the tree must then
            // answer null.
            if (triangle < 0)
            {
                Assert.Null(hit);
                continue;
            }
            hits++;
            Assert.NotNull(hit);
            Assert.Equal(triangle, hit.TriangleIndex);
            Approx.Equal(distance, hit.HitDistance, 1e-3f);
            // The hit point must lie on the world ray at the reported distance, which ties the two
            // results together.
            Approx.Equal(ray.GetPoint(distance), hit.HitPoint, 1e-3f);
            Approx.Equal(normal, hit.HitNormal, 1e-3f);
        }
        // Guards the test itself: of the 400 rays at least 100 must hit and at least 10 must miss,
        // or one of the two branches would hardly be tried.
        Assert.InRange(hits, 100, 390);
    }

    [Fact]
    public void TriangleCountsOnlyFromTheSideItFaces()
    {
        MeshWrapper plain = MeshWrapper.Create(Torus(24, 12))!;
        MeshWrapper flipped = MeshWrapper.Create(Torus(24, 12, FlippedTriangle))!;
        // A triangle on the tube's inner side, facing the hole.
        MeshTriangle triangle = plain.GetTriangle(FlippedTriangle);
        Vector3 centroid = (triangle.Vertex0 + triangle.Vertex1 + triangle.Vertex2) / 3f;
        // The normal points into the hole, so its opposite leads through the surface into the
        // tube. The first ray starts 0.3 outside and meets the triangle's front, while the second
        // starts 0.2 inside and meets its back.
        Vector3 intoTube = -triangle.Normal;
        var fromHole = new Ray(centroid - intoTube * 0.3f, intoTube);
        var fromInsideTube = new Ray(centroid + intoTube * 0.2f, -intoTube);

        Assert.Equal(FlippedTriangle, plain.Raycast(fromHole, Matrix4x4.Identity)?.TriangleIndex);
        // Flipped, it is passed from behind, and so is the tube's far wall.
        Assert.Null(flipped.Raycast(fromHole, Matrix4x4.Identity));
        Assert.Equal(FlippedTriangle, flipped.Raycast(fromInsideTube, Matrix4x4.Identity)?.TriangleIndex);
        // The unflipped triangle is passed from behind here. The ray may go on to hit another
        // triangle or nothing, and both satisfy this check.
        Assert.NotEqual(FlippedTriangle, plain.Raycast(fromInsideTube, Matrix4x4.Identity)?.TriangleIndex);
    }

    [Fact]
    public void RayFromInsideAClosedMeshSeesOnlyBackFaces()
    {
        MeshWrapper wrapper = MeshWrapper.Create(Torus(24, 12))!;

        // From the middle of the tube straight up: out through the tube's wall, and nothing beyond.
        Assert.Null(wrapper.Raycast(new Ray(new Vector3(1, 0, 0), Vector3.UnitY), Matrix4x4.Identity));
        // The origin is carried over as a point and the direction as a vector, which leaves out
        // the translation. This is the same ray as above, seen through the stretched transform.
        var stretchedRay = new Ray(Stretched.MultiplyPoint(new Vector3(1, 0, 0)), Stretched.MultiplyVector(Vector3.UnitY));
        Assert.Null(wrapper.Raycast(stretchedRay, Stretched));
    }

    [Fact]
    public void DegenerateTriangleHasNoNormalAndIsNeverHit()
    {
        // Triangle 0 is a sliver of zero area lying on the ray's path; triangle 1 lies behind it.
        Mesh mesh = MeshOf(
            [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, -1, 2), new(0, 1, 2), new(1, -1, 2)],
            [0, 1, 2, 3, 4, 5]);
        MeshWrapper wrapper = MeshWrapper.Create(mesh)!;

        // The sliver's edges are parallel, so their cross product is zero. The normal must come
        // out as zero, not as the NaN that dividing by its length would give.
        Assert.Equal(Vector3.Zero, wrapper.GetTriangle(0).Normal);
        MeshRayHit? hit = wrapper.Raycast(new Ray(new Vector3(0, 0, -3), Vector3.UnitZ), Matrix4x4.Identity);
        Assert.Equal(1, hit?.TriangleIndex);
        // From z = -3 to triangle 1 at z = 2 is 5 units, so the sliver at z = 0 neither stops the
        // ray nor shortens the distance.
        Approx.Equal(5f, hit!.HitDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoTrianglesAtTheSameDistanceReportTheLowerIndexWhicheverTheTreeMeetsFirst(bool duplicateFirst)
    {
        // The grid's triangle 40 and an exact copy of it: one of them is the first triangle, the other the last.
        Mesh grid = Grid(10, 10);
        int[] gridTriangles = grid.Triangles;
        // Three indices make a triangle, so triangle 40 occupies indices 120 to 122.
        int[] copy = gridTriangles[(3 * 40)..(3 * 41)];
        int[] triangles = duplicateFirst ? [.. copy, .. gridTriangles] : [.. gridTriangles, .. copy];
        MeshWrapper wrapper = MeshWrapper.Create(MeshOf(grid.Vertices, triangles))!;
        // Putting the copy in front shifts the grid's triangles by one, so the original moves from
        // 40 to 41.
        MeshTriangle original = wrapper.GetTriangle(duplicateFirst ? 41 : 40);
        Vector3 centroid = (original.Vertex0 + original.Vertex1 + original.Vertex2) / 3f;

        MeshRayHit? hit = wrapper.Raycast(new Ray(centroid + Vector3.UnitY, -Vector3.UnitY), Matrix4x4.Identity);

        // With the copy first, 0 beats 41. With the copy last, 40 beats the copy's higher index.
        // The answer thus depends on the mesh's order and not on how the tree is walked.
        Assert.Equal(duplicateFirst ? 0 : 40, hit?.TriangleIndex);
    }

    [Fact]
    public void CornerThatIsNotANumberLosesOnlyItsOwnTriangles()
    {
        Mesh grid = Grid(10, 10);
        Vector3[] vertices = grid.Vertices;
        // Spoils one corner of the grid. A NaN that reached the bounds of enclosing spheres would
        // make comparisons false and could hide sound triangles too.
        vertices[0] = new Vector3(float.NaN, 0, 0);
        MeshWrapper wrapper = MeshWrapper.Create(MeshOf(vertices, grid.Triangles))!;
        using LogCapture log = Log.Capture();

        MeshRayHit? far = wrapper.Raycast(new Ray(new Vector3(7.3f, 1, 8.6f), -Vector3.UnitY), Matrix4x4.Identity);
        MeshRayHit? onIt = wrapper.Raycast(new Ray(new Vector3(0.2f, 1, 0.6f), -Vector3.UnitY), Matrix4x4.Identity);

        // The ray at x = 7.3 and z = 8.6 falls in column 7 of row 8. With ten cells to a row and
        // two triangles to a cell, the first triangle there is 2 * 87 = 174.
        Assert.Equal(2 * (8 * 10 + 7), far?.TriangleIndex);
        Assert.Null(onIt);
        // Capture starts after the wrapper is created, so the warning has to come from the
        // queries, and the second query must not repeat it.
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void MeshWithoutTrianglesAnswersNothing()
    {
        MeshWrapper wrapper = MeshWrapper.Create(new Mesh { Vertices = [Vector3.Zero, Vector3.One] })!;

        Assert.Equal(0, wrapper.NumTriangles);
        Assert.Null(wrapper.Raycast(new Ray(new Vector3(0, 0, -1), Vector3.UnitZ), Matrix4x4.Identity));
        // Build is not called here, so the query must leave the tree marked as built even when
        // there is nothing to put in it.
        Assert.True(wrapper.TriangleTree.IsBuilt);
    }

    [Fact]
    public void SingularTransformAnswersNothing()
    {
        MeshWrapper wrapper = MeshWrapper.Create(Grid(2, 2))!;
        // A zero scale along Y makes the matrix impossible to invert, so no ray can be carried
        // back into mesh space. The query must answer null even though the ray points at the
        // flattened grid.
        Matrix4x4 flattened = Matrix4x4.CreateScale(1, 0, 1);

        Assert.Null(wrapper.Raycast(new Ray(new Vector3(0.5f, 1, 0.5f), -Vector3.UnitY), flattened));
    }

    [Fact]
    public void StripOrderedMeshBuildsAShallowTree()
    {
        MeshWrapper wrapper = MeshWrapper.Create(Grid(100, 100))!;

        wrapper.TriangleTree.Build();

        Assert.Equal(20_000, SphereTreeChecks.Items(wrapper.TriangleTree.SphereTree).Count);
        // Two-way splits need at least 15 levels to separate 20,000 items, as 2^14 is only 16,384.
        // The upper limit catches a tree that degenerates towards a chain when neighbouring
        // triangles arrive in order.
        Assert.InRange(SphereTreeChecks.Depth(wrapper.TriangleTree.SphereTree.Root), 15, 45);
        SphereTreeChecks.AssertInvariants(wrapper.TriangleTree.SphereTree);
    }

    [Fact]
    public void MeshModelledSmallIsHitAsTheSameMeshModelledLarge()
    {
        Mesh large = Torus(24, 12, FlippedTriangle);
        Mesh small = MeshOf(Array.ConvertAll(large.Vertices, v => v * 0.01f), large.Triangles);
        MeshWrapper largeWrapper = MeshWrapper.Create(large)!, smallWrapper = MeshWrapper.Create(small)!;
        // The matrix on the left applies first, so the small mesh is scaled up by 100 before being
        // stretched. Both meshes then fill the same world space and must give the same hits.
        Matrix4x4 smallToWorld = Matrix4x4.CreateScale(100f) * Stretched;
        MeshTriangle smallTriangle = smallWrapper.GetTriangle(0);
        // Each triangle's area is below the geometry's length threshold, yet none is degenerate.
        Assert.InRange(Vector3.Cross(smallTriangle.Vertex1 - smallTriangle.Vertex0, smallTriangle.Vertex2 - smallTriangle.Vertex0).Length(), 1e-7f, 1e-5f);
        Approx.Equal(largeWrapper.GetTriangle(0).Normal, smallTriangle.Normal, 1e-4f);

        var random = new Random(35);
        int hits = 0;
        for (int i = 0; i < 200; i++)
        {
            Ray ray = RayTowards(random, Stretched.GetPosition());
            MeshRayHit? expected = largeWrapper.Raycast(ray, Stretched);
            MeshRayHit? hit = smallWrapper.Raycast(ray, smallToWorld);

            // Two misses compare as null with null, so this line also checks that both meshes miss
            // together.
            Assert.Equal(expected?.TriangleIndex, hit?.TriangleIndex);
            if (expected is null) continue;
            hits++;
            Approx.Equal(expected.HitDistance, hit!.HitDistance, 1e-3f);
            Approx.Equal(expected.HitNormal, hit.HitNormal, 1e-3f);
        }
        // At least 50 hits keep the comparisons below the index check from being skipped nearly
        // every time, and at least 5 misses keep that case covered.
        Assert.InRange(hits, 50, 195);
    }

    /// <summary>From 6 units away in any direction, through a point within 2 units of <paramref name="center"/>.</summary>
    private static Ray RayTowards(Random random, Vector3 center)
    {
        Vector3 origin = center + Vec.Normalize(new Vector3(Signed(random), Signed(random), Signed(random))) * 6f;
        // Each coordinate shifts by up to 2, so the target lies in a cube around the center, and
        // its corners are about 3.46 away. The draws are taken in a fixed order, so an extra one
        // would change all later rays and the hit counts the callers check.
        Vector3 target = center + new Vector3(Signed(random), Signed(random), Signed(random)) * 2f;
        return new Ray(origin, target - origin);
    }

    /// <summary>
    /// NextSingle gives values from 0 up to but not including 1, so the result runs from -1 up to
    /// but not including 1.
    /// </summary>
    private static float Signed(Random random) => 2f * random.NextSingle() - 1f;
}
