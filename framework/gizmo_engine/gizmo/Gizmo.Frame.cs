using Quorvel.Services;

namespace Quorvel.GizmoEngine;

// The engine's calls, once per frame in this order, then per camera and in the GUI pass.
public sealed partial class Gizmo
{
    internal void BeginUpdate()
    {
        if (!_isEnabled) return;
        PreUpdateBegin?.Invoke(this);
        ForEachEnabledBehaviour(static b => b.OnGizmoUpdateBegin());
    }

    /// <summary>
    /// Takes the engine's hover decision: exit from a handle no longer hovered, then enter, repeated in
    /// every frame the gizmo stays hovered. Frozen while dragged.
    /// </summary>
    internal void UpdateHover(GizmoHoverInfo hover)
    {
        if (!_isEnabled || IsDragged) return;
        bool wasHovered = _hoverInfo.IsHovered;
        int oldId = _hoverInfo.HandleId;
        ClearHover();
        if (hover.IsHovered && hover.HandleId != GizmoHandleIds.None)
        {
            _hoverInfo = hover;
            _hoveredHandle = GetHandle(hover.HandleId);
        }

        if (wasHovered && (!_hoverInfo.IsHovered || _hoverInfo.HandleId != oldId))
        {
            PreHoverExit?.Invoke(this, oldId);
            ForEachEnabledBehaviour(static (b, id) => b.OnGizmoHoverExit(id), oldId);
            PostHoverExit?.Invoke(this, oldId);
        }
        if (!_hoverInfo.IsHovered) return;
        int newId = _hoverInfo.HandleId;
        PreHoverEnter?.Invoke(this, newId);
        ForEachEnabledBehaviour(static (b, id) => b.OnGizmoHoverEnter(id), newId);
        PostHoverEnter?.Invoke(this, newId);
    }

    /// <summary>Press picks the hovered handle, release ends the drag; a frame with motion updates it.</summary>
    internal void UpdateInput()
    {
        if (!_isEnabled || QvInputDevice.Get?.Device is not { } device) return;
        if (device.WasButtonPressedInCurrentFrame(DragButtonIndex)) PickHoveredHandle();
        else if (device.WasButtonReleasedInCurrentFrame(DragButtonIndex)) EndDrag();
        if (device.WasMoved()) UpdateDrag(device);
    }

    internal void EndUpdate()
    {
        if (!_isEnabled) return;
        ForEachEnabledBehaviour(static b => b.OnGizmoUpdateEnd());
        PostUpdateEnd?.Invoke(this);
    }

    /// <summary>Lets the behaviours draw for the camera; a scene gizmo only in its own cameras, every other gizmo only in the rest.</summary>
    internal void Render(Camera camera)
    {
        if (!_isEnabled || _handles.Count == 0) return;
        bool drawsInGizmoCameras = _engine.CameraRules?.DrawsInGizmoCameras(this) == true;
        if (_engine.IsGizmoCamera(camera) != drawsInGizmoCameras) return;
        ForEachEnabledBehaviour(static (b, c) => b.OnGizmoRender(c), camera);
    }

    internal void RenderGui()
    {
        if (!_isEnabled) return;
        ForEachEnabledBehaviour(static b => b.OnGizmoGuiPass());
    }
}
