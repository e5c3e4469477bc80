using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A vertical list that clips what lies under it to its own rect. It lays out the active children
/// of <see cref="Content"/> (a child of its object) in sibling order, as rows or a grid of cells from
/// the top, and scrolls them by the wheel over it or a drag that starts on it. Sizes are canvas
/// units; <see cref="ScrollPosition"/> is pixels from the top.
/// </summary>
public sealed class ScrollList : Component
{
    private float _scrollPosition;
    private float _maxScroll;

    public RectTransform? Content { get; set; }

    public ScrollListLayout Layout { get; set; } = ScrollListLayout.List;

    /// <summary>Height of a row; width and height of a grid cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 40f);

    public Vector2 Spacing { get; set; }

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>How far the content is scrolled up, kept between 0 and what the content overflows.</summary>
    public float ScrollPosition
    {
        get => _scrollPosition;
        set => _scrollPosition = float.IsNaN(value) ? _scrollPosition : Math.Clamp(value, 0f, _maxScroll);
    }

    public void ScrollBy(float pixels) => ScrollPosition = _scrollPosition + pixels;

    /// <summary>The content's rect over <paramref name="viewport"/> for <paramref name="count"/> cells; settles the scroll range.</summary>
    internal Rect ContentRect(Rect viewport, float scale, int count)
    {
        int columns = Columns(viewport.Width, scale);
        int rows = (count + columns - 1) / columns;
        float rowStep = (CellSize.Y + Spacing.Y) * scale;
        float height = MathF.Max(0f, rows * rowStep - Spacing.Y * scale);
        _maxScroll = MathF.Max(0f, height - viewport.Height);
        ScrollPosition = _scrollPosition;
        return new Rect(viewport.X, viewport.YMax + _scrollPosition - height, viewport.Width, height);
    }

    /// <summary>The rect of cell <paramref name="index"/>, counted from the top left of <paramref name="content"/>.</summary>
    internal Rect CellRect(int index, Rect content, float scale)
    {
        int columns = Columns(content.Width, scale);
        int row = index / columns, column = index % columns;
        float width = Layout == ScrollListLayout.List ? content.Width : CellSize.X * scale;
        float height = CellSize.Y * scale;
        float x = content.X + column * (CellSize.X + Spacing.X) * scale;
        float top = content.YMax - row * (CellSize.Y + Spacing.Y) * scale;
        return new Rect(x, top - height, width, height);
    }

    private int Columns(float width, float scale)
    {
        if (Layout == ScrollListLayout.List) return 1;
        float step = (CellSize.X + Spacing.X) * scale;
        return step > 0f ? Math.Max(1, (int)((width + Spacing.X * scale) / step)) : 1;
    }

    protected internal override void OnCreate() => WidgetRect.Of(this);

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = (ScrollList)CopyFields();
        copy.Map(Content, content => c.Content = content);
        return c;
    }
}
