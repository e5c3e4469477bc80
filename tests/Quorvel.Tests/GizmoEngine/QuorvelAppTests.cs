/*
 * Runs whole application frames through GizmoRig and checks what the app component does around the
 * gizmo engine: start-up, choice of render pipeline, render camera per pass, input votes and
 * behaviour with a service or camera left out. Each test builds its own rig, steps frames with or
 * without a finger on the screen, then reads the state of the app and engine, a list filled by
 * render hooks, or the captured log. Start-up happens inside the first Step, so whatever it should
 * see must be set before that. Two helpers read event fields by reflection, since an event cannot
 * be raised or counted from outside its class.
 */
using System.Reflection;
using Quorvel.Core;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>The application frame's start-up wiring, its pipeline paths, its per-camera pass and services that are missing.</summary>
public class QuorvelAppTests
{
    /// <summary>
    /// Raises a service's event by hand. A field-like event keeps its delegate in a non-public
    /// field of the same name, so question must match the event's name exactly, or GetField returns
    /// null and the call throws. Every subscriber gets the same vote object; with no subscriber the
    /// vote comes back untouched.
    /// </summary>
    private static PermissionVote Ask<THandler>(object service, string question) where THandler : Delegate
    {
        var handlers = (THandler?)service.GetType().GetField(question, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(service);
        var vote = new PermissionVote();
        handlers?.DynamicInvoke(vote);
        return vote;
    }

    [Fact]
    public void Start_up_wires_the_services_once_with_the_standard_pipeline()
    {
        GizmoRig rig = GizmoRig.Create();
        int initialized = 0;
        // Subscribed before the first step, so a count of 1 after three frames shows both that
        // start-up runs inside Step and that later frames do not repeat it.
        rig.App.Initialized += () => initialized++;

        rig.Step(3);

        Assert.Equal(1, initialized);
        Assert.Equal(RenderPipelineType.Standard, rig.App.RenderPipelineId);
        // The scene gizmo's camera draws after the scene camera, so it is the last one rendered.
        Camera gizmoCamera = rig.Engine.GetSceneGizmoByCamera(rig.Camera)!.SceneGizmoCamera!.Camera;
        Assert.Same(gizmoCamera, rig.App.RenderCamera);
        Assert.Same(gizmoCamera, rig.Engine.RenderStageCamera);
        // The scene gizmo's camera has just drawn, yet it is not counted among the engine's render
        // cameras; the count covers the rig's scene camera alone.
        Assert.Equal(1, rig.Engine.NumRenderCameras);
        Assert.True(rig.Engine.IsRenderCamera(rig.Camera));
    }

    [Fact]
    public void While_a_gizmo_is_dragged_the_camera_refuses_input_and_over_a_widget_the_scroll_wheel()
    {
        GizmoRig rig = GizmoRig.Create();
        rig.AddProbeGizmo(Vector3.Zero);
        new SceneObject("Event system").AddComponent<EventSystem>();
        // The widget covers pixels 0 to 100 on both axes, so a finger at (50, 50) is over it. The
        // test relies on ScreenCenter lying outside this rect and over the probe gizmo.
        new SceneObject("Button").AddComponent(new RectTransform { ScreenRect = new Rect(0, 0, 100, 100), RaycastTarget = true });
        QvFocusCamera focusCamera = QvFocusCamera.Get!;
        rig.Step();
        Assert.True(Ask<CameraCanProcessInputHandler>(focusCamera, "CanProcessInput").GetResult());

        rig.StepWithFinger(GizmoRig.ScreenCenter);
        Assert.False(Ask<CameraCanProcessInputHandler>(focusCamera, "CanProcessInput").GetResult());
        Assert.True(Ask<CameraCanUseScrollWheelHandler>(focusCamera, "CanUseScrollWheel").GetResult());

        // The drag begun at the centre lasts as long as the finger stays down, even over the
        // widget. Lifting it and pressing again at (50, 50) gives a press that starts on the
        // widget and drags no gizmo, which is why camera input is allowed again while the scroll
        // wheel is refused.
        rig.StepWithFinger(new Vector2(50, 50));
        rig.StepWithFinger(null);
        rig.StepWithFinger(new Vector2(50, 50));
        Assert.True(Ask<CameraCanProcessInputHandler>(focusCamera, "CanProcessInput").GetResult());
        Assert.False(Ask<CameraCanUseScrollWheelHandler>(focusCamera, "CanUseScrollWheel").GetResult());
    }

    [Fact]
    public void With_the_supported_custom_pipeline_the_render_camera_follows_the_begin_callback()
    {
        GizmoRig rig = GizmoRig.Create();
        // The supported name sits between a prefix and a suffix here, so the pipeline has to be
        // recognised by a part of the asset's name; comparing for equality would fail this test.
        RenderPipelines.Active = new RenderPipelineAsset("Rendering." + QuorvelApp.SupportedCustomPipelineName + "Asset");
        var second = new SceneObject("Second").AddComponent<Camera>();
        second.Depth = 1;
        rig.Engine.AddRenderCamera(second);
        var seen = new List<(string Drawn, string? Stage)>();
        // Each entry pairs the camera being drawn with the engine's stage camera at that very
        // moment. Equal names in a pair show that the stage camera was switched before the gizmo
        // drew, which a check after the frame could not show.
        rig.AddProbeGizmo(Vector3.Zero, setup: p => p.Rendered = camera => seen.Add((camera.Name, rig.Engine.RenderStageCamera?.Name)));

        rig.Step();

        Assert.Equal(RenderPipelineType.Universal, rig.App.RenderPipelineId);
        Assert.Equal([("Camera", "Camera"), ("Second", "Second")], seen);

        // Disabling the app does not clear its render camera: after another frame it is still
        // Second, which its depth of 1 places after the rig's camera.
        rig.App.Enabled = false;
        rig.Step();
        Assert.Same(second, rig.App.RenderCamera);
    }

    [Fact]
    public void An_unsupported_pipeline_is_reported_and_start_up_goes_on_as_standard()
    {
        GizmoRig rig = GizmoRig.Create();
        RenderPipelines.Active = new RenderPipelineAsset("SomeOtherPipeline");
        using LogCapture log = Log.Capture();

        rig.Step(2);

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("SomeOtherPipeline", StringComparison.Ordinal));
        Assert.Equal(RenderPipelineType.Standard, rig.App.RenderPipelineId);
        // A scene gizmo for the rig's camera shows that start-up ran to its end after the error
        // instead of stopping at it.
        Assert.NotNull(rig.Engine.GetSceneGizmoByCamera(rig.Camera));
        Assert.True(rig.Engine.IsSceneGizmoCamera(rig.App.RenderCamera));
    }

