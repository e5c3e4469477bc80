using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Viewer;

/// <summary>
/// Frames a demo's objects with the focus camera, so its focus point, about which the orientation gizmo's
/// turns swing the view, is their middle. Framed once on creation, so the view stands before the first
/// frame, and again at start, where the focus camera measures its focus distance from the world origin.
/// </summary>
public sealed class DemoCameraFocus : Component
{
    public IReadOnlyList<SceneObject> Objects { get; set; } = [];

    protected override void OnCreate() => Frame();

    protected override void OnStart() => Frame();

    private void Frame() => QvFocusCamera.Get?.Focus(Objects);
}
