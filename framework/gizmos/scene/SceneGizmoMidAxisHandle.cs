/*
 * Keeps the centre cap on the look's shared record, connecting it again at each update, and
 * answers picks reported by the owner gizmo.
 */
using Quorvel.GizmoEngine;
using Quorvel.Services;

namespace Quorvel.Gizmos;

/// <summary>The scene gizmo's centre cap: a click switches the focus camera's projection.</summary>
public sealed class SceneGizmoMidAxisHandle : SceneGizmoHandle
{
    public SceneGizmoMidAxisHandle(SceneGizmo owner) : base(owner, GizmoHandleIds.SceneGizmoCenter)
    {
        ConnectLook();
        Gizmo gizmo = owner.OwnerGizmo;
        gizmo.PreUpdateBegin += _ => ConnectLook();
        gizmo.PreHandlePicked += OnGizmoHandlePicked;
    }

    public override void Render(Camera camera) => Cap.Render(camera);

    private void ConnectLook() => Owner.LookAndFeel.ConnectMidCapLookAndFeel(Cap);

    private void OnGizmoHandlePicked(Gizmo gizmo, int handleId)
    {
        // The event reports picked handles by id, so other handles are filtered out; without a
        // focus camera the click does nothing.
        if (handleId == HandleId) QvFocusCamera.Get?.PerformProjectionSwitch();
    }
}
