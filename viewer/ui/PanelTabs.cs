namespace Quorvel.Viewer;

/// <summary>
/// Shows one of the viewer's panels at a time, opened from the home bar and closed by the panel's
/// own buttons. The focus panel is focus mode: the focus gizmo and the grid show while it is open.
/// </summary>
public sealed class PanelTabs : Component
{
    public List<SceneObject> Panels { get; } = new();

    public SceneObject? FocusPanel { get; set; }

    /// <summary>The open panel, or none.</summary>
    public SceneObject? Current { get; private set; }

    public void Open(SceneObject panel)
    {
        Current = panel;
        foreach (SceneObject p in Panels) p.SetActive(p == panel);
        if (panel == FocusPanel) AppState.MainCameraHandler?.ShowFocusGizmo();
        else AppState.MainCameraHandler?.HideFocusGizmo();
    }

    public void Close()
    {
        Current = null;
        foreach (SceneObject p in Panels) p.SetActive(false);
        AppState.MainCameraHandler?.HideFocusGizmo();
    }
}
