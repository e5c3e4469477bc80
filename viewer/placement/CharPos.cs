using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Nudges the character's spawn area with four arrow buttons in steps of 0.01 scene units, at most
/// 50 steps from the start each way; an arrow hides at its limit. The camera re-aims after each nudge.
/// </summary>
public sealed class CharPos : Component
{
    public const float Step = 0.01f;
    public const int StepLimit = 50;

    private int _verticalSteps;
    private int _horizontalSteps;

    public Transform? CharSpawnArea { get; set; }

    public SceneObject? UpButton { get; set; }

    public SceneObject? DownButton { get; set; }

    public SceneObject? RightButton { get; set; }

    public SceneObject? LeftButton { get; set; }

    public int HorizontalSteps => _horizontalSteps;

    public int VerticalSteps => _verticalSteps;

    public void Right() => Nudge(ref _horizontalSteps, +1, Vector3.UnitX, RightButton, LeftButton);

    public void Left() => Nudge(ref _horizontalSteps, -1, Vector3.UnitX, LeftButton, RightButton);

    public void Up() => Nudge(ref _verticalSteps, +1, Vector3.UnitY, UpButton, DownButton);

    public void Down() => Nudge(ref _verticalSteps, -1, Vector3.UnitY, DownButton, UpButton);

    public void Reset()
    {
        _verticalSteps = 0;
        _horizontalSteps = 0;
        foreach (SceneObject? button in (ReadOnlySpan<SceneObject?>)[UpButton, DownButton, RightButton, LeftButton]) button?.SetActive(true);
        if (CharSpawnArea is not null) CharSpawnArea.Position = Vector3.Zero;
        AppState.MainCameraHandler?.FocusObjectMoved();
    }

    /// <summary>One step of <paramref name="sign"/> along <paramref name="axis"/>: the pressed arrow hides at the limit, the opposite one shows.</summary>
    private void Nudge(ref int steps, int sign, Vector3 axis, SceneObject? pressed, SceneObject? opposite)
    {
        if (steps * sign >= StepLimit) return;
        if (CharSpawnArea is not null) CharSpawnArea.Position += axis * (Step * sign);
        steps += sign;
        opposite?.SetActive(true);
        if (steps * sign >= StepLimit) pressed?.SetActive(false);
        AppState.MainCameraHandler?.FocusObjectMoved();
    }
}
