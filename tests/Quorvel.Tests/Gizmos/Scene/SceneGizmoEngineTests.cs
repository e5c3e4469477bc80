/*
 * Checks how the engine creates scene gizmos, ties each to a scene camera and sets up the separate
 * camera that draws it. Started builds a rig and runs one frame, because the gizmo for the target
 * camera appears during that frame, and returns the rig, the gizmo and its camera. The tests then
 * request further gizmos, change the scene camera or add probes, and read the result from the
 * engine, in several cases after another frame.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Tests.GizmoEngine;

namespace Quorvel.Tests.Gizmos.Scene;

/// <summary>The engine's scene gizmos and their cameras, made by the application frame at start.</summary>
public class SceneGizmoEngineTests
{
    private static (GizmoRig Rig, SceneGizmo SceneGizmo, Camera GizmoCamera) Started()
    {
        GizmoRig rig = GizmoRig.Create();
        rig.Step();
        // The lookup is by scene camera, so the gizmo is found through the camera it mirrors and
        // not through the one that draws it.
        SceneGizmo sceneGizmo = rig.Engine.GetSceneGizmoByCamera(rig.Camera)!;
        return (rig, sceneGizmo, sceneGizmo.SceneGizmoCamera!.Camera);
    }

    [Fact]
    public void Start_up_makes_one_scene_gizmo_for_the_target_camera_and_a_second_request_gets_none()
    {
        var (rig, sceneGizmo, _) = Started();

        Assert.Equal(1, rig.Engine.NumSceneGizmos);
        Assert.Same(rig.Camera, sceneGizmo.SceneCamera);
        Assert.Same(sceneGizmo, sceneGizmo.OwnerGizmo.SceneGizmo);
        Assert.Same(rig.Engine.SceneGizmoLookAndFeel, sceneGizmo.LookAndFeel);
        Assert.True(rig.Engine.ContainsGizmo(sceneGizmo.OwnerGizmo));
        // A camera that already has a scene gizmo gets null back, and the count stays at 1. The
        // second camera below gets a gizmo of its own without disturbing the first.
        Assert.Null(rig.Engine.CreateSceneGizmo(rig.Camera));
        Assert.Equal(1, rig.Engine.NumSceneGizmos);

        var other = new SceneObject("Other").AddComponent<Camera>();
        SceneGizmo? second = rig.Engine.CreateSceneGizmo(other);
        Assert.NotNull(second);
        Assert.Same(second, rig.Engine.GetSceneGizmoByCamera(other));
        Assert.Same(sceneGizmo, rig.Engine.GetSceneGizmoByCamera(rig.Camera));
    }

    [Fact]
    public void Without_a_camera_no_scene_gizmo_is_made_and_that_is_said()
    {
        var (rig, _, _) = Started();
        using LogCapture log = Log.Capture();

        // The log capture begins after start-up, so the single warning counted below comes from
        // this call.
        Assert.Null(rig.Engine.CreateSceneGizmo(null));

        Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Equal(1, rig.Engine.NumSceneGizmos);
    }

    [Fact]
    public void A_gizmo_camera_is_a_child_of_the_engine_never_a_render_camera_and_gets_no_grid_or_background()
    {
        var (rig, sceneGizmo, gizmoCamera) = Started();
        // The background exists before the second gizmo is made, so that gizmo's camera has to be
        // put on the ignore list of a background already in place.
        var background = rig.Services.AddComponent<QvCameraBackground>();
        SceneGizmo second = rig.Engine.CreateSceneGizmo(new SceneObject("Other").AddComponent<Camera>())!;

        // Both calls try to register the gizmo camera as an ordinary one. The engine must refuse
        // it, which leaves the rig camera as the one render camera.
        rig.Engine.AddRenderCamera(gizmoCamera);
        SceneCameraRegistry.Get.AddCamera(gizmoCamera);

        Assert.True(rig.Engine.IsSceneGizmoCamera(gizmoCamera));
        Assert.False(rig.Engine.IsSceneGizmoCamera(rig.Camera));
        Assert.False(rig.Engine.IsRenderCamera(gizmoCamera));
        Assert.Equal(1, rig.Engine.NumRenderCameras);
        Assert.Same(rig.Engine.Transform, sceneGizmo.SceneGizmoCamera!.Transform.Parent);
        Assert.Equal(nameof(QvSceneGizmoCamera), sceneGizmo.SceneGizmoCamera.SceneObject.Name);
        Assert.True(QvSceneGrid.Get!.IsRenderIgnoreCamera(gizmoCamera));
        Assert.True(background.IsRenderIgnoreCamera(second.SceneGizmoCamera!.Camera));
    }

    [Fact]
    public void The_gizmo_camera_draws_only_gizmo_handles_over_the_scene_one_step_above_it()
    {
        var (rig, _, gizmoCamera) = Started();
        rig.Camera.Depth = 3f;
        // Assigning the scene camera again after its depth changed updates the gizmo camera
        // without a frame in between: 3 + 1 = 4.
        rig.Engine.GetSceneGizmoByCamera(rig.Camera)!.SceneGizmoCamera!.SceneCamera = rig.Camera;

        // A culling mask of 0 selects no scene layers, and clearing depth alone keeps the picture
        // the scene camera has already drawn.
        Assert.Equal(0, gizmoCamera.CullingMask);
        Assert.Equal(CameraClearMode.DepthOnly, gizmoCamera.ClearMode);
        Assert.Equal(4f, gizmoCamera.Depth);
        Assert.Equal(5f, gizmoCamera.OrthographicSize);
        Assert.True(gizmoCamera.Enabled);
    }

    [Fact]
    public void Each_frame_the_gizmo_camera_mirrors_the_scene_camera_from_in_front_of_the_gizmo_in_the_top_right()
    {
        var (rig, sceneGizmo, gizmoCamera) = Started();
        rig.Camera.Transform.Rotation = Quat.Euler(30f, 45f, 0f);
        rig.Camera.Orthographic = true;
        rig.Camera.FieldOfView = 40f;

        rig.Step();

        Approx.SameRotation(rig.Camera.Transform.Rotation, gizmoCamera.Transform.Rotation);
        // The camera stands 5 units back from the origin against its own view direction, so it
        // looks straight at the origin whatever the scene camera's rotation.
        Approx.Equal(-5f * rig.Camera.Transform.Forward, gizmoCamera.Transform.Position, 1e-4f);
        Assert.True(gizmoCamera.Orthographic);
        Assert.Equal(40f, gizmoCamera.FieldOfView);
        // The default gizmo is 90 pixels square, so its lower left corner lies 90 pixels in from
        // the right and top edges of the screen.
        Assert.Equal(new Rect(GizmoRig.ScreenSize - 90f, GizmoRig.ScreenSize - 90f, 90f, 90f), gizmoCamera.PixelRect);
        Assert.Same(gizmoCamera, sceneGizmo.OwnerGizmo.FocusCamera);
    }

    [Fact]
    public void A_gizmo_camera_without_a_scene_camera_skips_its_update_with_its_camera_off()
    {
        var (rig, _, _) = Started();
        // With a null scene camera the frame has nothing to mirror, so the rectangle and the
        // position must come through the step unchanged.
        QvSceneGizmoCamera lone = rig.Engine.CreateSceneGizmoCamera(null, new SceneGizmoViewportUpdater(new SceneGizmo()));
        Rect before = lone.Camera.PixelRect;

        rig.Step();

        Assert.Null(lone.SceneCamera);
        Assert.False(lone.Camera.Enabled);
        Assert.Equal(before, lone.Camera.PixelRect);
        Assert.Equal(Vector3.Zero, lone.WorldPosition);
    }

    [Fact]
    public void The_scene_gizmo_draws_only_in_its_own_camera_and_other_gizmos_only_outside_it()
    {
        var (rig, sceneGizmo, gizmoCamera) = Started();
        var drawn = new List<string>();
        rig.AddProbeGizmo(Vector3.Zero, setup: p => p.Rendered = camera => drawn.Add("probe in " + camera.Name));
        sceneGizmo.OwnerGizmo.AddBehaviour(new RenderProbe(camera => drawn.Add("scene in " + camera.Name)));

        rig.Step();

        // An exact list rules out extra draws too: each gizmo is rendered once in the frame, and
        // the scene camera's pass comes before the gizmo camera's.
        Assert.Equal(["probe in Camera", "scene in " + gizmoCamera.Name], drawn);
    }

    /// <summary>
    /// Passes the camera of each render callback to a delegate, which lets a test see where the
    /// gizmo it is attached to is drawn.
    /// </summary>
    private sealed class RenderProbe(Action<Camera> rendered) : GizmoBehaviour
    {
        protected internal override void OnGizmoRender(Camera camera) => rendered(camera);
    }
}
