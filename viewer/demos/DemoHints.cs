using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>A demo's key hints: green lines in the window's bottom left corner, the last one just above the edge.</summary>
public sealed class DemoHints : Component
{
    private const float Left = 12f, LineHeight = 22f, Margin = 8f, Width = 900f;

    public IReadOnlyList<string> Lines { get; set; } = [];

    protected override void OnGui()
    {
        Color before = Gui.Color;
        Gui.Color = TutorialLabels.Green;
        float top = Screen.Height - Margin - Lines.Count * LineHeight;
        for (int i = 0; i < Lines.Count; i++) Gui.Label(new Rect(Left, top + i * LineHeight, Width, LineHeight), Lines[i]);
        Gui.Color = before;
    }
}
