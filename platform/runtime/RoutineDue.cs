namespace Quorvel.Platform;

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
