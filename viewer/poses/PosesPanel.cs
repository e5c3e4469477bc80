/*
 * Builds the pose list's frame, its scroll area and an inactive template row, and hands the last
 * two to PoseHandler. No row exists yet after Build: PoseHandler.GenerateAnimationButtons copies
 * the template once per clip and names each copy through SelectPoseButton.InitButton.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The select-pose list: one row per pose of the shown character.</summary>
public static class PosesPanel
{
    public static PanelFrame Build(RectTransform host, PanelSwitcher switcher, PoseHandler poses, CharManager manager)
    {
        PanelFrame frame = PanelFrame.Build("poses panel", host, "panel.poses", switcher, static s => s.HandleSelectPose(false),
            new PanelChange(manager.SavePrevPose, manager.SetPrevPose));
        RectTransform listRect = Ui.Fill("poses", frame.Body, Ui.Padding);
        poses.PoseParent = Ui.ScrollList(listRect, ScrollListLayout.List, new Vector2(0f, 36f), new Vector2(0f, 4f));
        poses.AnimButtonTemplate = RowTemplate();
        return frame;
    }

    private static SceneObject RowTemplate()
    {
        var row = new SceneObject("pose button");
        // Kept inactive so the template itself never shows as a pose; PoseHandler activates each
        // copy it makes.
        row.SetActive(false);
        var rect = row.AddComponent(new RectTransform());
        var button = Ui.Button(rect, key: null);
        var label = Ui.Text(Ui.Rect("name", rect, Vector2.Zero, Vector2.One, new Vector2(12f, 0f), new Vector2(-4f, 0f)), "", alignment: TextAnchor.MiddleLeft);
        // The component holds the label so that SelectPoseButton.Clone can map it and InitButton
        // can set the text on the copy.
        var pose = row.AddComponent(new SelectPoseButton { AnimNameText = label });
        button.Clicked.AddListener(pose, static p => p.ChangePoseToThis());
        CurrentOutline.Add(rect, pose);
        return row;
    }
}
