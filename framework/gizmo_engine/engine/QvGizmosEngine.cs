using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Owns every gizmo of the scene. Once per frame it decides which single gizmo and handle the pointer
/// hovers and lets each gizmo handle hover, press, drag and release; once per rendered camera it lets
/// them draw, far ones first; in the GUI pass it runs their GUI. Each kind of gizmo keeps its shared
/// records in a kind state the engine holds for it, and adds its factories as extension members.
/// </summary>
public sealed partial class QvGizmosEngine : SceneSingleton<QvGizmosEngine>, HoverableSceneEntityContainer
{
    private const int NumToolbarTabsPerRow = 6;

    private readonly EditorToolbar _mainToolbar = new(
    [
        new EditorToolbarTab("Engine", "The gizmo engine's own settings."),
        new EditorToolbarTab("Scene Gizmo", "The look of the scene orientation gizmo."),
        new EditorToolbarTab("Move Gizmo", "Settings, looks and hotkeys shared by every move gizmo."),
        new EditorToolbarTab("Rotation Gizmo", "Settings, looks and hotkeys shared by every rotation gizmo."),
        new EditorToolbarTab("Scale Gizmo", "Settings, looks and hotkeys shared by every scale gizmo."),
        new EditorToolbarTab("Universal Gizmo", "Settings, looks and hotkeys shared by every universal gizmo."),
    ], NumToolbarTabsPerRow, new Color(0f, 1f, 0f, 1f));

    private readonly GizmoEngineSettings _settings = new();
    private readonly List<Gizmo> _gizmos = new();
    private readonly List<Camera> _renderCameras = new();
    private readonly GizmoPreDragBeginHandler _onGizmoPreDragBegin;
    private readonly GizmoPreDragEndHandler _onGizmoPreDragEnd;
    private readonly GizmoKindStates _kindStates = new();
    private GizmoHoverInfo _hoverInfo = GizmoHoverInfo.Reset;

    public QvGizmosEngine()
    {
        _onGizmoPreDragBegin = OnGizmoPreDragBegin;
        _onGizmoPreDragEnd = OnGizmoPreDragEnd;
    }

    public event CanDoHoverUpdateHandler? CanDoHoverUpdate;

    public EditorToolbar MainToolbar => _mainToolbar;

    public GizmoEngineSettings Settings => _settings;

    public GizmosEngineStage PipelineStage { get; private set; } = GizmosEngineStage.Update;

    /// <summary>The gizmo whose drag runs, or none; set by its drag-begin and cleared by its drag-end events.</summary>
    public Gizmo? DraggedGizmo { get; private set; }

    /// <summary>True from a drag's end until the start of the next engine update, for what runs after the engine.</summary>
    public bool JustReleasedDrag { get; private set; }

    /// <summary>The gizmo that won this frame's hover decision, or none.</summary>
    public Gizmo? HoveredGizmo { get; private set; }

    public bool IsAnyGizmoHovered => HoveredGizmo is not null;

    public bool HasHoveredSceneEntity => HoveredGizmo is not null;

    /// <summary>The camera the application frame renders now (or rendered last).</summary>
    public Camera? RenderStageCamera => QuorvelApp.Get?.RenderCamera;

    public int NumGizmos => _gizmos.Count;

    public int NumRenderCameras => _renderCameras.Count;

    /// <summary>A new gizmo, registered: it takes part from the next stage on.</summary>
    public Gizmo CreateGizmo()
    {
        var gizmo = new Gizmo(this);
        RegisterGizmo(gizmo);
        return gizmo;
    }

    /// <summary>
    /// Takes the gizmo out of the engine. A running drag of it ends first (with its events) and its
    /// hover is dropped, so the engine is not left dragging or hovering a gizmo it no longer has.
    /// </summary>
    public void RemoveGizmo(Gizmo gizmo)
    {
        if (!_gizmos.Remove(gizmo)) return;
        gizmo.EndDrag();
        gizmo.ClearHover();
        if (HoveredGizmo == gizmo)
        {
            HoveredGizmo = null;
            _hoverInfo = GizmoHoverInfo.Reset;
        }
        gizmo.PreDragBegin -= _onGizmoPreDragBegin;
        gizmo.PreDragEnd -= _onGizmoPreDragEnd;
    }

    public bool ContainsGizmo(Gizmo gizmo) => _gizmos.Contains(gizmo);

    /// <summary>Ignores none, a camera already listed and a scene gizmo's camera.</summary>
    public void AddRenderCamera(Camera? camera)
    {
        if (camera is null || IsRenderCamera(camera) || IsGizmoCamera(camera)) return;
        _renderCameras.Add(camera);
    }

    public void RemoveRenderCamera(Camera? camera)
    {
        if (camera is not null) _renderCameras.Remove(camera);
    }

    public bool IsRenderCamera(Camera? camera) => camera is not null && _renderCameras.Contains(camera);

    /// <summary>Whether the camera is a gizmo kind's own camera (a scene orientation gizmo's).</summary>
    internal bool IsGizmoCamera(Camera? camera) => camera is not null && CameraRules?.IsGizmoCamera(camera) == true;

    /// <summary>The camera rules of the gizmo kind that has cameras of its own; none when no such kind is loaded.</summary>
    internal IGizmoCameraRules? CameraRules => _kindStates.CameraRules;

    /// <summary>The state a gizmo kind keeps in this engine, made on first use.</summary>
    internal T GetKindState<T>() where T : class, new() => _kindStates.Get<T>();

    /// <summary>The gizmo's best handle hit under the pointer in its focus camera, or none.</summary>
    public GizmoHandleHoverData? GetGizmoHandleHoverData(Gizmo gizmo)
    {
        if (gizmo.FocusCamera is not { } camera || QvInputDevice.Get?.Device is not { } device) return null;
        return HoverOrdering.BestHandleHit(gizmo, gizmo.RaycastHandles(device.GetRay(camera)));
    }

    private void RegisterGizmo(Gizmo gizmo)
    {
        _gizmos.Add(gizmo);
        gizmo.PreDragBegin += _onGizmoPreDragBegin;
        gizmo.PreDragEnd += _onGizmoPreDragEnd;
    }

    private void OnGizmoPreDragBegin(Gizmo gizmo, int handleId) => DraggedGizmo = gizmo;

    private void OnGizmoPreDragEnd(Gizmo gizmo, int handleId)
    {
        DraggedGizmo = null;
        JustReleasedDrag = true;
    }
}
