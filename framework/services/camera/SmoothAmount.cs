using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>End test of the damped navigation routines.</summary>
internal static class SmoothAmount
{
    /// <summary>
    /// The damped amount is as good as zero, or damping can no longer shrink it (deep in the
    /// denormals a small damping rounds back to the same value, and the routine would run forever).
    /// </summary>
    public static bool HasSettled(float nextMagnitude, float magnitude, float damping) =>
        MathF.Abs(nextMagnitude) < MathF.Max(1e-6f * nextMagnitude, 8f * float.Epsilon)
        || (damping > 0f && nextMagnitude == magnitude);
}
