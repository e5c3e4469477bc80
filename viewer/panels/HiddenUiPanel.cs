using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>What shows while the interface is hidden: one small button in the top right corner that brings it back (also Escape).</summary>
public static class HiddenUiPanel
{
    public static Button Build(RectTransform screen, PanelSwitcher switcher)
    {
        RectTransform rect = Ui.Rect("hidden ui panel", screen, Vector2.One, Vector2.One,
            new Vector2(-HomeBar.ColumnWidth - Ui.Padding, -Ui.Padding - Ui.RowHeight), new Vector2(-Ui.Padding, -Ui.Padding));
        Button back = Ui.Button(rect, "button.show_ui");
        back.Clicked.AddListener(switcher, static s => s.HandleHideUI(false));
        switcher.EscapeButtons.Add(back);
        switcher.HideUiPanel = rect.SceneObject;
        rect.SceneObject.SetActive(false);
        return back;
    }
}
