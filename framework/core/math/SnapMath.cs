namespace Quorvel.Core;

public static class SnapMath
{
    /// <summary>
    /// The value in steps: quotient, whole steps truncated toward zero, and the fraction past them. A
    /// quotient beyond the integer range saturates its whole steps (to ±<see cref="int.MaxValue"/>), so a
    /// tiny step gives wrong steps rather than an overflow.
    /// </summary>
    public static SnapStepInfo GetStepInfo(float step, float value)
    {
        float q = value / step;
        int whole = q >= int.MaxValue ? int.MaxValue : q <= -int.MaxValue ? -int.MaxValue : (int)q;
        int absWhole = Math.Abs(whole);
        float absQ = MathF.Abs(q);
        return new SnapStepInfo(q, absQ, whole, absWhole, absQ - absWhole);
    }

    /// <summary>Whether the accumulated amount holds a whole step; a step of 0 or less never snaps.</summary>
    public static bool CanSnap(float step, float accumulated) => step > 0f && MathF.Abs(accumulated) >= step;

    /// <summary>
    /// Takes the whole steps out of the accumulator and returns them; the remainder keeps its sign. A step
    /// of 0 or less takes nothing: dividing by 0 would turn the drag into NaN, and a negative step would
    /// snap against its own sign.
    /// </summary>
    public static float ConsumeSnapSteps(float step, ref float accumulator)
    {
        if (step <= 0f) return 0f;
        float whole = MathF.Truncate(accumulator / step) * step;
        accumulator -= whole;
        return whole;
    }
}
