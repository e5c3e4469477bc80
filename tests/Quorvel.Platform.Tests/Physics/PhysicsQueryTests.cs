/*
 * Checks the scene-wide queries of Engine.Physics, RaycastAll and OverlapBox, against box, sphere,
 * mesh and terrain colliders. A test places colliders through the shared fixtures, runs a query
 * into the _hits or _overlaps list, and compares the returned count before looking at entries. The
 * lists are reused from query to query within a test. Object state and layer mask decide which
 * colliders take part, with bit n of the mask standing for layer n.
 */
namespace Quorvel.Platform.Tests.Physics;

using static PhysicsFixtures;

public class PhysicsQueryTests
{
    private readonly List<RaycastHit> _hits = new();
    private readonly List<Collider> _overlaps = new();

    public PhysicsQueryTests() => Engine.Reset();

    /// <summary>
    /// Starting at the origin along +Z makes a hit's distance equal to the Z of the surface it
    /// meets.
    /// </summary>
    private static Ray AlongZ => new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void RaycastAllReportsEveryColliderAlongTheRayOnce()
    {
        var box = Add("box", new Vector3(0, 0, 3), new BoxCollider());
        var sphere = Add("sphere", new Vector3(0, 0, 6), new SphereCollider());
        var mesh = Add("mesh", new Vector3(0, 0, 9), new MeshCollider { SharedMesh = CubeMesh.UnitCube() });
        Add("beside", new Vector3(4, 0, 3), new BoxCollider());

        Assert.Equal(3, Engine.Physics.RaycastAll(AlongZ, float.PositiveInfinity, _hits));
        Assert.Equal(new Collider[] { box, sphere, mesh }, _hits.Select(h => h.Collider));
        // Each surface lies 0.5 before its centre. Rounding to four places lets the floats be
        // compared exactly.
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, _hits.Select(h => MathF.Round(h.Distance, 4)));

