namespace Quorvel.Core;

/// <summary>Screen rectangles for the 2D shapes' bounds and for label placement.</summary>
public static class RectUtil
{
    public static Rect RectFromCenterSize(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    /// <summary>The rectangle moved so that its top edge touches the reference's bottom edge, centred under it.</summary>
    public static Rect RectBelow(Rect rect, Rect reference)
    {
        Vector2 c = reference.Center;
        return RectFromCenterSize(new Vector2(c.X, c.Y - reference.Height * 0.5f - rect.Height * 0.5f), rect.Size);
    }

    /// <summary>Mirrors between the bottom-up and the top-down screen conventions; applying it twice is the identity.</summary>
    public static Rect FlipRectY(Rect rect)
    {
        Vector2 c = rect.Center;
        return RectFromCenterSize(new Vector2(c.X, Screen.Height - 1 - c.Y), rect.Size);
    }

    /// <summary>Smallest rectangle holding the points; no points give the zero rect rather than an inverted one.</summary>
    public static Rect GetPointsRect(IEnumerable<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(-float.MaxValue);
        bool any = false;
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            any = true;
        }
        return any ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : Rect.Zero;
    }

    /// <summary>As above, for a few points passed on the stack, so hover ranking allocates nothing.</summary>
    public static Rect GetPointsRect(params ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return Rect.Zero;
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public static Rect GetTextureRect(Texture2D texture) => new(0, 0, texture.Width, texture.Height);
}
