/*
 * Binds one list row to one clip: InitButton stores the clip's index and name after the row is
 * copied, and a press plays the clip by that name on the current animator.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>One row of the pose list: shows its clip's name in the selected language and plays the clip when pressed.</summary>
public sealed class SelectPoseButton : Component, ICurrentChoice
{
    public const string PoseKeyPrefix = "pose.";

    public LocalizedText? AnimNameText { get; set; }

    public int index { get; private set; }

    public string animname { get; private set; } = "";

    /// <summary>
    /// The length test keeps a row that InitButton has not filled from matching an empty current
    /// pose name.
    /// </summary>
    public bool IsCurrentChoice => animname.Length > 0 && animname == AppState.CharManager?.CurrentPoseName;

    public void InitButton(int clipIndex, string clipName)
    {
        index = clipIndex;
        animname = clipName;
        // A clip named "wave" gets the key "pose.wave".
        if (AnimNameText is not null) AnimNameText.Key = PoseKeyPrefix + clipName;
    }

    public void ChangePoseToThis()
    {
        // Set before Play because a clip started at time scale 0 would not advance.
        Engine.Time.TimeScale = 1f;
        AppState.CurrentAnimator?.Play(animname);
        AppState.CharManager?.UpdatePlaySprite();
    }

    protected override Component? Clone(TemplateCopy copy)
    {
        var c = new SelectPoseButton { index = index, animname = animname };
        // The copy must refer to its own label, or InitButton would rename the template's.
        copy.Map(AnimNameText, label => c.AnimNameText = label);
        return c;
    }
}
