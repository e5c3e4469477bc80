namespace Quorvel.Tests;

/// <summary>
/// What the widgets of the running scene cover, worked out from the scene itself: every drawn widget
/// of a shown canvas (backgrounds left out), cut by the lists it scrolls in and by its canvas; and the
/// notices' boxes checked against it.
/// </summary>
internal static class DrawnWidgets
{
    public static List<(string Name, Rect Rect)> Rects()
    {
        var found = new List<(string, Rect)>();
        var canvases = new List<Canvas>();
        Engine.Scene.FindAll(canvases);
        foreach (Canvas canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.Mode == CanvasMode.CameraBackground) continue;
            if (canvas.Mode == CanvasMode.Camera && canvas.Camera is not { IsActiveAndEnabled: true }) continue;
            var graphics = new List<Graphic>();
            canvas.SceneObject.GetComponentsInChildren(graphics);
            foreach (Graphic graphic in graphics.Where(g => g.IsActiveAndEnabled))
            {
                Rect r = Rect.Intersect(graphic.GetComponent<RectTransform>()!.ScreenRect, canvas.RootRect);
                for (Transform? t = graphic.Transform.Parent; t is not null; t = t.Parent)
                    if (t.SceneObject.GetComponent<ScrollList>() is not null) r = Rect.Intersect(r, t.SceneObject.GetComponent<RectTransform>()!.ScreenRect);
                if (r.Width > 0f && r.Height > 0f) found.Add((graphic.Name, r));
            }
        }
        return found;
    }

    /// <summary>Overlapping by more than half a pixel each way.</summary>
    public static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    /// <summary>The faults of the notices as last laid out: off the window, too small for their lines, over a widget or over each other.</summary>
    public static List<string> NoticeFaults()
    {
        var faults = new List<string>();
        List<(string Name, Rect Rect)> widgets = Rects();
        IReadOnlyList<NoticeBox> boxes = NoticeLayout.Boxes;
        for (int i = 0; i < boxes.Count; i++)
        {
            Rect box = boxes[i].Rect;
            string text = string.Join(" ", boxes[i].Lines);
            if (box.XMin < 0f || box.YMin < 0f || box.XMax > Screen.Width || box.YMax > Screen.Height) faults.Add($"'{text}' at {box} leaves the window");
            if (boxes[i].Lines.Count * NoticeLayout.LineHeight > box.Height) faults.Add($"'{text}' needs more than its box {box}");
            foreach ((string name, Rect rect) in widgets)
                if (Overlap(box, rect)) faults.Add($"'{text}' at {box} covers '{name}' at {rect}");
            for (int j = 0; j < i; j++)
                if (Overlap(box, boxes[j].Rect)) faults.Add($"'{text}' at {box} covers another notice at {boxes[j].Rect}");
        }
        return faults;
    }
}
