using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// The one component that drives the framework: at start it wires the services to each other, once
/// per frame it calls every service's update in a fixed order, and once per rendered camera it lets
/// the camera background, the scene grid and the gizmo engine draw. Nothing else calls those.
/// </summary>
public sealed class QuorvelApp : SceneSingleton<QuorvelApp>
{
    /// <summary>The text of the custom pipeline's type name that marks the supported one.</summary>
    public const string SupportedCustomPipelineName = "UniversalRenderPipeline";

    private readonly CameraAddedHandler _onCameraAdded = OnCameraAdded;
    private readonly CameraRemovedHandler _onCameraRemoved = OnCameraRemoved;
    private readonly Action<Camera> _onBeginCameraRendering;
    private readonly Action<Camera> _onEndCameraRendering = static _ => { };
    private bool _isSubscribedToRegistry;
    private bool _isSubscribedToPipeline;

    public QuorvelApp() => _onBeginCameraRendering = camera => RenderCamera = camera;

    public event AppInitializedHandler? Initialized;

    public RenderPipelineType RenderPipelineId { get; private set; } = RenderPipelineType.Standard;

    /// <summary>The camera being rendered now, or rendered last; none before the first render.</summary>
    public Camera? RenderCamera { get; private set; }

    /// <summary>
    /// Last of all render hooks: the background shows only where nothing was drawn, and the gizmos,
    /// drawn without depth test, must come out over every other hook's drawing.
    /// </summary>
    protected override int RenderOrder => int.MaxValue;

    protected override void OnStart()
    {
        DetectRenderPipeline();
        QvGizmosEngine? engine = ServiceLookup.Find<QvGizmosEngine>("gizmos are not updated or drawn");
        QvFocusCamera? focusCamera = ServiceLookup.Find<QvFocusCamera>("the camera is not driven");
        QvScene? scene = ServiceLookup.Find<QvScene>("the scene is not queried");

        if (ServiceLookup.Find<QvUndoRedo>("there is no undo") is { } undoRedo)
            undoRedo.CanUndoRedo += (_, vote) => VoteNoWhileDragging(vote);
        if (focusCamera is not null)
        {
            focusCamera.CanProcessInput += VoteNoWhileDragging;
            focusCamera.CanUseScrollWheel += vote => VoteNoOverWidgets(vote);
        }
        SceneCameraRegistry.Get.CameraAdded += _onCameraAdded;
        SceneCameraRegistry.Get.CameraRemoved += _onCameraRemoved;
        _isSubscribedToRegistry = true;
        if (engine is not null) scene?.RegisterHoverableSceneEntityContainer(engine);
        ServiceLookup.Find<QvSceneGrid>("the grid is not drawn")?.Initialize_SystemCall();
        if (engine is not null) engine.CanDoHoverUpdate += static vote => vote.VoteYes();

        Camera? targetCamera = focusCamera?.TargetCamera;
        if (focusCamera is not null && targetCamera is null)
            Log.Warning("The focus camera has no target camera: gizmos are neither hovered nor drawn.");
        if (engine is not null && targetCamera is not null)
        {
            if (RenderPipelineId == RenderPipelineType.Standard) engine.CameraRules?.CreateStartGizmo(engine, targetCamera);
            engine.AddRenderCamera(targetCamera);
        }
        MeshTreeBuilder.BuildTreesForSceneObjects();
        if (RenderPipelineId != RenderPipelineType.Standard)
        {
            RenderPipelines.BeginCameraRendering += _onBeginCameraRendering;
            RenderPipelines.EndCameraRendering += _onEndCameraRendering;
            _isSubscribedToPipeline = true;
        }
        Initialized?.Invoke();
    }

    protected override void OnUpdate()
    {
        ServiceLookup.Find<QvInputDevice>("input is not read")?.Update_SystemCall();
        ServiceLookup.Find<QvFocusCamera>("the camera is not driven")?.Update_SystemCall();
        ServiceLookup.Find<QvScene>("the scene is not queried")?.Update_SystemCall();
        ServiceLookup.Find<QvSceneGrid>("the grid is not drawn")?.Update_SystemCall();
        ServiceLookup.Find<QvGizmosEngine>("gizmos are not updated or drawn")?.Update_SystemCall();
        ServiceLookup.Find<QvUndoRedo>("there is no undo")?.Update_SystemCall();
    }

    /// <summary>The background and the grid, except in a scene gizmo's camera, then always the gizmo engine.</summary>
    protected override void OnRenderCamera(Camera camera)
    {
        if (RenderPipelineId == RenderPipelineType.Standard) RenderCamera = camera;
        if (RenderCamera is not { } renderCamera) return;
        QvGizmosEngine? engine = ServiceLookup.Find<QvGizmosEngine>("gizmos are not updated or drawn");
        if (engine is null || !engine.IsGizmoCamera(renderCamera))
        {
            QvCameraBackground.Get?.Render_SystemCall(renderCamera);
            ServiceLookup.Find<QvSceneGrid>("the grid is not drawn")?.Render_SystemCall(renderCamera);
        }
        engine?.Render_SystemCall(renderCamera);
    }

    protected override void OnDisable()
    {
        if (!_isSubscribedToPipeline || RenderPipelines.Active is null) return;
        RenderPipelines.BeginCameraRendering -= _onBeginCameraRendering;
        RenderPipelines.EndCameraRendering -= _onEndCameraRendering;
        _isSubscribedToPipeline = false;
    }

    // The camera registry lives for the whole run: a destroyed frame must not keep receiving its cameras.
    protected override void OnDestroy()
    {
        if (!_isSubscribedToRegistry) return;
        SceneCameraRegistry.Get.CameraAdded -= _onCameraAdded;
        SceneCameraRegistry.Get.CameraRemoved -= _onCameraRemoved;
        _isSubscribedToRegistry = false;
    }

    private void DetectRenderPipeline()
    {
        RenderPipelineId = RenderPipelineType.Standard;
        if (RenderPipelines.Active is not { } pipeline) return;
        if (pipeline.TypeName.Contains(SupportedCustomPipelineName, StringComparison.Ordinal))
            RenderPipelineId = RenderPipelineType.Universal;
        else
            Log.Error($"The render pipeline {pipeline.TypeName} is not supported; drawing as with the standard pipeline.");
    }

    private static void VoteNoWhileDragging(PermissionVote vote)
    {
        if (QvGizmosEngine.Get?.DraggedGizmo is not null) vote.VoteNo();
        else vote.VoteYes();
    }

    private static void VoteNoOverWidgets(PermissionVote vote)
    {
        if (QvScene.Get?.IsAnyUIElementHovered() ?? false) vote.VoteNo();
        else vote.VoteYes();
    }

    private static void OnCameraAdded(Camera camera) => QvGizmosEngine.Get?.AddRenderCamera(camera);

    private static void OnCameraRemoved(Camera camera) => QvGizmosEngine.Get?.RemoveRenderCamera(camera);
}
