namespace Quorvel.Platform;

/// <summary>Shows a <see cref="Sprite"/> tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, ISpriteRenderer
{
    public Sprite? Sprite { get; set; }

    ISprite? ISpriteRenderer.Sprite => IsAlive(Sprite) ? Sprite : null;
    public Color Color { get; set; } = Color.White;

    public override Bounds? LocalBounds => IsAlive(Sprite) ? Sprite!.Bounds : null;
}
