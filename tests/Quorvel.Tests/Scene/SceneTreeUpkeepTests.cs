using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Scene.SceneRig;

namespace Quorvel.Tests.Scene;

public class SceneTreeUpkeepTests
{
    private readonly List<ObjectRayHit> _hits = new();

    private static SceneObject Cube(string name, Vector3 position) => Queries.TreeFixtures.MeshObject(name, position);

    private bool Hits(SceneRig rig, Ray ray) => rig.Scene.RaycastAllObjects(ray, SceneRaycastPrecision.BestFit, _hits);

    [Fact]
    public void ObjectsEnterAtTheNextUpdateAndMovedOnesAreRefittedWithTheirFlagCleared()
    {
        SceneRig rig = Create();
        rig.Step();
        SceneObject cube = Cube("cube", Vector3.Zero);
        Assert.False(Hits(rig, AlongZ(0)));

        rig.Step();
        Assert.True(rig.Scene.ObjectTree.IsObjectRegistered(cube));
        Assert.True(Hits(rig, AlongZ(0)));

        cube.Transform.Position = new Vector3(30, 0, 0);
        Assert.True(cube.Transform.HasChanged);
        rig.Step();
        Assert.False(cube.Transform.HasChanged);
        Assert.False(Hits(rig, AlongZ(0)));
        Assert.True(Hits(rig, AlongZ(30)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AnObjectWithABrokenTransformIsMissedWithoutHidingTheOthers(float broken)
    {
        SceneRig rig = Create();
        for (int i = 0; i < 20; i++) Cube($"cube {i}", new Vector3(3 * i, 0, 0));
        rig.Step();
        using LogCapture log = Log.Capture();

        SceneObject late = Cube("late", new Vector3(broken, 0, 0));
        SceneObject moved = Queries.TreeFixtures.LightObject("moved", new Vector3(0, 0, 3));
        rig.Step();
        moved.Transform.Position = new Vector3(0, broken, 0);
        rig.Step();

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'late'"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'moved'"));
        for (int i = 19; i >= 0; i--) Assert.True(Hits(rig, AlongZ(3 * i)), $"cube {i}");
        Assert.Equal("cube 0", Assert.Single(_hits).HitObject.Name);

        late.Transform.Position = new Vector3(0, 5, 0);
        rig.Step();
        Assert.True(Hits(rig, AlongZ(0, 5)));
        Assert.Same(late, Assert.Single(_hits).HitObject);
    }

    [Fact]
    public void TheServicesOwnHierarchyNeverEntersTheTree()
    {
        SceneRig rig = Create();
        SceneObject helper = Cube("helper", Vector3.Zero);
        helper.Transform.SetParent(rig.Services.Transform);
        rig.Step();

        Assert.False(rig.Scene.ObjectTree.IsObjectRegistered(rig.Services));
        Assert.False(rig.Scene.ObjectTree.IsObjectRegistered(helper));
        Assert.True(rig.Scene.ObjectTree.IsObjectRegistered(rig.Camera.SceneObject));
    }

    [Fact]
    public void AnObjectAboutToBeDestroyedLeavesWithItsWholeHierarchy()
    {
        SceneRig rig = Create();
        SceneObject parent = Cube("parent", Vector3.Zero);
        SceneObject child = Cube("child", new Vector3(0, 0, 3));
        SceneObject hiddenChild = Cube("hidden child", new Vector3(0, 0, 6));
        child.Transform.SetParent(parent.Transform);
        hiddenChild.Transform.SetParent(parent.Transform);
        rig.Step();
        hiddenChild.SetActive(false);

        rig.Scene.OnObjectWillBeDestroyed(parent);
        EngineObject.Destroy(parent);

        foreach (SceneObject o in new[] { parent, child, hiddenChild })
            Assert.False(rig.Scene.ObjectTree.IsObjectRegistered(o), o.Name);
        rig.Step();
        Assert.False(Hits(rig, AlongZ(0)));
    }

    [Fact]
    public void AnIgnoredRootsHierarchyLeavesTheTreeUntilItIsLetBackIn()
    {
        SceneRig rig = Create();
        SceneObject root = Cube("root", Vector3.Zero);
        Cube("child", new Vector3(0, 0, 3)).Transform.SetParent(root.Transform);
        rig.Step();
        Assert.True(Hits(rig, AlongZ(0)));

        rig.Scene.SetRootObjectIgnored(root, true);
        Assert.False(Hits(rig, AlongZ(0)));
        rig.Step();
        Assert.False(Hits(rig, AlongZ(0)));
        rig.Scene.OnObjectWillBeDestroyed(root);

        rig.Scene.SetRootObjectIgnored(root, false);
        rig.Step();
        Assert.Equal(2, rig.Scene.RaycastAllObjects(AlongZ(0), SceneRaycastPrecision.BestFit, _hits) ? _hits.Count : 0);
    }

    [Fact]
    public void WithTheEngineCollidersTheTreeIsNeverFilledAndRootsAreNotIgnored()
    {
        SceneRig rig = Create(ScenePhysicsMode.EngineColliders);
        SceneObject cube = SceneFixture.Cube("cube", Vector3.Zero);
        rig.Scene.SetRootObjectIgnored(cube, true);
        rig.Step();

        Assert.False(rig.Scene.ObjectTree.IsObjectRegistered(cube));
        Assert.True(Hits(rig, AlongZ(0)));
    }

    [Fact]
    public void TheModeCannotChangeWhileTheApplicationRuns()
    {
        SceneRig rig = Create();
        rig.Step();
        rig.Scene.Settings.PhysicsMode = ScenePhysicsMode.EngineColliders;
        Assert.Equal(ScenePhysicsMode.Quorvel, rig.Scene.Settings.PhysicsMode);
    }

    [Fact]
    public void TheUpkeepAndTheHoverTestAllocateNothingOnceWarm()
    {
        SceneRig rig = Create(input: new ScriptedInputSource().TouchAt(1, 0, 50, 50));
        new SceneObject("Event system").AddComponent<EventSystem>();
        new SceneObject("Button").AddComponent(new RectTransform { ScreenRect = new Rect(0, 0, 100, 100), RaycastTarget = true });
        SceneObject parent = Cube("parent", Vector3.Zero);
        Cube("child", Vector3.One).Transform.SetParent(parent.Transform);
        rig.Step();
        rig.Scene.Update_SystemCall();
        Assert.True(rig.Scene.IsAnyUIElementHovered());

        Allocations.AssertNoneOnceWarm(rig.Scene.Update_SystemCall, measuredRuns: 100);
        Allocations.AssertNoneOnceWarm(() => rig.Scene.IsAnyUIElementHovered(), measuredRuns: 100);
    }

    [Fact]
    public void FramesOfAWalkingMannequinAllocateNothingOnceWarm()
    {
        SceneRig rig = Create();
        SceneObject mannequin = Mannequin.Build(MannequinBody.Man);
        mannequin.GetComponent<Animator>()!.Play("walking");
        rig.Step();
        Transform foot = mannequin.GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.LeftFoot)!;
        Vector3 before = foot.Position;

        // Its bones keep leaving their parents' spheres in the tree and going back in elsewhere.
        Allocations.AssertNoneOnceWarm(() => rig.Step(), warmRuns: 5, measuredRuns: 300);

        Assert.NotEqual(before, foot.Position);
        Assert.True(rig.Scene.ObjectTree.IsObjectRegistered(foot.SceneObject));
    }

    [Fact]
    public void ARayOrBoxThatMeetsASpritesSphereAllocatesNothing()
    {
        SceneRig rig = Create();
        Queries.TreeFixtures.SpriteObject("sprite", Vector3.Zero);
        rig.Step();
        var objects = new List<SceneObject>(1);
        // Inside the 2 by 2 sprite's bounding sphere, beside its box.
        Ray beside = AlongZ(1.2f, 0f);
        var overlapping = new OrientedBox(Vector3.Zero, Vector3.One, Quaternion.Identity);

        void Frame()
        {
            Assert.False(Hits(rig, beside));
            Assert.True(rig.Scene.OverlapBox(overlapping, objects));
        }

        Allocations.AssertNoneOnceWarm(Frame);
    }
}
