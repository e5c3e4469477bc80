using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The select-pose list: one button per clip of the shown character's animator, in the animator's order.</summary>
public sealed class PoseHandler : Component
{
    public RectTransform? PoseParent { get; set; }

    public SceneObject? AnimButtonTemplate { get; set; }

    protected override void OnCreate()
    {
        AppState.PoseHandler = this;
        DeleteChildren();
    }

    public void DeleteChildren()
    {
        if (PoseParent is null) return;
        foreach (Transform child in PoseParent.Transform.Children) Destroy(child.SceneObject);
    }

    public void GenerateAnimationButtons()
    {
        DeleteChildren();
        if (PoseParent is null || AnimButtonTemplate is null || AppState.CurrentAnimator is not { } animator) return;
        List<AnimationClip> clips = animator.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            SceneObject? button = SceneObject.Instantiate(AnimButtonTemplate, PoseParent.Transform);
            if (button is null) continue;
            // The template waits inactive in the scene; its copies are the list's rows.
            button.SetActive(true);
            button.GetComponent<SelectPoseButton>()?.InitButton(i, clips[i].Name);
        }
    }
}
