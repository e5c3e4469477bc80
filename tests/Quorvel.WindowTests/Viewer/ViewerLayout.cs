using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Viewer;
namespace Quorvel.WindowTests.Viewer;

/// <summary>
/// What a user sees of the viewer's widgets as last laid out: every shown control and text inside its
/// canvas (the window, or its camera's half), no two controls overlapping, and no text cut.
/// </summary>
internal static class ViewerLayout
{
    /// <summary>The faults found, one line each; empty when the layout is sound.</summary>
    public static List<string> Faults()
    {
        var faults = new List<string>();
        var canvases = new List<Canvas>();
        Engine.Scene.FindAll(canvases);
        foreach (Canvas canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.Mode == CanvasMode.CameraBackground) continue;
            if (canvas.Mode == CanvasMode.Camera && canvas.Camera is not { IsActiveAndEnabled: true }) continue;
            Rect root = canvas.RootRect;
            var controls = new List<Selectable>();
            canvas.SceneObject.GetComponentsInChildren(controls);
            var shown = controls.Where(c => c.IsActiveAndEnabled).Select(c => (c.Name, Rect: RectOf(c))).ToList();
            foreach (var (name, rect) in shown)
                if (!Inside(rect, root)) faults.Add($"'{name}' at {rect} leaves its canvas {root}");
            for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                if (DrawnWidgets.Overlap(shown[i].Rect, shown[j].Rect))
                    faults.Add($"'{shown[i].Name}' at {shown[i].Rect} overlaps '{shown[j].Name}' at {shown[j].Rect}");

            var labels = new List<Label>();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels.Where(l => l.IsActiveAndEnabled && l.Text.Length > 0))
                if (TextFault(label, canvas.Scale) is { } fault) faults.Add(fault);
        }
        return faults;
    }

    private static string? TextFault(Label label, float scale)
    {
        Rect rect = RectOf(label);
        if (label.Lines.Count == 0) return $"'{label.Text}' is not drawn in {rect}";
        float lineHeight = Math.Max(1, (int)MathF.Round(label.FontSize * scale)) * Label.LineSpacing;
        if (label.Lines.Count * lineHeight > rect.Height + 1f) return $"'{label.Text}' needs {label.Lines.Count} lines, its rect {rect} holds fewer";
        // Western text may only break at its spaces: a break elsewhere cut a word.
        bool wide = label.Text.Any(c => c >= '\u3000');
        if (!wide && string.Join(" ", label.Lines.Select(l => l.Trim())) != label.Text.Trim()) return $"'{label.Text}' is cut to [{string.Join("|", label.Lines)}] in {rect}";
        return null;
    }

    private static Rect RectOf(Component widget) => widget.GetComponent<RectTransform>()!.ScreenRect;

    private static bool Inside(Rect r, Rect root) =>
        r.XMin >= root.XMin - 0.5f && r.YMin >= root.YMin - 0.5f && r.XMax <= root.XMax + 0.5f && r.YMax <= root.YMax + 0.5f;
}
