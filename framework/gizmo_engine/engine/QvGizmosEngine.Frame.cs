using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.GizmoEngine;

// The engine's stages: the frame update (hover decision, then each gizmo's hover, input and end),
// the per-camera render and the GUI pass. Each pass walks a copy of the gizmo list, so gizmos that
// handlers create or remove count from the next pass.
public sealed partial class QvGizmosEngine
{
    private const int HoverHitCapacity = 10;

    private readonly PermissionVote _hoverVote = new();
    private readonly List<Gizmo> _passGizmos = new();
    private readonly List<GizmoHandleHoverData> _gizmoHits = new(HoverHitCapacity);
    private readonly List<float> _renderDistances = new();

    /// <summary>Called by the application frame once per frame, after the scene grid and before undo/redo.</summary>
    public void Update_SystemCall()
    {
        CameraRules?.UpdateGizmoCameras();
        PipelineStage = GizmosEngineStage.Update;
        IInputDevice? device = ServiceLookup.Find<QvInputDevice>("gizmos are not hovered or dragged")?.Device;
        bool hasPointer = device is not null && device.HasPointer();
        bool widgetHovered = ServiceLookup.Find<QvScene>("gizmo hover does not see widgets")?.IsAnyUIElementHovered() ?? false;
        JustReleasedDrag = false;

        bool hoverAllowed = DraggedGizmo is null && !widgetHovered && AskCanDoHoverUpdate();
        HoveredGizmo = null;
        _hoverInfo = GizmoHoverInfo.Reset;
        bool testHover = hoverAllowed && hasPointer && CanHoverInFocusCamera();

        CopyGizmos(_passGizmos);
        _gizmoHits.Clear();
        foreach (Gizmo gizmo in _passGizmos)
        {
            gizmo.BeginUpdate();
            if (testHover && gizmo.IsEnabled && GetGizmoHandleHoverData(gizmo) is { } hit) _gizmoHits.Add(hit);
        }
        if (hoverAllowed && HoverOrdering.BestGizmoHit(_gizmoHits) is { } best)
        {
            HoveredGizmo = best.Gizmo;
            _hoverInfo = new GizmoHoverInfo(true, best.HandleId, best.HandleDimension, best.HoverPoint);
        }

        GizmoHoverInfo notHovered = _hoverInfo with { IsHovered = false };
        foreach (Gizmo gizmo in _passGizmos)
        {
            gizmo.UpdateHover(gizmo == HoveredGizmo ? _hoverInfo : notHovered);
            gizmo.UpdateInput();
            gizmo.EndUpdate();
        }
        _passGizmos.Clear();
        PipelineStage = GizmosEngineStage.PostUpdate;
    }

    /// <summary>Draws the gizmos for a render camera or a scene gizmo's camera; far ones first when sorting is on.</summary>
    public void Render_SystemCall(Camera camera)
    {
        PipelineStage = GizmosEngineStage.Render;
        if (IsGizmoCamera(camera) || IsRenderCamera(camera))
        {
            CopyGizmos(_passGizmos);
            if (_settings.EnableGizmoSorting) SortFarthestFirst(_passGizmos, (RenderStageCamera ?? camera).Transform.Position);
            foreach (Gizmo gizmo in _passGizmos) gizmo.Render(camera);
            _passGizmos.Clear();
        }
        PipelineStage = GizmosEngineStage.PostRender;
    }

    protected override void OnGui()
    {
        PipelineStage = GizmosEngineStage.GUI;
        CopyGizmos(_passGizmos);
        foreach (Gizmo gizmo in _passGizmos) gizmo.RenderGui();
        _passGizmos.Clear();
        PipelineStage = GizmosEngineStage.PostGUI;
    }

    // Without handlers, or with only yes votes, hover is allowed.
    private bool AskCanDoHoverUpdate()
    {
        if (CanDoHoverUpdate is null) return true;
        _hoverVote.Reset();
        CanDoHoverUpdate(_hoverVote);
        return !_hoverVote.HasNoVote;
    }

    // Hover needs the pointer inside the focus camera's viewport and that camera among the render cameras.
    private bool CanHoverInFocusCamera()
    {
        QvFocusCamera? focusCamera = ServiceLookup.Find<QvFocusCamera>("gizmos are not hovered");
        return focusCamera is not null && focusCamera.IsViewportHoveredByDevice() && IsRenderCamera(focusCamera.TargetCamera);
    }

    private void CopyGizmos(List<Gizmo> pass)
    {
        pass.Clear();
        pass.AddRange(_gizmos);
    }

    private void SortFarthestFirst(List<Gizmo> gizmos, Vector3 cameraPosition)
    {
        _renderDistances.Clear();
        foreach (Gizmo gizmo in gizmos) _renderDistances.Add(Vector3.DistanceSquared(gizmo.Transform.Position3D, cameraPosition));
        KeyedSort.Descending(gizmos, _renderDistances);
    }
}