    [Fact]
    public void The_gizmos_draw_after_every_other_render_hook_whatever_the_attach_order()
    {
        GizmoRig rig = GizmoRig.Create();
        var order = new List<string>();
        rig.AddProbeGizmo(Vector3.Zero, setup: p => p.Rendered = _ => order.Add("gizmo"));
        // Added after the probe gizmo, so attach order alone would put this hook last; the
        // expected list has it first.
        new SceneObject("Late").AddComponent(new LateHook(order, rig.Camera));

        rig.Step();

        Assert.Equal(["late hook", "gizmo"], order);
    }

    private sealed class LateHook(List<string> order, Camera sceneCamera) : Component
    {
        protected override void OnRenderCamera(Camera camera)
        {
            // A call for another camera, such as the scene gizmo's, would otherwise add a second
            // entry and break the comparison.
            if (camera == sceneCamera) order.Add("late hook");
        }
    }

    [Theory]
    [InlineData(typeof(QvInputDevice))]
    [InlineData(typeof(QvFocusCamera))]
    [InlineData(typeof(QvScene))]
    [InlineData(typeof(QvSceneGrid))]
    [InlineData(typeof(QvUndoRedo))]
    [InlineData(typeof(QvGizmosEngine))]
    public void A_missing_service_is_reported_once_and_what_needs_it_is_skipped(Type missing)
    {
        using LogCapture log = Log.Capture();
        // Capture is already running when the rig is built, so a warning given during creation
        // counts as well.
        GizmoRig rig = GizmoRig.Create(leaveOut: missing);
        if (missing != typeof(QvGizmosEngine)) rig.AddProbeGizmo(Vector3.Zero);

        rig.Step();
        rig.StepWithFinger(GizmoRig.ScreenCenter);
        // Further frames give a repeated warning the chance to show. Step leaves the finger where
        // StepWithFinger put it, so a drag that began is still held when DraggedGizmo is read.
        rig.Step(2);

        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains(missing.Name, StringComparison.Ordinal));
        Assert.Equal(RenderPipelineType.Standard, rig.App.RenderPipelineId);
        // Picking up the gizmo needs the input device and the focus camera. Without the scene, the
        // grid or the undo service the press must still start a drag.
        bool hoverCanWork = missing == typeof(QvScene) || missing == typeof(QvSceneGrid) || missing == typeof(QvUndoRedo);
        if (missing != typeof(QvGizmosEngine)) Assert.Equal(hoverCanWork, rig.Engine.DraggedGizmo is not null);
    }

    [Fact]
    public void Without_a_target_camera_nothing_is_rendered_or_hovered_and_that_is_said_once()
    {
        using LogCapture log = Log.Capture();
        GizmoRig rig = GizmoRig.Create(withTargetCamera: false);
        rig.AddProbeGizmo(Vector3.Zero);

        rig.Step();
        rig.StepWithFinger(GizmoRig.ScreenCenter);

        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("target camera", StringComparison.Ordinal));
        Assert.Equal(0, rig.Engine.NumRenderCameras);
        Assert.Null(rig.Engine.HoveredGizmo);
    }

    [Fact]
    public void Cameras_of_the_registry_become_render_cameras_until_the_frame_is_destroyed()
    {
        GizmoRig rig = GizmoRig.Create();
        rig.Step();
        var extra = new SceneObject("Extra").AddComponent<Camera>();
        SceneCameraRegistry registry = SceneCameraRegistry.Get;
        // Counted after the first step, so that the app's own subscription is included. The
        // registry comes from a static Get and may hold other handlers, hence the comparison with
        // before - 1 at the end and not with 0.
        int before = HandlerCount(registry);

        registry.AddCamera(extra);
        Assert.True(rig.Engine.IsRenderCamera(extra));
        registry.RemoveCamera(extra);
        Assert.False(rig.Engine.IsRenderCamera(extra));

        EngineObject.Destroy(rig.App);
        // Destroy only queues the app; the flush carries it out, and only then is its handler gone
        // from the registry.
        Platform.Engine.Runner.FlushDestroys();
        Assert.Equal(before - 1, HandlerCount(registry));
    }

    /// <summary>
    /// Reads the event's backing field as Ask does. The field is null while nobody subscribes,
    /// which counts as 0.
    /// </summary>
    private static int HandlerCount(SceneCameraRegistry registry) =>
        ((Delegate?)typeof(SceneCameraRegistry).GetField("CameraAdded", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(registry))
        ?.GetInvocationList().Length ?? 0;
}
