namespace Quorvel.Platform;

/// <summary>A texture stretched over the rect (a photo), its <see cref="UvRect"/> part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    public Rect UvRect { get; set; } = Sprite.FullUv;

    internal override void Paint(Rect rect, float scale) =>
        WidgetPass.Quad(rect, IsAlive(Texture) ? Texture : null, UvRect, Color * Tint);

    protected internal override Component? Clone(TemplateCopy copy) => CopyGraphicTo(new RawImage { Texture = Texture, UvRect = UvRect });
}
