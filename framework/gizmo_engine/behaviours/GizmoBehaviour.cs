using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// Base of every gizmo kind: attached once to one gizmo, it builds its handles, reacts to hover, pick
/// and drag of them, may veto a drag, and draws them. The base hooks do nothing and allow every drag.
/// </summary>
public abstract class GizmoBehaviour
{
    private Gizmo? _gizmo;
    private bool _isEnabled = true;

    /// <summary>The gizmo it is attached to; none before.</summary>
    public Gizmo? Gizmo => _gizmo;

    public bool IsEnabled => _isEnabled;

    /// <summary>Used only by <see cref="Quorvel.Gizmo.AddBehaviour(GizmoBehaviour?)"/>.</summary>
    internal void SetGizmo(Gizmo gizmo) => _gizmo = gizmo;

    protected internal virtual void OnAttached() { }
    protected internal virtual void OnGizmoEnabled() { }
    protected internal virtual void OnGizmoDisabled() { }
    protected internal virtual void OnBehaviourEnabled() { }
    protected internal virtual void OnGizmoHandlePicked(int handleId) { }
    protected internal virtual bool OnGizmoCanBeginDrag(int handleId) => true;
    protected internal virtual void OnGizmoAttemptDragBegin(int handleId) { }
    protected internal virtual void OnDragBegin(int handleId) { }
    protected internal virtual void OnDragUpdate(int handleId) { }
    protected internal virtual void OnDragEnd(int handleId) { }
    protected internal virtual void OnGizmoHoverEnter(int handleId) { }
    protected internal virtual void OnGizmoHoverExit(int handleId) { }
    protected internal virtual void OnGizmoUpdateBegin() { }
    protected internal virtual void OnGizmoUpdateEnd() { }
    protected internal virtual void OnGizmoGuiPass() { }
    protected internal virtual void OnGizmoRender(Camera camera) { }
}
