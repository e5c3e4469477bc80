namespace Quorvel.Core;

/// <summary>A curve between two keys that leaves the first and meets the second with zero slope.</summary>
public static class EaseInOut
{
    /// <summary>The value at <paramref name="time"/>: the first key's before it, the second's after it.</summary>
    public static float Evaluate(float time0, float value0, float time1, float value1, float time)
    {
        float span = time1 - time0;
        float u = span > 0f ? Math.Clamp((time - time0) / span, 0f, 1f) : 1f;
        return value0 + (value1 - value0) * u * u * (3f - 2f * u);
    }
}
