namespace Quorvel.Viewer.Tests;

/// <summary>An input source the test sets between frames: the mouse, its left button, fingers and the wheel (one frame).</summary>
internal sealed class TestPointer : IInputSource
{
    private readonly SortedDictionary<int, Vector2> _fingers = new();

    public Vector2 Mouse { get; set; } = new(640f, 360f);

    public bool Button { get; set; }

    public float Wheel { get; set; }

    public void Finger(int id, Vector2 position) => _fingers[id] = position;

    public void Lift(int id) => _fingers.Remove(id);

    public void Poll(RawInput state)
    {
        state.MousePosition = Mouse;
        state.MouseButtons[0] = Button;
        state.Wheel = Wheel;
        Wheel = 0f;
        state.Touches.Clear();
        foreach (var (id, position) in _fingers) state.Touches.Add(new RawTouch(id, position));
    }
}