        // With a limit of 3 the box at 2.5 is still in reach, while the sphere at 5.5 is not.
        Assert.Equal(1, Engine.Physics.RaycastAll(AlongZ, 3f, _hits));
    }

    [Fact]
    public void InactiveDisabledDestroyedAndMaskedCollidersAreSkipped()
    {
        Add("inactive", new Vector3(0, 0, 2), new BoxCollider()).SceneObject.SetActive(false);
        Add("disabled", new Vector3(0, 0, 4), new BoxCollider()).Enabled = false;
        // No frame is stepped before the query, so a destroyed object has to drop out at once.
        EngineObject.Destroy(Add("destroyed", new Vector3(0, 0, 6), new BoxCollider()).SceneObject);
        var parent = new SceneObject("inactive parent");
        parent.SetActive(false);
        // The child is active itself; it must be skipped because its parent is inactive.
        Add("child", new Vector3(0, 0, 7), new SphereCollider()).Transform.SetParent(parent.Transform);
        var onLayer5 = Add("layer 5", new Vector3(0, 0, 8), new BoxCollider());
        onLayer5.SceneObject.Layer = 5;
        var onLayer0 = Add("layer 0", new Vector3(0, 0, 10), new BoxCollider());

        Assert.Equal(2, Engine.Physics.RaycastAll(AlongZ, float.PositiveInfinity, _hits));
        Assert.Equal(1, Engine.Physics.RaycastAll(AlongZ, float.PositiveInfinity, _hits, layerMask: 1 << 5));
        Assert.Same(onLayer5, _hits[0].Collider);
        // The inverted mask admits every layer but 5, which leaves the box on layer 0.
        Assert.Equal(1, Engine.Physics.RaycastAll(AlongZ, float.PositiveInfinity, _hits, layerMask: ~(1 << 5)));
        Assert.Same(onLayer0, _hits[0].Collider);
        Assert.Equal(0, Engine.Physics.RaycastAll(AlongZ, float.PositiveInfinity, _hits, layerMask: 0));
    }

    /// <summary>
    /// The columns are shape, query centre, turn about Y in degrees, and expected overlap. Face to
    /// face, two unit boxes reach 0.5 + 0.5 = 1, which is less than 1.2; turned by 45 degrees, the
    /// query box reaches 0.707 and the sum is 1.207. Exact contact at 1.0 counts as overlap. For
    /// the sphere, the query box's nearest point is (0.4, 0.4), 0.566 away and beyond the radius,
    /// or (0.4, 0), which is within it.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> BoxCases => new()
    {
        // A unit query box 1.2 from a unit box's centre: apart face to face, touching once turned 45 degrees.
        { "box", new Vector3(1.2f, 0, 0), 0f, false },
        { "box", new Vector3(1.2f, 0, 0), 45f, true },
        { "box", new Vector3(1.0f, 0, 0), 0f, true },
        // Sphere of radius 0.5: the query box's nearest corner region decides.
        { "sphere", new Vector3(0.9f, 0.9f, 0), 0f, false },
        { "sphere", new Vector3(0.9f, 0.0f, 0), 0f, true },
        { "mesh", new Vector3(1.2f, 0, 0), 0f, false },
        { "mesh", new Vector3(1.2f, 0, 0), 45f, true },
        // A query box wholly inside a mesh touches no triangle of it.
        { "mesh", Vector3.Zero, 0f, false },
        // A broken query box overlaps nothing.
        { "box", new Vector3(float.NaN, 0, 0), 0f, false },
        { "mesh", new Vector3(0, float.NaN, 0), 0f, false },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void OverlapBoxTestsTheShapesThemselves(string kind, Vector3 queryCenter, float queryTurn, bool overlaps)
    {
        Collider c = kind switch
        {
            "box" => Add(kind, Vector3.Zero, new BoxCollider()),
            "sphere" => Add(kind, Vector3.Zero, new SphereCollider()),
            _ => Add(kind, Vector3.Zero, new MeshCollider { SharedMesh = CubeMesh.UnitCube() }),
        };
        // The mesh case at the origin needs a smaller query box: with half size 0.5 its faces
        // would coincide with those of the cube, and it would not lie wholly inside.
        Vector3 half = kind == "mesh" && queryCenter == Vector3.Zero ? new Vector3(0.2f) : new Vector3(0.5f);
        int count = Engine.Physics.OverlapBox(queryCenter, half, Quat.AngleAxis(queryTurn, Vector3.UnitY), _overlaps);
        Assert.Equal(overlaps ? 1 : 0, count);
        // The list is read only when an overlap is expected, since there is no first entry
        // otherwise.
        if (overlaps) Assert.Same(c, _overlaps[0]);
    }

    [Fact]
    public void OverlapBoxFollowsTheColliderTransformAndLayers()
    {
        var box = Add("box", new Vector3(3, 0, 0), new BoxCollider());
        // The query reaches x = 1 and the box starts at 2.5.
        Assert.Equal(0, Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, _overlaps));
        // Stretched to 5 units, the box now starts at x = 0.5 and enters the query, so the
        // collider's current transform must be used.
        box.Transform.LocalScale = new Vector3(5, 1, 1);
        Assert.Equal(1, Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, _overlaps));
        box.SceneObject.Layer = 3;
        Assert.Equal(0, Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, _overlaps, layerMask: 1 << 2));
        // The last query has no mask argument, so the inactive object alone explains the empty
        // result.
        box.SceneObject.SetActive(false);
        Assert.Equal(0, Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, _overlaps));
    }

    [Fact]
    public void OverlapBoxTouchesATerrainOnlyAtItsSurface()
    {
        FlatTerrain(new Vector3(-5, 0, -5));
        // The field spans -5 to 5 at height 0. This query covers heights -0.3 to 0.7 and so
        // crosses the surface.
        Assert.Equal(1, Engine.Physics.OverlapBox(new Vector3(1, 0.2f, 1), new Vector3(0.5f), Quaternion.Identity, _overlaps));
        // Here the query covers 0.3 to 1.3 and hangs above the ground.
        Assert.Equal(0, Engine.Physics.OverlapBox(new Vector3(1, 0.8f, 1), new Vector3(0.5f), Quaternion.Identity, _overlaps));
        // The height fits, but the query starts at x = 6.5, past the field's edge at 5.
        Assert.Equal(0, Engine.Physics.OverlapBox(new Vector3(7, 0, 1), new Vector3(0.5f), Quaternion.Identity, _overlaps));
    }
}
