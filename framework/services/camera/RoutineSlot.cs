using System.Collections;
using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>
/// One frame-stepped routine per purpose: starting one stops the one running, and a stopped or
/// finished routine leaves its purpose no longer busy.
/// </summary>
internal sealed class RoutineSlot
{
    private Routine? _routine;

    /// <summary>Set by the running routine while its work is under way.</summary>
    public bool IsBusy { get; set; }

    /// <summary>Stops the running routine and starts the new one, whose first step runs at once.</summary>
    public void Start(Component host, IEnumerator steps)
    {
        Stop();
        Routine routine = host.StartRoutine(steps);
        if (routine.IsRunning) _routine = routine;
    }

    public void Stop()
    {
        _routine?.Stop();
        Finish();
    }

    /// <summary>Called by the routine in its last step.</summary>
    public void Finish()
    {
        _routine = null;
        IsBusy = false;
    }
}
