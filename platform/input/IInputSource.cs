namespace Quorvel.Platform;

/// <summary>Where the input snapshot comes from: a window, a script, or nothing.</summary>
public interface IInputSource
{
    /// <summary>Writes the current device state into <paramref name="state"/> (called once per frame).</summary>
    void Poll(RawInput state);
}
