using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Draws the platform's notices over the finished frame, each boxed where the layout found no widget
/// (<see cref="NoticeLayout"/>).
/// </summary>
internal static class NoticeOverlay
{
    private static readonly Raylib_cs.Color Panel = new(20, 20, 24, 220);

    public static void Draw(RaylibDrawBackend backend)
    {
        NoticeLayout.Update();
        IReadOnlyList<NoticeBox> boxes = NoticeLayout.Boxes;
        if (boxes.Count == 0) return;
        backend.BeginGui(Screen.Width, Screen.Height);
        for (int b = 0; b < boxes.Count; b++)
        {
            NoticeBox box = boxes[b];
            Rect r = box.Rect;
            // The layout counts from the bottom left; the GUI pass from the top left.
            float top = Screen.Height - r.YMax;
            Raylib.DrawRectangle((int)r.X, (int)top, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), Panel);
            IReadOnlyList<string> lines = box.Lines;
            for (int i = 0; i < lines.Count; i++)
                backend.GuiLabel(new Rect(r.X + NoticeLayout.Padding, top + NoticeLayout.Padding + i * NoticeLayout.LineHeight, r.Width - 2f * NoticeLayout.Padding, NoticeLayout.LineHeight),
                    lines[i], Color.White, NoticeLayout.FontSize);
        }
        RaylibDrawBackend.Flush();
    }
}
