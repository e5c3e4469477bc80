using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Builds the viewer's widgets. Rects are anchored to their parent by fractions with offsets in
/// canvas units, so every panel lays out in whatever rect it is given.
/// </summary>
public static class Ui
{
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.11f, 0.86f);
    public static readonly Color ButtonColor = new(0.24f, 0.29f, 0.38f, 1f);
    public static readonly Color TrackColor = new(0.3f, 0.31f, 0.34f, 1f);
    public static readonly Color FillColor = new(0.45f, 0.62f, 0.9f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.95f, 1f);

    public const int TitleFontSize = 20;
    public const int FontSize = 16;
    public const float RowHeight = 40f;
    public const float Padding = 8f;

    /// <summary>A rect over the part of <paramref name="parent"/> between the anchors, moved in by the offsets (min: bottom left, max: top right).</summary>
    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return o.AddComponent(new RectTransform
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            AnchoredPosition = (offsetMin + offsetMax) / 2f,
            SizeDelta = offsetMax - offsetMin,
        });
    }

    public static RectTransform Fill(string name, Component parent, float inset = 0f) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));

    /// <summary>A band across the parent's width, <paramref name="height"/> high, its top <paramref name="fromTop"/> below the parent's top.</summary>
    public static RectTransform TopBand(string name, Component parent, float fromTop, float height)
    {
        RectPlacement band = RectPlacement.TopBand(fromTop, height);
        return Rect(name, parent, band.AnchorMin, band.AnchorMax, band.OffsetMin, band.OffsetMax);
    }

    public static RectTransform BottomBand(string name, Component parent, float height) =>
        Rect(name, parent, Vector2.Zero, new Vector2(1f, 0f), new Vector2(Padding, Padding), new Vector2(-Padding, Padding + height));

    /// <summary>The part of a row from fraction <paramref name="from"/> to <paramref name="to"/> of its width, with a gap between neighbours.</summary>
    public static RectTransform Cell(string name, Component row, float from, float to) =>
        Rect(name, row, new Vector2(from, 0f), new Vector2(to, 1f), new Vector2(from > 0f ? Padding / 2f : 0f, 0f), new Vector2(to < 1f ? -Padding / 2f : 0f, 0f));

    public static Image Panel(string name, Component parent, Color color)
    {
        RectTransform rect = Fill(name, parent);
        return rect.SceneObject.AddComponent(new Image { Color = color });
    }

    /// <summary>A label that shows the localization kit's text for <paramref name="key"/>.</summary>
    public static LocalizedText Text(RectTransform rect, string key, int fontSize = FontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        rect.SceneObject.AddComponent(new Label { FontSize = fontSize, Alignment = alignment, Color = TextColor });
        return rect.SceneObject.AddComponent(new LocalizedText { Key = key });
    }

    public static Label PlainText(RectTransform rect, int fontSize = FontSize, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        rect.SceneObject.AddComponent(new Label { FontSize = fontSize, Alignment = alignment, Color = TextColor });

    /// <summary>A button on <paramref name="rect"/> with the text for <paramref name="key"/> (none: no text).</summary>
    public static Button Button(RectTransform rect, string? key, Color? color = null)
    {
        rect.SceneObject.AddComponent(new Image { Color = color ?? ButtonColor });
        var button = rect.SceneObject.AddComponent(new Button());
        if (key is not null) Text(Fill("text", rect, 2f), key);
        return button;
    }

    /// <summary>A horizontal slider from <paramref name="min"/> to <paramref name="max"/> on <paramref name="rect"/>: a track, its fill and a handle.</summary>
    public static Slider Slider(RectTransform rect, float min, float max, float value)
    {
        rect.SceneObject.AddComponent(new Image { Color = TrackColor });
        RectTransform fill = Fill("fill", rect);
        fill.SceneObject.AddComponent(new Image { Color = FillColor });
        RectTransform handle = Rect("handle", rect, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(-6f, -3f), new Vector2(6f, 3f));
        handle.SceneObject.AddComponent(new Image { Color = TextColor });
        var slider = rect.SceneObject.AddComponent(new Slider { MinValue = min, MaxValue = max });
        slider.SetWithoutNotify(value);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A labelled slider row: the text for <paramref name="key"/> on the left third, the slider on the rest.</summary>
    public static Slider SliderRow(string name, Component parent, float fromTop, string key, float min, float max, float value)
    {
        RectTransform row = TopBand(name, parent, fromTop, RowHeight);
        Text(Cell("label", row, 0f, 0.34f), key, alignment: TextAnchor.MiddleLeft);
        RectTransform track = Rect("slider", row, new Vector2(0.34f, 0.5f), new Vector2(1f, 0.5f), new Vector2(Padding / 2f, -9f), new Vector2(-6f, 9f));
        return Slider(track, min, max, value);
    }

    /// <summary>A scrolling list over <paramref name="rect"/>; its rows or cells go under the returned content.</summary>
    public static RectTransform ScrollList(RectTransform rect, ScrollListLayout layout, Vector2 cellSize, Vector2 spacing)
    {
        var list = rect.SceneObject.AddComponent(new ScrollList { Layout = layout, CellSize = cellSize, Spacing = spacing });
        RectTransform content = Fill("content", rect);
        list.Content = content;
        return content;
    }
}
