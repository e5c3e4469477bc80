namespace Quorvel;

public static class SnapMath
{
    public static SnapStepInfo GetStepInfo(float step, float value)
    {
        float q = value / step;
        int whole = (int)q;
        int absWhole = Math.Abs(whole);
        float absQ = MathF.Abs(q);
        return new SnapStepInfo(q, absQ, whole, absWhole, absQ - absWhole);
    }

    /// <summary>Whether the accumulated amount holds a whole step; a zero step never snaps.</summary>
    public static bool CanSnap(float step, float accumulated) => step != 0f && MathF.Abs(accumulated) >= step;

    /// <summary>
    /// Takes the whole steps out of the accumulator and returns them; the remainder keeps its sign. A zero
    /// step takes nothing, where dividing by it would turn the drag into NaN.
    /// </summary>
    public static float ConsumeSnapSteps(float step, ref float accumulator)
    {
        if (step == 0f) return 0f;
        float whole = MathF.Truncate(accumulator / step) * step;
        accumulator -= whole;
        return whole;
    }
}
