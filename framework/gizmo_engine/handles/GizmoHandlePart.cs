using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// What caps and sliders share: a part of a gizmo built on one handle of its own, with a visible and a
/// hoverable switch. Each kind draws itself and says how it answers a switch.
/// </summary>
public abstract class GizmoHandlePart
{
    private readonly Gizmo _gizmo;
    private readonly bool _notifiesUnchangedFlags;

    /// <param name="notifiesUnchangedFlags">Whether setting a switch to its current value still runs its hook.</param>
    /// <exception cref="ArgumentException">The gizmo already has a handle with the id.</exception>
    private protected GizmoHandlePart(Gizmo gizmo, int handleId, bool notifiesUnchangedFlags)
    {
        _gizmo = gizmo;
        _notifiesUnchangedFlags = notifiesUnchangedFlags;
        Handle = gizmo.CreateHandle(handleId)
            ?? throw new ArgumentException($"The gizmo already has a handle with id {handleId}.", nameof(handleId));
    }

    public bool IsVisible { get; private set; } = true;

    public bool IsHoverable { get; private set; } = true;

    /// <summary>Whether the gizmo's hovered handle is this part's.</summary>
    public bool IsHovered => _gizmo.HoverHandleId == Handle.Id;

    protected GizmoHandle Handle { get; }

    public Gizmo GetGizmo() => _gizmo;

    public int GetHandleId() => Handle.Id;

    // The handle's own priorities, so owners can rank them against their other handles'.
    public HoverPriority GetHoverPriority3D() => Handle.HoverPriority3D;
    public HoverPriority GetHoverPriority2D() => Handle.HoverPriority2D;
    public HoverPriority GetGenericHoverPriority() => Handle.GenericHoverPriority;

    /// <summary>Gives this part's handle the other part's three priority values, so the two rank alike.</summary>
    internal void MatchHoverPriorities(GizmoHandlePart other)
    {
        Handle.GenericHoverPriority.Value = other.Handle.GenericHoverPriority.Value;
        Handle.HoverPriority2D.Value = other.Handle.HoverPriority2D.Value;
        Handle.HoverPriority3D.Value = other.Handle.HoverPriority3D.Value;
    }

    public void SetHoverable(bool isHoverable)
    {
        if (isHoverable == IsHoverable && !_notifiesUnchangedFlags) return;
        IsHoverable = isHoverable;
        OnHoverableChanged();
    }

    public void SetVisible(bool isVisible)
    {
        if (isVisible == IsVisible && !_notifiesUnchangedFlags) return;
        IsVisible = isVisible;
        OnVisibilityChanged();
    }

    public abstract void Render(Camera camera);

    /// <summary>
    /// The handle's zoom factor for the camera when sizes follow zoom, else 1. Also 1 without a camera:
    /// outside drawing that is the focus camera, which a scene may lack.
    /// </summary>
    protected float GetHandleZoomFactor(Camera? camera, bool useZoomFactor) =>
        useZoomFactor && camera is not null ? Handle.GetZoomFactor(camera) : 1f;

    protected abstract void OnVisibilityChanged();

    /// <summary>By default the whole handle follows the switch, in 2D and 3D.</summary>
    protected virtual void OnHoverableChanged() => Handle.SetHoverable(IsHoverable);
}
