using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using static Quorvel.Tests.Queries.TreeFixtures;

namespace Quorvel.Tests.Scene;

public class VisibleObjectsTests
{
    private readonly List<SceneObject> _visible = new();

    private string[] VisibleNames(QvFocusCamera focusCamera)
    {
        focusCamera.GetVisibleObjects(_visible);
        return _visible.Select(o => o.Name).Order().ToArray();
    }

    [Fact]
    public void TheCachedSetHoldsUntilTheSceneReportsAChange()
    {
        SceneRig rig = SceneRig.Create();
        SceneObject cube = MeshObject("cube", Vector3.Zero);
        LightObject("light", new Vector3(1, 1, 0));
        LightObject("light behind", new Vector3(0, 0, -20));
        rig.Step();
        Assert.Equal(["cube", "light"], VisibleNames(rig.FocusCamera));

        // Moved out of view: the set is not looked up again until the scene has refitted the cube.
        cube.Transform.Position = new Vector3(0, 0, -30);
        Assert.Equal(["cube", "light"], VisibleNames(rig.FocusCamera));
        rig.Step();
        Assert.Equal(["light"], VisibleNames(rig.FocusCamera));

        MeshObject("new cube", new Vector3(-1, 0, 2));
        rig.Step();
        Assert.Equal(["light", "new cube"], VisibleNames(rig.FocusCamera));
    }

    [Fact]
    public void WithTheEngineCollidersTheSetFollowsTheSceneFromTheNextFrame()
    {
        SceneRig rig = SceneRig.Create(ScenePhysicsMode.EngineColliders);
        SceneObject cube = SceneFixture.Cube("cube", new Vector3(0, 0, -30));
        rig.Step();
        Assert.Empty(VisibleNames(rig.FocusCamera));

        cube.Transform.Position = Vector3.Zero;
        SceneFixture.Cube("new cube", new Vector3(-1, 0, 2));
        Assert.Empty(VisibleNames(rig.FocusCamera));
        rig.Step();
        Assert.Equal(["cube", "new cube"], VisibleNames(rig.FocusCamera));
    }

    [Fact]
    public void MovingTheCameraOrChangingItsLensLooksTheSetUpAgain()
    {
        SceneRig rig = SceneRig.Create();
        MeshObject("ahead", Vector3.Zero);
        MeshObject("aside", new Vector3(8, 0, 0));
        rig.Step();
        Assert.Equal(["ahead"], VisibleNames(rig.FocusCamera));

        rig.Camera.FieldOfView = 120f;
        Assert.Equal(["ahead", "aside"], VisibleNames(rig.FocusCamera));

        rig.Camera.Transform.Rotation = Quat.AngleAxis(180, Vector3.UnitY);
        Assert.Empty(VisibleNames(rig.FocusCamera));
        rig.Step();
        Assert.Empty(VisibleNames(rig.FocusCamera));
    }

    [Fact]
    public void WithoutATargetCameraOrASceneNothingIsVisible()
    {
        SceneRig rig = SceneRig.Create(withFocusCamera: false);
        MeshObject("cube", Vector3.Zero);
        var focusCamera = rig.Services.AddComponent(new QvFocusCamera());
        rig.Step();
        _visible.Add(rig.Camera.SceneObject);
        Assert.Empty(VisibleNames(focusCamera));

        EngineObject.DestroyImmediate(rig.Scene);
        _visible.Add(rig.Camera.SceneObject);
        CameraUtil.GetVisibleObjects(rig.Camera, new CameraFrustumVolume(rig.Camera), _visible);
        Assert.Empty(_visible);
    }
}
