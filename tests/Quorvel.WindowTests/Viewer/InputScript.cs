using System.Globalization;
using System.Text;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.WindowTests.Viewer;

/// <summary>Writes an input script for the viewer, frame by frame: clicks, drags, the wheel and keys, in pixels from the bottom left.</summary>
internal sealed class InputScript
{
    private readonly StringBuilder _lines = new();

    /// <summary>The next frame free for a step.</summary>
    public int Frame { get; private set; }

    public InputScript(int firstFrame) => Frame = firstFrame;

    /// <summary>Moves there, presses for two frames and lets go; the next step starts three frames later.</summary>
    public InputScript Click(Vector2 at)
    {
        Line(Frame, $"mouse {F(at.X)} {F(at.Y)}");
        Line(Frame + 1, "down 0");
        Line(Frame + 3, "up 0");
        Frame += 6;
        return this;
    }

    public InputScript Drag(Vector2 from, Vector2 to, int steps)
    {
        Line(Frame, $"mouse {F(from.X)} {F(from.Y)}");
        Line(Frame + 1, "down 0");
        for (int i = 1; i <= steps; i++)
        {
            Vector2 at = Vector2.Lerp(from, to, i / (float)steps);
            Line(Frame + 1 + i, $"mouse {F(at.X)} {F(at.Y)}");
        }
        Line(Frame + steps + 2, "up 0");
        Frame += steps + 5;
        return this;
    }

    public InputScript Wheel(Vector2 at, float amount)
    {
        Line(Frame, $"mouse {F(at.X)} {F(at.Y)}");
        Line(Frame + 1, $"wheel {F(amount)}");
        Frame += 3;
        return this;
    }

    public InputScript Press(Key key)
    {
        Line(Frame, $"keydown {key}");
        Line(Frame + 3, $"keyup {key}");
        Frame += 5;
        return this;
    }

    public string Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, _lines.ToString());
        return path;
    }

    private void Line(int frame, string what) => _lines.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(what).Append('\n');

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
