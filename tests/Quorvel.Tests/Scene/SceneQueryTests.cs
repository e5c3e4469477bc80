using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.Geometry;
using static Quorvel.Tests.Scene.SceneRig;

namespace Quorvel.Tests.Scene;

public class SceneQueryTests
{
    private readonly List<ObjectRayHit> _hits = new();
    private readonly List<SceneObject> _objects = new();

    public static TheoryData<ScenePhysicsMode> BothModes => new() { ScenePhysicsMode.Quorvel, ScenePhysicsMode.EngineColliders };

    private (SceneRig Rig, SceneFixture Scene) CreateScene(ScenePhysicsMode mode)
    {
        SceneRig rig = Create(mode);
        var scene = new SceneFixture();
        rig.Step();
        scene.DeactivateAndDestroy();
        return (rig, scene);
    }

    private string[] SortedHitNames(QvScene scene, Ray ray, SceneRaycastFilter? filter = null)
    {
        scene.RaycastAllObjectsSorted(ray, SceneRaycastPrecision.BestFit, filter, _hits);
        return _hits.Select(h => h.HitObject.Name).ToArray();
    }

    [Theory]
    [MemberData(nameof(BothModes))]
    public void RayCastsFindActiveLiveObjectsNearestFirstThroughEitherMode(ScenePhysicsMode mode)
    {
        (SceneRig rig, SceneFixture fixture) = CreateScene(mode);
        QvScene scene = rig.Scene;

        Assert.Equal(["parent", "child"], SortedHitNames(scene, AlongZ(0)));
        Assert.Empty(SortedHitNames(scene, AlongZ(-2)));
        Assert.Empty(SortedHitNames(scene, AlongZ(2)));
        Assert.Equal(["sprite"], SortedHitNames(scene, AlongZ(4)));
        Assert.Equal(["layered"], SortedHitNames(scene, AlongZ(-4)));

        SceneRayHit nearest = scene.Raycast(AlongZ(0), SceneRaycastPrecision.BestFit, SceneFixture.Allowing(ObjectType.Mesh));
        Assert.Same(fixture.Parent, nearest.ObjectHit!.HitObject);
        Approx.Equal(4.5f, nearest.ObjectHit.HitDistance);
        Approx.Equal(-Vector3.UnitZ, nearest.ObjectHit.HitNormal);

        // The destroyed object is gone once its frame ends; the moved parent takes its child along.
        fixture.Parent.Transform.Position = new Vector3(0, 3, 0);
        rig.Step();
        Assert.Empty(SortedHitNames(scene, AlongZ(2)));
        Assert.Empty(SortedHitNames(scene, AlongZ(0)));
        Assert.Equal(["parent", "child"], SortedHitNames(scene, AlongZ(0, 3)));
    }

    [Theory]
    [MemberData(nameof(BothModes))]
    public void FiltersRemoveHitsByTypeLayerAndIgnoreListAndAnEmptyTypeListCastsNothing(ScenePhysicsMode mode)
    {
        (SceneRig rig, SceneFixture fixture) = CreateScene(mode);
        QvScene scene = rig.Scene;

        SceneRaycastFilter meshes = SceneFixture.Allowing(ObjectType.Mesh);
        Assert.Empty(SortedHitNames(scene, AlongZ(4), meshes));
        Assert.Equal(["sprite"], SortedHitNames(scene, AlongZ(4), SceneFixture.Allowing(ObjectType.Sprite)));

        meshes.LayerMask = ~(1 << SceneFixture.OddLayer);
        Assert.Empty(SortedHitNames(scene, AlongZ(-4), meshes));
        meshes.IgnoredObjects.Add(fixture.Parent);
        Assert.Equal(["child"], SortedHitNames(scene, AlongZ(0), meshes));

        Assert.False(scene.RaycastAllObjectsSorted(AlongZ(0), SceneRaycastPrecision.BestFit, new SceneRaycastFilter(), _hits));
        Assert.False(scene.Raycast(AlongZ(0), SceneRaycastPrecision.BestFit, new SceneRaycastFilter()).WasAnObjectHit);
    }

    [Fact]
    public void ARayCastReportsTheGridHitBesideANearerObjectWhileTheGridIsShown()
    {
        SceneRig rig = Create();
        SceneFixture.Cube("cube", Vector3.Zero);
        rig.Step();
        var downward = new Ray(new Vector3(0.25f, 3f, 0.4f), -Vector3.UnitY);

        SceneRayHit hit = rig.Scene.Raycast(downward, SceneRaycastPrecision.BestFit, null);
        Approx.Equal(2.5f, hit.ObjectHit!.HitDistance);
        Approx.Equal(3f, hit.GridHit!.HitDistance);
        Assert.Equal((0, 0), (hit.GridHit.HitCell.XIndex, hit.GridHit.HitCell.ZIndex));
        Assert.Null(rig.Scene.RaycastSceneGridIfVisible(new Ray(new Vector3(0, 3, 0), Vector3.UnitY)));

        rig.Grid.Settings.IsVisible = false;
        Assert.Null(rig.Scene.Raycast(downward, SceneRaycastPrecision.BestFit, null).GridHit);
        rig.Grid.Settings.IsVisible = true;
        EngineObject.DestroyImmediate(rig.Grid);
        Assert.Null(rig.Scene.RaycastSceneGridIfVisible(downward));
    }

