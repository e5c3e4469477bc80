using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The character's placement: arrows that nudge it, a reset to the origin and its scale.</summary>
public static class PlacementPanel
{
    public const float ArrowSize = 40f;

    /// <summary>The height the panel needs: its title, the arrows and the scale row.</summary>
    public const float Height = Ui.Padding * 2f + PanelFrame.TitleHeight + ArrowSize * 3f + Ui.Padding + Ui.RowHeight + Ui.Padding;

    /// <summary>The panel shown beside the focus panel, whose Done (<paramref name="done"/>) ends focus mode for both.</summary>
    public static PanelFrame Build(RectTransform host, Button done, CharPos position, Transform spawnArea)
    {
        PanelFrame frame = PanelFrame.BuildBeside("placement panel", host, "panel.focus", done);
        const float side = ArrowSize * 3f;
        RectTransform pad = Ui.Rect("arrows", frame.Body, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Ui.Padding, -side), new Vector2(Ui.Padding + side, 0f));
        position.UpButton = Arrow(pad, "up", "▲", 1, 2, position, static p => p.Up());
        position.LeftButton = Arrow(pad, "left", "◀", 0, 1, position, static p => p.Left());
        position.RightButton = Arrow(pad, "right", "▶", 2, 1, position, static p => p.Right());
        position.DownButton = Arrow(pad, "down", "▼", 1, 0, position, static p => p.Down());
        // The reset sits beside the arrows, level with their middle, so the panel fits a short rect.
        Ui.Button(Ui.Rect("reset", frame.Body, new Vector2(0f, 1f), Vector2.One, new Vector2(Ui.Padding * 2f + side, -(side + Ui.RowHeight) / 2f), new Vector2(-Ui.Padding, -(side - Ui.RowHeight) / 2f)), "button.recentre")
            .Clicked.AddListener(position, static p => p.Reset());

        Slider scale = Ui.SliderRow("scale", frame.Body, side + Ui.Padding, "slider.scale", 0.5f, 2f, spawnArea.LocalScale.X);
        var charScale = scale.SceneObject.AddComponent(new CharScale { CharSpwnArea = spawnArea });
        scale.ValueChanged.AddListener(charScale, static s => s.HandleScale());
        return frame;
    }

    private static SceneObject Arrow(RectTransform pad, string name, string glyph, int column, int row, CharPos position, Action<CharPos> press)
    {
        RectTransform rect = Ui.Rect(name, pad, new Vector2(column / 3f, row / 3f), new Vector2((column + 1) / 3f, (row + 1) / 3f), new Vector2(2f), new Vector2(-2f));
        Ui.Button(rect, key: null).Clicked.AddListener(position, press);
        Ui.PlainText(Ui.Fill("glyph", rect), Ui.TitleFontSize).Text = glyph;
        return rect.SceneObject;
    }
}
