using System.Collections;

namespace Quorvel.Platform;

/// <summary>Steps the running routines in their phases of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _scratch = new();
    private readonly Time _time;
    private bool _inEndOfFramePhase;

    public RoutineScheduler(Time time) => _time = time;

    public int Count => _routines.Count;

    /// <summary>Runs the routine's first step at once.</summary>
    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step(_time.TimeSinceStart, _time.FrameCount, _inEndOfFramePhase);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Routines waiting for the next frame or for their time.</summary>
    public void StepFramePhase() => StepDue(endOfFramePhase: false);

    /// <summary>Routines waiting for the end of the frame.</summary>
    public void StepEndOfFramePhase()
    {
        _inEndOfFramePhase = true;
        try { StepDue(endOfFramePhase: true); }
        finally { _inEndOfFramePhase = false; }
    }

    private void StepDue(bool endOfFramePhase)
    {
        float now = _time.TimeSinceStart;
        int frame = _time.FrameCount;
        _scratch.Clear();
        _scratch.AddRange(_routines);
        foreach (var r in _scratch)
        {
            if (!r.IsRunning) continue;
            // Routines end with their owner, as they do when its object is deactivated.
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (r.IsDue(endOfFramePhase, now, frame)) r.Step(now, frame, endOfFramePhase);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
