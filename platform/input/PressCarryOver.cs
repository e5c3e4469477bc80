namespace Quorvel.Platform;

/// <summary>
/// Turns what a device says at each poll (held now, and how many presses came since the last poll)
/// into a held state that shows every press as its own down edge. A press released before the poll
/// is shown down for one poll and up in the next; two such presses show down, up, down, up. A press
/// while the button was shown down needs an up first, so it waits one poll.
/// </summary>
public sealed class PressCarryOver
{
    private readonly int[] _owed;
    private readonly bool[] _shown;

    /// <param name="channels">How many buttons or keys are carried, indexed from 0.</param>
    public PressCarryOver(int channels)
    {
        _owed = new int[channels];
        _shown = new bool[channels];
    }

    /// <summary>Whether <paramref name="channel"/> is to be reported held at this poll.</summary>
    public bool Report(int channel, bool held, int pressesSincePoll)
    {
        int owed = _owed[channel] + Math.Max(0, pressesSincePoll);
        bool shown;
        if (owed == 0) shown = held;
        else if (_shown[channel]) shown = false;
        else
        {
            shown = true;
            owed--;
        }
        _owed[channel] = owed;
        _shown[channel] = shown;
        return shown;
    }
}
