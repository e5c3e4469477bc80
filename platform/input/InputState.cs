using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The input snapshot of the current frame, read once at the start of the frame. Keys and buttons
/// report held, went down and went up; touches carry phases (an ended touch is listed in its last
/// frame only). Touch 0 is emulated from the left mouse button when the source reports no touches.
/// </summary>
public sealed class InputState
{
    public const string PointerXAxis = "PointerX";
    public const string PointerYAxis = "PointerY";
    public const string ScrollAxis = "ScrollWheel";

    /// <summary>Finger id of the touch emulated from the left mouse button.</summary>
    public const int MouseTouchId = 0;

    private readonly IInputSource _source;
    private readonly RawInput _current = new();
    private readonly RawInput _previous = new();
    private readonly List<Touch> _touches = new();
    private readonly List<RawTouch> _rawTouches = new();
    private readonly List<RawTouch> _previousRawTouches = new();
    private Vector2 _mouseDelta;
    private bool _hasFrame;

    public InputState(IInputSource source) => _source = source;

    public Vector2 MousePosition => _current.MousePosition;

    public Vector2 MouseDelta => _mouseDelta;

    public float MouseWheel => _current.Wheel;

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButton(int button) => InRange(button) && _current.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => InRange(button) && _current.MouseButtons[button] && !_previous.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && !_current.MouseButtons[button] && _previous.MouseButtons[button];

    public bool GetKey(Key key) => key != Key.None && _current.Keys[(int)key];

    public bool GetKeyDown(Key key) => key != Key.None && _current.Keys[(int)key] && !_previous.Keys[(int)key];

    public bool GetKeyUp(Key key) => key != Key.None && !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>Named axes: pointer motion in pixels this frame, and the wheel.</summary>
    public float GetAxis(string name) => name switch
    {
        PointerXAxis => _mouseDelta.X,
        PointerYAxis => _mouseDelta.Y,
        ScrollAxis => _current.Wheel,
        _ => 0f,
    };

    private static bool InRange(int button) => button is >= 0 and < 3;

    /// <summary>Takes the frame's snapshot from the source.</summary>
    internal void BeginFrame()
    {
        _previous.CopyFrom(_current);
        _source.Poll(_current);
        _mouseDelta = _hasFrame ? _current.MousePosition - _previous.MousePosition : Vector2.Zero;
        _hasFrame = true;
        BuildTouches();
    }

    private void BuildTouches()
    {
        _rawTouches.Clear();
        if (_current.Touches.Count > 0) _rawTouches.AddRange(_current.Touches);
        else if (_current.MouseButtons[0]) _rawTouches.Add(new RawTouch(MouseTouchId, _current.MousePosition));

        // Touches keep the order in which they began; one that lifted is listed once more, ended,
        // at its last position, so index n stays the same finger through its last frame.
        _touches.Clear();
        foreach (var old in _previousRawTouches)
        {
            int now = IndexOf(_rawTouches, old.Id);
            if (now < 0)
            {
                _touches.Add(new Touch(old.Id, old.Position, Vector2.Zero, TouchPhase.Ended));
                continue;
            }
            RawTouch raw = _rawTouches[now];
            Vector2 delta = raw.Position - old.Position;
            TouchPhase phase = raw.Cancelled ? TouchPhase.Cancelled
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(raw.Id, raw.Position, delta, phase));
        }
        foreach (var raw in _rawTouches)
            if (IndexOf(_previousRawTouches, raw.Id) < 0)
                _touches.Add(new Touch(raw.Id, raw.Position, Vector2.Zero, raw.Cancelled ? TouchPhase.Cancelled : TouchPhase.Began));

        // Remember the fingers still down in listed order; a cancelled one is gone after the frame
        // that reported it and is not reported as ended.
        _previousRawTouches.Clear();
        foreach (var t in _touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                _previousRawTouches.Add(_rawTouches[IndexOf(_rawTouches, t.FingerId)]);
    }

    private static int IndexOf(List<RawTouch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }
}
