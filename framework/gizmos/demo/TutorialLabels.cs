using Quorvel.GizmoEngine;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Gizmos;

/// <summary>The tutorials' state labels: green lines in the top left corner.</summary>
public static class TutorialLabels
{
    public const string SpacePrefix = "Transform space: ";
    public const string PivotPrefix = "Transform pivot: ";

    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    private const float Left = 12f, Top = 10f, LineHeight = 24f, Width = 420f;

    /// <summary>Draws the text on the given line, counted from the top.</summary>
    public static void Draw(int line, string text)
    {
        Color before = Gui.Color;
        Gui.Color = Green;
        Gui.Label(new Rect(Left, Top + line * LineHeight, Width, LineHeight), text);
        Gui.Color = before;
    }
}
