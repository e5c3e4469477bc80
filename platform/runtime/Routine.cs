/*
 * Advances an iterator by one MoveNext per step and turns the yielded object into a wait, which
 * RoutineDue checks before the scheduler steps it again.
 */
using System.Collections;

namespace Quorvel.Platform;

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

    /// <summary>
    /// Only clears the flag; the scheduler drops the routine at the end of its next pass.
    /// </summary>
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
                // Scaled time: at now = 2 with 0.5 seconds, due in the first frame phase at 2.5 or
                // later.
                ResumeAt = now + w.Seconds;
                break;
            // Null or another yielded value, even a nested iterator, just waits one frame.
            default:
                Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
