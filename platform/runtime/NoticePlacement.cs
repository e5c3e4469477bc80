using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Where a notice's box goes: the lowest, then leftmost, place inside the window that keeps a gap
/// from every rect already taken (the widgets shown, the notices placed before). Such a place, when
/// there is one, has its bottom on the window's bottom or on a taken rect's top, and its left on the
/// window's left or on a taken rect's right, so only those candidates are tried. Pure and free of
/// allocation: it sees nothing but the rects it is given.
/// </summary>
public static class NoticePlacement
{
    public static bool TryPlace(Rect bounds, ReadOnlySpan<Rect> taken, Vector2 size, float gap, out Rect placed)
    {
        placed = default;
        bool found = false;
        for (int yi = -1; yi < taken.Length; yi++)
        {
            float y = (yi < 0 ? bounds.YMin : taken[yi].YMax) + gap;
            if (found && y >= placed.Y) continue;
            for (int xi = -1; xi < taken.Length; xi++)
            {
                float x = (xi < 0 ? bounds.XMin : taken[xi].XMax) + gap;
                if (found && y == placed.Y && x >= placed.X) continue;
                var box = new Rect(x, y, size.X, size.Y);
                if (!Fits(bounds, gap, box) || Blocked(taken, gap, box)) continue;
                placed = box;
                found = true;
            }
        }
        return found;
    }

    private static bool Fits(Rect bounds, float gap, Rect box) =>
        box.XMin >= bounds.XMin + gap && box.YMin >= bounds.YMin + gap && box.XMax <= bounds.XMax - gap && box.YMax <= bounds.YMax - gap;

    private static bool Blocked(ReadOnlySpan<Rect> taken, float gap, Rect box)
    {
        var grown = Rect.MinMax(box.XMin - gap, box.YMin - gap, box.XMax + gap, box.YMax + gap);
        foreach (Rect t in taken)
            if (t.Width > 0f && t.Height > 0f && grown.Overlaps(t)) return true;
        return false;
    }
}
