namespace Quorvel.Platform;

/// <summary>
/// Frame clocks. A time scale of 0 stops <see cref="DeltaTime"/>, <see cref="TimeSinceStart"/>,
/// delayed calls and timed routine waits; the unscaled clocks and the frame count keep running.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float UnscaledTimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = MathF.Max(0f, value);
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = MathF.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
