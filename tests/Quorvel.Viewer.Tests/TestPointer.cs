using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>An input source the test sets between frames: the mouse, its left button, fingers, the wheel (one frame) and held keys.</summary>
internal sealed class TestPointer : IInputSource
{
    private readonly List<RawTouch> _fingers = new();

    public Vector2 Mouse { get; set; } = new(640f, 360f);

    public bool Button { get; set; }

    public float Wheel { get; set; }

    public HashSet<Key> Keys { get; } = new();

    /// <summary>Puts finger <paramref name="id"/> down, or moves it; fingers keep the order they went down in.</summary>
    public void Finger(int id, Vector2 position)
    {
        // A plain loop: the allocation tests move fingers inside the measured frames.
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id != id) continue;
            _fingers[i] = new RawTouch(id, position);
            return;
        }
        _fingers.Add(new RawTouch(id, position));
    }

    public void Lift(int id) => _fingers.RemoveAll(f => f.Id == id);

    public void Poll(RawInput state)
    {
        state.MousePosition = Mouse;
        state.MouseButtons[0] = Button;
        state.Wheel = Wheel;
        Wheel = 0f;
        state.Touches.Clear();
        state.Touches.AddRange(_fingers);
        Array.Clear(state.Keys);
        foreach (Key key in Keys) state.Keys[(int)key] = true;
    }
}
