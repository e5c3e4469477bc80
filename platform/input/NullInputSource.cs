/*
 * Reports a device with nothing held, touched or scrolled.
 */
namespace Quorvel.Platform;

public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();

    public void Poll(RawInput state)
    {
        // MousePosition is left as passed in, so InputState's delta stays zero.
        state.Wheel = 0f;
        state.Touches.Clear();
        Array.Clear(state.MouseButtons);
        Array.Clear(state.Keys);
    }
}