    [Fact]
    public void AFilteredOutNearerHitLeavesTheFartherMeshFirst()
    {
        SceneRig rig = Create();
        Queries.TreeFixtures.SpriteObject("sprite", new Vector3(0, 0, -2));
        SceneObject cube = SceneFixture.Cube("cube", Vector3.Zero);
        rig.Step();

        Assert.Equal(["sprite", "cube"], SortedHitNames(rig.Scene, AlongZ(0)));
        SceneRayHit hit = rig.Scene.Raycast(AlongZ(0), SceneRaycastPrecision.BestFit, SceneFixture.Allowing(ObjectType.Mesh));
        Assert.Same(cube, hit.ObjectHit!.HitObject);
    }

    [Theory]
    [InlineData(ScenePhysicsMode.Quorvel, true)]
    [InlineData(ScenePhysicsMode.EngineColliders, false)]
    public void OnlyTheObjectTreeSeesObjectsWithoutColliders(ScenePhysicsMode mode, bool hit)
    {
        SceneRig rig = Create(mode);
        SceneObject cube = Queries.TreeFixtures.MeshObject("cube", Vector3.Zero);
        rig.Step();

        Assert.Equal(hit, rig.Scene.RaycastAllObjects(AlongZ(0), SceneRaycastPrecision.BestFit, _hits));
        Assert.Equal(hit, rig.Scene.RaycastMeshObject(AlongZ(0), cube) is not null);
        Assert.Equal(hit, rig.Scene.OverlapBox(new OrientedBox(Vector3.Zero, Vector3.One, Quaternion.Identity), _objects));
    }

    [Theory]
    [MemberData(nameof(BothModes))]
    public void ReverseIfFailCastsBackFromTheSameOriginWhenTheRayPointsAway(ScenePhysicsMode mode)
    {
        SceneRig rig = Create(mode);
        SceneObject cube = SceneFixture.Cube("cube", Vector3.Zero);
        SceneObject terrain = Queries.TreeFixtures.TerrainObject("terrain", new Vector3(-5, -3, -5), withCollider: true);
        rig.Step();
        var beyondFarFace = new Ray(new Vector3(0, 0, 2), Vector3.UnitZ);
        var aboveTerrain = new Ray(new Vector3(0, -1, 0), Vector3.UnitY);

        Assert.Null(rig.Scene.RaycastMeshObject(beyondFarFace, cube));
        ObjectRayHit reversed = rig.Scene.RaycastMeshObjectReverseIfFail(beyondFarFace, cube)!;
        Approx.Equal(1.5f, reversed.HitDistance);
        Approx.Equal(Vector3.UnitZ, reversed.HitNormal);

        Assert.Null(rig.Scene.RaycastTerrainObject(aboveTerrain, terrain));
        Approx.Equal(2f, rig.Scene.RaycastTerrainObjectReverseIfFail(aboveTerrain, terrain)!.HitDistance);
        Assert.Null(rig.Scene.RaycastTerrainObject(aboveTerrain, cube));
    }

    [Theory]
    [MemberData(nameof(BothModes))]
    public void BoxOverlapsFindLiveActiveObjectsAndFilterThem(ScenePhysicsMode mode)
    {
        (SceneRig rig, SceneFixture fixture) = CreateScene(mode);
        QvScene scene = rig.Scene;
        // Along the row of objects at the origin's height, but short of the child 3 units ahead.
        var row = new OrientedBox(Vector3.Zero, new Vector3(10, 0.5f, 0.5f), Quaternion.Identity);

        Assert.True(scene.OverlapBox(row, _objects));
        Assert.Equal(["layered", "parent", "sprite"], _objects.Select(o => o.Name).Order());

        var filter = new SceneOverlapFilter { LayerMask = ~(1 << SceneFixture.OddLayer) };
        filter.AllowedObjectTypes.Add(ObjectType.Mesh);
        Assert.True(scene.OverlapBox(row, filter, _objects));
        Assert.Equal(["parent"], _objects.Select(o => o.Name));
        Assert.False(scene.OverlapBox(row, new SceneOverlapFilter(), _objects));

        // Turned a quarter about Y the row runs along Z: the sprite's outline in the XY plane is missed.
        var turned = new OrientedBox(new Vector3(0, 0, 1.5f), new Vector3(10, 0.5f, 0.5f), Quat.AngleAxis(90, Vector3.UnitY));
        Assert.True(scene.OverlapBox(turned, _objects));
        Assert.Equal(["child", "parent"], _objects.Select(o => o.Name).Order());

        // A broken rotation counts as none, for the 2D colliders too.
        var unturned = new OrientedBox(Vector3.Zero, Vector3.One, new Quaternion(float.NaN, 0, 0, 1));
        Assert.True(scene.OverlapBox(unturned, _objects));
        Assert.Equal(["parent"], _objects.Select(o => o.Name));
    }

    [Fact]
    public void SceneBoundsEncloseActiveMeshesAndSpritesOnly()
    {
        SceneRig rig = Create();
        Assert.False(rig.Scene.CalculateBounds().IsValid);

        var fixture = new SceneFixture();
        fixture.Inactive.Transform.Position = new Vector3(-50, 0, 0);
        fixture.DeactivateAndDestroy();
        Queries.TreeFixtures.LightObject("far light", new Vector3(100, 0, 0));
        AxisAlignedBox bounds = rig.Scene.CalculateBounds();

        // From the layered cube's left face to the sprite's right edge, the cube's front to the child's back.
        Approx.Equal(new Vector3(-4.5f, -1f, -0.5f), bounds.GetMinB());
        Approx.Equal(new Vector3(5f, 1f, 3.5f), bounds.GetMax());
    }
}
