/*
 * Exercises the tree that holds registered scene objects and answers ray and box queries on them.
 * Tests register objects, query into the shared hit or object lists, and must report a later move
 * through OnObjectTransformChanged before querying the new place. Best-fit precision follows
 * triangles or colliders, while box precision settles for the object's box. Other tests cover what
 * keeps an object out of the results, such as being inactive, destroyed or not yet seen by a
 * camera. Several depend on the engine runner to render a frame first.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Platform.Tests.Physics;
using Quorvel.Services;
using Quorvel.Tests.Geometry;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Queries;

public class SceneObjectTreeTests
{
    private readonly SceneObjectTree _tree = new();
    private readonly List<ObjectRayHit> _hits = new();
    private readonly List<SceneObject> _objects = new();

    public SceneObjectTreeTests() => Engine.Reset();

    private static Ray AlongZ(float x = 0f, float y = 0f) => new(new Vector3(x, y, 0f), Vector3.UnitZ);

    private SceneObject Registered(SceneObject o)
    {
        Assert.True(_tree.RegisterObject(o));
        return o;
    }

    /// <summary>
    /// Names are sorted so that assertions do not depend on the order in which the tree reports
    /// hits. The hit list is reused, so an empty result also shows that earlier hits were cleared.
    /// </summary>
    private string[] HitNames(Ray ray, SceneRaycastPrecision precision = SceneRaycastPrecision.BestFit)
    {
        _tree.RaycastAll(ray, precision, _hits);
        return _hits.Select(h => h.HitObject.Name).Order().ToArray();
    }

    /// <summary>
    /// Demands exactly one hit, so a stray second object fails the test instead of being passed
    /// over.
    /// </summary>
    private ObjectRayHit HitOf(Ray ray, SceneRaycastPrecision precision = SceneRaycastPrecision.BestFit)
    {
        Assert.True(_tree.RaycastAll(ray, precision, _hits));
        return Assert.Single(_hits);
    }

    [Fact]
    public void RegistrationTakesEachSceneObjectOnceAndNeverWidgetsOrTheFrameworksOwn()
    {
        SceneObject mesh = MeshObject("mesh", new Vector3(0, 0, 5));
        var widget = new SceneObject("widget");
        widget.AddComponent<RectTransform>();
        var frameworkRoot = new SceneObject("framework");
        frameworkRoot.AddComponent<TestFrameworkRoot>();
        SceneObject frameworkChild = LightObject("framework child", Vector3.Zero);
        // The child carries no framework component itself; its parent alone must be enough to have
        // it refused.
        frameworkChild.Transform.SetParent(frameworkRoot.Transform);
        SceneObject destroyed = LightObject("destroyed", Vector3.Zero);
        EngineObject.Destroy(destroyed);

        Assert.False(_tree.CanRegisterObject(null));
        Assert.False(_tree.RegisterObject(widget));
        Assert.False(_tree.RegisterObject(frameworkChild));
        Assert.False(_tree.RegisterObject(destroyed));
        Assert.True(_tree.RegisterObject(mesh));
        Assert.False(_tree.RegisterObject(mesh));
        Assert.True(_tree.IsObjectRegistered(mesh));
        Assert.Equal(["mesh"], HitNames(AlongZ()));
        // The mesh lies on this ray, so the false result comes from the undefined precision value
        // and not from a miss.
        Assert.False(_tree.RaycastAll(AlongZ(), (SceneRaycastPrecision)7, _hits));

        Assert.True(_tree.UnregisterObject(mesh));
        Assert.False(_tree.UnregisterObject(mesh));
        Assert.False(_tree.IsObjectRegistered(mesh));
        Assert.Empty(HitNames(AlongZ()));
    }

    [Theory]
    [InlineData(SceneRaycastPrecision.BestFit)]
    [InlineData(SceneRaycastPrecision.Box)]
    public void AnObjectWithoutVolumeIsATinyBoxAtItsPosition(SceneRaycastPrecision precision)
    {
        Registered(LightObject("light", new Vector3(2, 1, 5)));
        Registered(At("empty", new Vector3(-2, 1, 5)));

        Assert.True(_tree.RaycastAll(AlongZ(2, 1), precision, _hits));
        ObjectRayHit hit = Assert.Single(_hits);
        // The box has an edge of 1e-4, so its near face lies half of that before z = 5.
        Approx.Equal(5f - 0.5e-4f, hit.HitDistance, 1e-6f);
        Approx.Equal(-Vector3.UnitZ, hit.HitNormal);
        Assert.Equal(["empty"], HitNames(AlongZ(-2, 1), precision));
        // An offset of 0.001 is twenty times the box's half size of 0.00005, so the ray misses.
        Assert.False(_tree.RaycastAll(AlongZ(2.001f, 1), precision, _hits));
    }

    [Fact]
    public void BoxNormalsFaceTheFocusCamerasViewOrTheRayWithoutATargetCamera()
    {
        Registered(LightObject("light", new Vector3(0, 0, 5)));
        var camera = At("camera", new Vector3(10, 0, 5)).AddComponent<Camera>();
        // The camera stands at x = 10 and looks along -X, while the test ray travels along +Z. The
        // expected +X normal therefore cannot come from the ray's own direction.
        camera.Transform.Rotation = Quat.LookRotation(-Vector3.UnitX);
        var withTarget = At("focus", Vector3.Zero).AddComponent(new QvFocusCamera { TargetCamera = camera });

        // Seen from the camera on +X, only the +X face faces the viewer.
        Approx.Equal(Vector3.UnitX, HitOf(AlongZ()).HitNormal);

        // Immediate destruction is needed so that the first focus camera is gone before the second
        // is added and queried.
        EngineObject.DestroyImmediate(withTarget.SceneObject);
        At("focus without camera", Vector3.Zero).AddComponent(new QvFocusCamera());
        Approx.Equal(-Vector3.UnitZ, HitOf(AlongZ()).HitNormal);
    }

    [Fact]
    public void ChangesOfTheTreeMarkTheFocusCamerasVisibleObjectsDirty()
    {
        var focus = At("focus", Vector3.Zero).AddComponent(new QvFocusCamera());
        SceneObject light = LightObject("light", Vector3.One);

        // Takes any mark left by the setup, so that the next true result is due to the
        // registration.
        focus.TakeObjectVisibilityDirty();
        Registered(light);
        Assert.True(focus.TakeObjectVisibilityDirty());
        light.Transform.Position = Vector3.Zero;
        // Setting the position does not go through the tree, so the test reports the move itself.
        _tree.OnObjectTransformChanged(light.Transform);
        Assert.True(focus.TakeObjectVisibilityDirty());
        _tree.UnregisterObject(light);
        Assert.True(focus.TakeObjectVisibilityDirty());
    }

    [Fact]
    public void AMeshIsHitOnItsTrianglesUnderRotationAndNonUniformScale()
    {
        SceneObject cube = Registered(MeshObject("cube", new Vector3(0, 0, 6)));
        // The scale stretches local X to 4, and the turn about Y lays that side along world Z. The
        // cube then spans z = 4 to 8, which puts the hit at 4 rather than at the 5.5 of an
        // unscaled cube.
        cube.Transform.LocalScale = new Vector3(4, 1, 1);
        cube.Transform.Rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        // One report after both changes is enough, as long as it comes before the query.
        _tree.OnObjectTransformChanged(cube.Transform);

        ObjectRayHit hit = HitOf(AlongZ(0.2f, 0.3f));
        Approx.Equal(4f, hit.HitDistance);
        Approx.Equal(-Vector3.UnitZ, hit.HitNormal);
        Assert.NotNull(hit.MeshHit);
        Assert.Same(cube, hit.HitObject);
    }

    [Fact]
    public void BestFitFollowsTheTriangleWhereTheBoxPrecisionSeesItsBox()
    {
        var triangle = new Mesh { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        triangle.Triangles = [0, 1, 2];
        Registered(MeshObject("triangle", new Vector3(0, 0, 3), triangle));

        // The triangle covers x + y up to 1: the sum 0.4 is inside, while 1.8 is outside yet still
        // within the 1 by 1 box.
        Assert.Equal(["triangle"], HitNames(AlongZ(0.2f, 0.2f)));
        Assert.Empty(HitNames(AlongZ(0.9f, 0.9f)));
        Assert.Equal(["triangle"], HitNames(AlongZ(0.9f, 0.9f), SceneRaycastPrecision.Box));
    }

    [Fact]
    public void AnUnreadableMeshIsHitThroughItsMeshColliderOrOnlyAsABox()
    {
        Mesh mesh = CubeMesh.UnitCube();
        // Giving up the readable copy leaves no triangles to test on the CPU, so best fit has to
        // rely on a collider.
        mesh.UploadMeshData(markNoLongerReadable: true);
        SceneObject o = Registered(MeshObject("baked", new Vector3(0, 0, 5), mesh));

        Assert.Empty(HitNames(AlongZ()));
        Assert.Equal(["baked"], HitNames(AlongZ(), SceneRaycastPrecision.Box));

        o.AddComponent(new MeshCollider { SharedMesh = mesh });
        ObjectRayHit hit = HitOf(AlongZ());
        Approx.Equal(4.5f, hit.HitDistance);
        // The hit came from the collider, so there is no mesh hit to carry, unlike a hit on
        // readable triangles.
        Assert.Null(hit.MeshHit);
    }

    [Theory]
    [InlineData(SceneRaycastPrecision.BestFit)]
    [InlineData(SceneRaycastPrecision.Box)]
    public void AnObjectWhoseRendererNoCameraSawIsNeverHit(SceneRaycastPrecision precision)
    {
        SceneObject o = Registered(MeshObject("drawn", new Vector3(0, 0, 5)));
        // A mesh filter alone can be hit, but once a renderer is present it must have been visible
        // to a camera. The frame stepped below provides that.
        o.AddComponent<MeshRenderer>();
        Assert.Empty(HitNames(AlongZ(), precision));

        At("camera", Vector3.Zero).AddComponent<Camera>();
        Engine.Runner.Step(0.016f);
        Assert.Equal(["drawn"], HitNames(AlongZ(), precision));
    }

    [Fact]
    public void InactiveObjectsStayRegisteredButUnhitAndDestroyedOnesLeaveAtTheirNextQuery()
    {
        var parent = Registered(At("parent", new Vector3(5, 0, 0)));
        SceneObject child = Registered(MeshObject("child", new Vector3(0, 0, 5)));
        // Parenting keeps the child's world position, so it remains on the ray although the parent
        // sits at x = 5.
        child.Transform.SetParent(parent.Transform);
        SceneObject doomed = Registered(MeshObject("doomed", new Vector3(0, 0, 8)));

        parent.SetActive(false);
        EngineObject.Destroy(doomed);
        // This query must come before the registration checks, because a destroyed object is
        // dropped when a query comes upon it. The inactive child is merely skipped.
        Assert.Empty(HitNames(AlongZ()));
        Assert.True(_tree.IsObjectRegistered(child));
        Assert.False(_tree.IsObjectRegistered(doomed));

        parent.SetActive(true);
        Assert.Equal(["child"], HitNames(AlongZ()));
    }

    [Fact]
    public void ASpriteIsHitOnItsFlatBox()
    {
        Registered(SpriteObject("sprite", new Vector3(0, 0, 4)));
        // Its renderer must have been seen by a camera.
        At("camera", Vector3.Zero).AddComponent<Camera>();
        Engine.Runner.Step(0.016f);
        // The sprite reaches 1 unit from its centre, so (0.5, -0.5) lies on it and x = 1.5 passes
        // beside it.
        ObjectRayHit hit = HitOf(AlongZ(0.5f, -0.5f));
        Approx.Equal(4f, hit.HitDistance);
        // Either sign is accepted, since the flat box has a face on both sides at the same depth.
        Approx.Equal(1f, MathF.Abs(hit.HitNormal.Z));
        Assert.NotNull(_tree.RaycastSpriteObject(AlongZ(0.5f, -0.5f), hit.HitObject));
        Assert.Empty(HitNames(AlongZ(1.5f, 0f)));
    }

    [Fact]
    public void ATerrainIsHitThroughItsColliderOrOnlyAsABox()
    {
        Registered(TerrainObject("ground", new Vector3(-5, -2, -5), withCollider: true));
        Registered(TerrainObject("bare", new Vector3(20, -2, -5), withCollider: false));
        // The ground lies at y = -2, so a ray starting at y = 3 meets it after 5 units. The bare
        // terrain begins at x = 20, well clear of this ray.
        var down = new Ray(new Vector3(1, 3, 1), -Vector3.UnitY);

        ObjectRayHit hit = HitOf(down);
        Approx.Equal(5f, hit.HitDistance);
        Approx.Equal(Vector3.UnitY, hit.HitNormal);
        Assert.Empty(HitNames(new Ray(new Vector3(21, 3, 1), -Vector3.UnitY)));
        Assert.Equal(["bare"], HitNames(new Ray(new Vector3(21, 3, 1), -Vector3.UnitY), SceneRaycastPrecision.Box));
    }

    [Fact]
    public void AMovedObjectIsFoundWhereItWentOnceRefitted()
    {
        SceneObject cube = Registered(MeshObject("cube", new Vector3(0, 0, 5)));
        // The lights give the tree more than a single entry to sort through, and at y = 10 they
        // stay off both rays.
        for (int i = 0; i < 20; i++) Registered(LightObject($"light {i}", new Vector3(i, 10, 0)));

        cube.Transform.Position = new Vector3(40, 0, 5);
        _tree.OnObjectTransformChanged(cube.Transform);

        Assert.Empty(HitNames(AlongZ()));
        Assert.Equal(["cube"], HitNames(AlongZ(40)));
        Assert.Same(cube, _tree.RaycastMeshObject(AlongZ(40), cube)?.HitObject);
    }

    [Fact]
    public void OverlapsNeedTheObjectsBoxNotJustItsSphere()
    {
        SceneObject cube = Registered(MeshObject("cube", Vector3.Zero));
        Registered(LightObject("light", new Vector3(3, 0, 0)));

        // Inside the cube's bounding sphere (radius 0.87) but beside its corner.
        var besideCorner = new OrientedBox(new Vector3(0.62f, 0.62f, 0f), new Vector3(0.04f), Quaternion.Identity);
        // The query box's nearest corner is at (0.6, 0.6), about 0.85 from the centre: inside the
        // sphere, but 0.1 beyond the cube's faces at 0.5.
        Assert.False(_tree.OverlapBox(besideCorner, _objects));

        // The box runs from x = -0.1 to 3.1, so it takes in part of the cube and the light at 3.
        var acrossBoth = new OrientedBox(new Vector3(1.5f, 0f, 0f), new Vector3(3.2f, 0.2f, 0.2f), Quaternion.Identity);
        Assert.True(_tree.OverlapBox(acrossBoth, _objects));
        Assert.Equal(["cube", "light"], _objects.Select(o => o.Name).Order());

        // A query box turned 45 degrees reaches the cube's face from 1.1 away.
        var turned = new OrientedBox(new Vector3(0f, 0f, -1.1f), new Vector3(1f), Quat.AngleAxis(45f, Vector3.UnitY));
        // Turned, the box reaches 0.707 from its centre, to z = -0.39, past the face at -0.5.
        // Unturned it would stop at -0.6.
        Assert.True(_tree.OverlapBox(turned, _objects));
        cube.SetActive(false);
        Assert.False(_tree.OverlapBox(turned, _objects));
    }
}
