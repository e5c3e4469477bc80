using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.GizmoEngine;

/// <summary>An input source the test moves between frames: one finger (or none) and the held keys.</summary>
internal sealed class FingerSource : IInputSource
{
    private readonly HashSet<Key> _held = new();

    public Vector2? Finger { get; set; }

    public void Hold(Key key) => _held.Add(key);

    public void Let(Key key) => _held.Remove(key);

    public void Poll(RawInput state)
    {
        state.Touches.Clear();
        if (Finger is { } position) state.Touches.Add(new RawTouch(0, position));
        Array.Clear(state.Keys);
        foreach (Key key in _held) state.Keys[(int)key] = true;
    }
}
