namespace Quorvel.Platform;

/// <summary>A sprite's picture (its texture region) stretched over the rect, or a flat colour without one.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    internal override void Paint(Rect rect, float scale)
    {
        Sprite? sprite = IsAlive(Sprite) ? Sprite : null;
        Texture2D? texture = IsAlive(sprite?.Texture) ? sprite!.Texture : null;
        WidgetPass.Quad(rect, texture, sprite?.UvRect ?? Sprite.FullUv, Color * Tint);
    }

    protected internal override Component? Clone(TemplateCopy copy) => CopyGraphicTo(new Image { Sprite = Sprite });
}
