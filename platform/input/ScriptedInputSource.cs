using System.Globalization;
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Replays a frame-indexed input script so end-to-end runs are deterministic. State set by a line
/// persists until changed; the wheel lasts one frame. Frames count from 1 (the first snapshot).
/// Script lines: <c>FRAME mouse X Y</c>, <c>FRAME down|up BUTTON</c>, <c>FRAME wheel V</c>,
/// <c>FRAME keydown|keyup KEY</c>, <c>FRAME touch ID X Y</c> (place or move a finger),
/// <c>FRAME lift ID</c>, <c>FRAME cancel ID</c>; <c>#</c> starts a comment.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly SortedDictionary<int, List<Action<RawInput>>> _events = new();
    private readonly RawInput _state = new();
    private readonly HashSet<int> _cancelPending = new();
    private int _frame;

    public int Frame => _frame;

    /// <summary>Schedules a change of the device state at the start of <paramref name="frame"/>.</summary>
    public ScriptedInputSource At(int frame, Action<RawInput> change)
    {
        if (!_events.TryGetValue(frame, out var list)) _events[frame] = list = new List<Action<RawInput>>();
        list.Add(change);
        return this;
    }

    public ScriptedInputSource MoveMouse(int frame, float x, float y) => At(frame, s => s.MousePosition = new Vector2(x, y));
    public ScriptedInputSource Press(int frame, int button) => At(frame, s => s.MouseButtons[button] = true);
    public ScriptedInputSource Release(int frame, int button) => At(frame, s => s.MouseButtons[button] = false);
    public ScriptedInputSource Scroll(int frame, float amount) => At(frame, s => s.Wheel = amount);
    public ScriptedInputSource KeyDown(int frame, Key key) => At(frame, s => s.Keys[(int)key] = true);
    public ScriptedInputSource KeyUp(int frame, Key key) => At(frame, s => s.Keys[(int)key] = false);

    public ScriptedInputSource TouchAt(int frame, int id, float x, float y) => At(frame, s =>
    {
        int i = s.Touches.FindIndex(t => t.Id == id);
        var touch = new RawTouch(id, new Vector2(x, y));
        if (i >= 0) s.Touches[i] = touch;
        else s.Touches.Add(touch);
    });

    public ScriptedInputSource Lift(int frame, int id) => At(frame, s => s.Touches.RemoveAll(t => t.Id == id));

    public ScriptedInputSource Cancel(int frame, int id) => At(frame, s =>
    {
        int i = s.Touches.FindIndex(t => t.Id == id);
        if (i < 0) return;
        s.Touches[i] = s.Touches[i] with { Cancelled = true };
        _cancelPending.Add(id);
    });

    public void Poll(RawInput state)
    {
        _frame++;
        _state.Wheel = 0f;
        if (_cancelPending.Count > 0)
        {
            _state.Touches.RemoveAll(t => _cancelPending.Contains(t.Id) && t.Cancelled);
            _cancelPending.Clear();
        }
        if (_events.TryGetValue(_frame, out var changes))
            foreach (var change in changes) change(_state);
        state.CopyFrom(_state);
    }

    /// <summary>The script in the file; an <see cref="IOException"/> says why a file cannot serve, a <see cref="FormatException"/> names a malformed line.</summary>
    public static ScriptedInputSource FromFile(string path) =>
        UserFile.TryReadText(path, UserFile.TextLimit, out string? text, out string problem) ? Parse(text) : throw new IOException(problem);

    /// <summary>Parses a script; a malformed line is an error naming the line.</summary>
    public static ScriptedInputSource Parse(string text)
    {
        var script = new ScriptedInputSource();
        int lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            string line = rawLine.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            string[] p = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                int f = int.Parse(p[0], CultureInfo.InvariantCulture);
                switch (p[1])
                {
                    case "mouse": script.MoveMouse(f, F(p[2]), F(p[3])); break;
                    case "down": script.Press(f, Button(p[2])); break;
                    case "up": script.Release(f, Button(p[2])); break;
                    case "wheel": script.Scroll(f, F(p[2])); break;
                    case "keydown": script.KeyDown(f, KeyNamed(p[2])); break;
                    case "keyup": script.KeyUp(f, KeyNamed(p[2])); break;
                    case "touch": script.TouchAt(f, int.Parse(p[2], CultureInfo.InvariantCulture), F(p[3]), F(p[4])); break;
                    case "lift": script.Lift(f, int.Parse(p[2], CultureInfo.InvariantCulture)); break;
                    case "cancel": script.Cancel(f, int.Parse(p[2], CultureInfo.InvariantCulture)); break;
                    default: throw new FormatException($"unknown command '{p[1]}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                throw new FormatException($"input script line {lineNumber}: '{line}': {e.Message}", e);
            }
        }
        return script;
    }

    /// <summary>A finite number: NaN or an infinity (also a number too large for a float) would carry into the camera and stay there.</summary>
    private static float F(string s)
    {
        float value = float.Parse(s, CultureInfo.InvariantCulture);
        return float.IsFinite(value) ? value : throw new FormatException($"'{s}' is not a finite number");
    }

    /// <summary>A key by its exact name; numbers are refused, as they could name keys that do not exist.</summary>
    private static Key KeyNamed(string s)
    {
        if (s == nameof(Key.None) || !Enum.IsDefined(typeof(Key), s)) throw new FormatException($"'{s}' is not the name of a key");
        return Enum.Parse<Key>(s);
    }

    private static int Button(string s)
    {
        int b = int.Parse(s, CultureInfo.InvariantCulture);
        if (b is < 0 or > 2) throw new FormatException($"mouse button {b} is not 0, 1 or 2");
        return b;
    }
}
