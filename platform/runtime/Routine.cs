using System.Collections;

namespace Quorvel.Platform;

/// <summary>Yield this from a routine to resume it at the end of the current frame, after the GUI pass.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield this from a routine to resume it once the given scaled seconds have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A frame-stepped routine started by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal RoutineWait Wait;
    internal float ResumeAt;
    internal int LastStepFrame;
    internal bool LastStepAtEndOfFrame;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs one step; records what the routine waits for next.</summary>
    internal void Step(float now, int frame, bool atEndOfFrame)
    {
        if (!IsRunning) return;
        LastStepFrame = frame;
        LastStepAtEndOfFrame = atEndOfFrame;
        if (!Steps.MoveNext())
        {
            IsRunning = false;
            return;
        }
        switch (Steps.Current)
        {
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                break;
            case WaitForSeconds w:
                Wait = RoutineWait.Seconds;
                ResumeAt = now + w.Seconds;
                break;
            default:
                Wait = RoutineWait.NextFrame;
                break;
        }
    }
}

internal enum RoutineWait { NextFrame, EndOfFrame, Seconds }

internal static class RoutineDue
{
    /// <summary>Whether a routine should step in this phase: at most one step per frame per phase, and never twice at one end of frame.</summary>
    public static bool IsDue(this Routine r, bool endOfFramePhase, float now, int frame)
    {
        if (endOfFramePhase)
            return r.Wait == RoutineWait.EndOfFrame && !(r.LastStepFrame == frame && r.LastStepAtEndOfFrame);
        if (r.LastStepFrame >= frame) return false;
        return r.Wait == RoutineWait.NextFrame || (r.Wait == RoutineWait.Seconds && now >= r.ResumeAt);
    }
}
