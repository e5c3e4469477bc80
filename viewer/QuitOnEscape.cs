using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Escape leaves the open panel, the hidden interface or focus mode, and on the normal screen ends the
/// application; while a gallery pick is open it is the pick's.
/// </summary>
public sealed class QuitOnEscape : Component
{
    protected override void OnUpdate()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape) || GalleryPicker.IsBusy) return;
        if (AppState.PanelSwitcher?.LeaveOnEscape() != true) Application.Quit();
    }
}
