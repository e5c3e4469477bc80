using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Degree arithmetic of the snapped rotation drags.</summary>
internal static class RotationSnap
{
    /// <summary>The remainder by a full turn, keeping the sign of the angle (−370 gives −10).</summary>
    public static float ReduceByFullTurn(float degrees) => degrees % 360f;

    /// <summary>
    /// The total put on the step grid from zero, rounding half away from zero: 20 with a step of 15
    /// gives 15, 23 gives 30. A step of 0 or less has no grid and leaves the total as it is.
    /// </summary>
    public static float AlignToStep(float step, float total)
    {
        if (step <= 0f) return total;
        SnapStepInfo info = SnapMath.GetStepInfo(step, total);
        int steps = info.Fraction >= 0.5f ? info.AbsWholeSteps + 1 : info.AbsWholeSteps;
        return step * steps * (total >= 0f ? 1f : -1f);
    }
}
