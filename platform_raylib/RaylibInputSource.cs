using System.Numerics;
using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// The window's mouse and keyboard. Positions are flipped to our bottom-left origin. Raylib reports
/// no touches on the desktop, so none are passed on: the input snapshot makes touch 0 from the left button.
/// Raylib tells only what is down when it polls, so a tap released within one frame is found among the
/// presses since the last poll (Raylib's key queue, the X server's raw button events) and carried over.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly KeyboardKey[] Keys = BuildKeyTable();
    private static readonly int[] KeyIndexOfRaylibKey = BuildReverseTable();

    private readonly PressCarryOver _buttons = new(Buttons.Length);
    private readonly PressCarryOver _keys = new(Keys.Length);
    private readonly int[] _buttonPresses = new int[Buttons.Length];
    private readonly int[] _keyPresses = new int[Keys.Length];

    public void Poll(RawInput state)
    {
        Array.Clear(_buttonPresses);
        // A click right after a move: Raylib may still hold the position from before the move.
        Vector2 p = RaylibHost.RawButtons is { } raw && raw.Collect(_buttonPresses, out Vector2 atPress) ? atPress : Raylib.GetMousePosition();
        state.MousePosition = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        for (int i = 0; i < Buttons.Length; i++)
            state.MouseButtons[i] = _buttons.Report(i, Raylib.IsMouseButtonDown(Buttons[i]), _buttonPresses[i]);
        state.Wheel = Raylib.GetMouseWheelMove();
        Array.Clear(_keyPresses);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if ((uint)code < (uint)KeyIndexOfRaylibKey.Length && KeyIndexOfRaylibKey[code] > 0) _keyPresses[KeyIndexOfRaylibKey[code]]++;
        for (int k = 0; k < Keys.Length; k++)
            state.Keys[k] = Keys[k] != KeyboardKey.Null && _keys.Report(k, Raylib.IsKeyDown(Keys[k]), _keyPresses[k]);
        state.Touches.Clear();
    }

    /// <summary>Our key for each of Raylib's key codes (0 where we have none).</summary>
    private static int[] BuildReverseTable()
    {
        var table = new int[(int)Keys.Max() + 1];
        for (int k = 0; k < Keys.Length; k++)
            if (Keys[k] != KeyboardKey.Null) table[(int)Keys[k]] = k;
        return table;
    }

    private static KeyboardKey[] BuildKeyTable()
    {
        var table = new KeyboardKey[KeyInfo.Count];
        for (Key k = Key.A; k <= Key.Z; k++) table[(int)k] = KeyboardKey.A + (k - Key.A);
        for (Key k = Key.Digit0; k <= Key.Digit9; k++) table[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (Key k = Key.F1; k <= Key.F12; k++) table[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        table[(int)Key.UpArrow] = KeyboardKey.Up;
        table[(int)Key.DownArrow] = KeyboardKey.Down;
        table[(int)Key.LeftArrow] = KeyboardKey.Left;
        table[(int)Key.RightArrow] = KeyboardKey.Right;
        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Delete] = KeyboardKey.Delete;
        table[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        table[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        table[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        table[(int)Key.RightControl] = KeyboardKey.RightControl;
        table[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        table[(int)Key.RightShift] = KeyboardKey.RightShift;
        table[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        table[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        table[(int)Key.LeftCommand] = KeyboardKey.LeftSuper;
        table[(int)Key.RightCommand] = KeyboardKey.RightSuper;
        return table;
    }
}
