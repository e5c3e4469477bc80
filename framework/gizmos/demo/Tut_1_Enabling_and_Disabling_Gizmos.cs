using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>A click picks the one object all four gizmos target; the current gizmo shows on it, a click on empty space hides them.</summary>
public sealed class Tut_1_Enabling_and_Disabling_Gizmos : TutorialScript
{
    public SceneObject? TargetObject { get; private set; }

    protected override bool HasTargets => TargetObject is not null;

    /// <summary>Another object (or none) becomes the target of all four gizmos; left Ctrl changes nothing here.</summary>
    public override void SelectObject(SceneObject? picked, bool toggle = false)
    {
        if (picked == TargetObject) return;
        TargetObject = picked;
        if (picked is null)
        {
            DisableAll();
            return;
        }
        foreach (ObjectTransformGizmo gizmo in Gizmos) gizmo.SetTargetObject(picked);
        ShowScaleGuideFor(ScaleGizmo?.TargetObjects);
        EnableCurrent();
    }
}
