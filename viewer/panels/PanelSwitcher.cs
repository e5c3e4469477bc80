using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Shows and hides the panels and cameras of the normal screen and of each sub-panel. The character,
/// pose, light and backdrop panels take the split screen: the main camera goes off and the camera rig
/// (<see cref="DualCamera"/>) shows the character in one half and the panel in the other.
/// </summary>
public sealed class PanelSwitcher : Component
{
    public SceneObject? NormalPanel { get; set; }
    public SceneObject? HomeInnerPanel { get; set; }
    public SceneObject? SelectPosePanel { get; set; }
    public SceneObject? HideUiPanel { get; set; }
    public SceneObject? ChangeCharacterPanel { get; set; }
    public SceneObject? CharacteMetaPanel { get; set; }
    public SceneObject? SettingsPanel { get; set; }
    public SceneObject? LightPanel { get; set; }
    public SceneObject? BackgroundPanel { get; set; }
    public SceneObject? RateReqestPanel { get; set; }
    public SceneObject? CharPosStartButton { get; set; }
    public SceneObject? CharPosDoneButton { get; set; }
    public SceneObject? MainCamera { get; set; }
    public SceneObject? DualCamera { get; set; }
    public List<SceneObject> CustomBgCanvasList { get; } = new();
    public SubCameraFocus? SubCameraFocus { get; set; }

    protected override void OnCreate() => AppState.PanelSwitcher = this;

    public void HandleChangeCharacter(bool show)
    {
        EnterOrLeave(show);
        if (show) AppState.ChangeCharacter?.SwitchCharMeataUI();
        SwitchSplit(show, ChangeCharacterPanel);
        SetActive(CharacteMetaPanel, show);
    }

    public void HandleSelectPose(bool show)
    {
        EnterOrLeave(show);
        SwitchSplit(show, SelectPosePanel);
    }

    public void HandleLight(bool show)
    {
        EnterOrLeave(show);
        SwitchSplit(show, LightPanel);
    }

    public void HandleBackground(bool show)
    {
        EnterOrLeave(show);
        SwitchSplit(show, BackgroundPanel);
    }

    public void HandleSettings(bool show)
    {
        EnterOrLeave(show);
        SwitchOverNormal(show, SettingsPanel);
    }

    public void HandleRate(bool show)
    {
        EnterOrLeave(show);
        SwitchOverNormal(show, RateReqestPanel);
    }

    public void HandleHideUI(bool show) => SwitchOverNormal(show, HideUiPanel);

    public void HandleCharPos(bool show)
    {
        if (show) AppState.MainCameraHandler?.ShowFocusGizmo();
        else AppState.MainCameraHandler?.HideFocusGizmo();
        SetActive(CharPosStartButton, !show);
        SetActive(CharPosDoneButton, show);
    }

    public void HandleCustomBg(bool show)
    {
        foreach (SceneObject canvas in CustomBgCanvasList) SetActive(canvas, show);
    }

    /// <summary>True while the photo backdrop shows.</summary>
    public bool IsCustomBgShown => CustomBgCanvasList.Exists(static c => c.ActiveSelf);

    /// <summary>
    /// The buttons that leave each screen other than the normal one (a panel's Cancel, the hidden
    /// interface's way back, focus mode's Done), in the order Escape tries them.
    /// </summary>
    public List<Button> EscapeButtons { get; } = new();

    /// <summary>Presses the first shown button of <see cref="EscapeButtons"/>; false on the normal screen, where there is none.</summary>
    public bool LeaveOnEscape()
    {
        foreach (Button button in EscapeButtons)
        {
            if (!button.IsActiveAndEnabled) continue;
            button.Clicked.Invoke();
            return true;
        }
        return false;
    }

    private void EnterOrLeave(bool show)
    {
        if (show) EnterSubPanel();
        else LeaveSubPanel();
    }

    private void EnterSubPanel()
    {
        if (AppState.CurrentCharacter is not null) SubCameraFocus?.FocusToChar();
        AppState.MainCameraHandler?.StopMainCameraMotion();
        HandleCharPos(false);
    }

    private static void LeaveSubPanel() => AppState.MainCameraHandler?.StartMainCameraMotion();

    private void SwitchSplit(bool show, SceneObject? panel)
    {
        SetActive(MainCamera, !show);
        SetActive(DualCamera, show);
        SwitchOverNormal(show, panel);
    }

    private void SwitchOverNormal(bool show, SceneObject? panel)
    {
        SetActive(NormalPanel, !show);
        SetActive(panel, show);
    }

    private static void SetActive(SceneObject? o, bool active) => o?.SetActive(active);
}
